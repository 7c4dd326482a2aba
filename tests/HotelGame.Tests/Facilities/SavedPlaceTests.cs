using Game;
using HotelGame.Tests.World;
using Xunit;

namespace HotelGame.Tests.Facilities;

/// <summary>What every kind of place reads back at a restart: what was paid toward it, and a level past its table.</summary>
public sealed class SavedPlaceTests
{
    // Regression: a toilet asked its full price again after a restart.
    [Theory]
    [MemberData(nameof(EveryKindWorld.PayingPlaces), MemberType = typeof(EveryKindWorld))]
    public void Cash_paid_toward_a_purchase_or_a_level_before_a_restart_still_counts_after_it(string id, bool level)
    {
        var world = EveryKindWorld.Start(cash: 3);
        var (spot, model) = EveryKindWorld.Place(world, id);
        EveryKindWorld.Pay(spot, 3);
        Assert.Equal(EveryKindWorld.Price - 3, level ? model.PriceNextLvl : model.PricePurchase);

        using var restarted = world.Restart();
        restarted.Step(TestWorld.FramesToPlay);
        var wallet = restarted.Context.Get<GameManager>().Model;
        var (spotAfter, after) = EveryKindWorld.Place(restarted, id);
        Assert.Equal(0, wallet.Cash);
        Assert.Equal(EveryKindWorld.Price - 3, level ? after.PriceNextLvl : after.PricePurchase);

        // The rest completes it, and nothing more is taken.
        wallet.Cash = 10;
        EveryKindWorld.Pay(spotAfter, 2);
        Assert.Equal(8, wallet.Cash);
        if (level) Assert.Equal(1, after.Lvl);
        else Assert.True(after.IsPurchased);
        Assert.False(restarted.Store.HasKey((level ? "LvlPricePaid" : "PricePaid") + id));
    }

    [Theory]
    // Regression: a cleaner saved past its table stopped every start.
    [InlineData("Hotel1Cleaner2")]
    [InlineData("Hotel1Room0")]
    [InlineData("Hotel1Reception0")]
    public void A_level_saved_past_the_table_continues_at_the_last_level_with_a_warning(string id)
    {
        using var world = EveryKindWorld.Start(cash: 0, store => store.SetInt("Lvl" + id, 9));
        var manager = world.Context.Get<GameManager>();
        var model = id == "Hotel1Reception0" ? manager.Reception!.Model : EveryKindWorld.Place(world, id).Model;

        Assert.Equal(1, model.Lvl);
        Assert.True(model.IsMaxed);
        Assert.Contains(world.Log.Lines, l => l.Text == "Warning. " + id + " was saved at level 9; its level table has levels 0 to 1, so it continues at level 1");
        Assert.Equal(9, world.Store.GetInt("Lvl" + id));
    }
}
