/*
 * Checks the badge over a hotel spot: its info line, its price, its icon and when it is visible.
 * Most tests take a bound view and model from Badge, change fields on the model and call
 * SetChanged, which makes the view rewrite its texts. The assertions then read the view's own
 * strings, the text components on screen, or both. A current Runtime has to exist before any game
 * object is built.
 */
using Game;
using Platform;
using Xunit;

namespace HotelGame.Tests.Economy;

public sealed class BadgeTextTests : IDisposable
{
    private static readonly string Cash = GameConstants.CashIconString + " ";
    /// <summary>
    /// xUnit creates a new instance for each case, so each one builds its objects in a fresh
    /// runtime, which Dispose then ends.
    /// </summary>
    private readonly Runtime _runtime = new Runtime().MakeCurrent();

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData(EntityType.Room, false, false, 40, "Room", "40")]
    [InlineData(EntityType.WC, false, false, 30, "WC", "30")]
    [InlineData(EntityType.Cleaner, false, false, 1500, "Cleaner", "1.5k")]
    [InlineData(EntityType.Area, false, true, 150, "Level 4", null)] // waiting for hotel level 4: no price
    [InlineData(EntityType.Area, false, false, 150, "New Area", "150")]
    [InlineData(EntityType.Elevator, false, true, 100, "Level 4", null)]
    [InlineData(EntityType.Elevator, false, false, 100, "New Hotel", "100")]
    [InlineData(EntityType.Room, true, false, 40, "Lvl 2", "30")] // level 0 of three: the next level counts from 1
    [InlineData(EntityType.Cleaner, true, false, 40, "Speed", "30")]
    // The reception's spot takes no cash: its badge says where a receptionist comes from instead of a price.
    [InlineData(EntityType.Reception, true, false, 40, "Receptionist", EntityHudView.ReceptionistPrice)]
    [InlineData(EntityType.Area, true, true, 40, "Lvl 2", "30")] // bought wins over locked
    public void A_badge_names_what_the_spot_offers_and_what_it_costs(
        EntityType type, bool purchased, bool locked, int pricePurchase, string info, string? price)
    {
        var (view, model) = Badge(type);
        model.IsPurchased = purchased;
        model.IsLocked = locked;
        model.PricePurchase = pricePurchase;
        // The same values serve all rows and the state picks among them: a locked area shows this
        // 4 as "Level 4", while a purchased room shows LvlNext 1 as "Lvl 2" and the price 30
        // instead of pricePurchase.
        model.TargetPurchaseValue = 4;
        model.LvlNext = 1;
        model.PriceNextLvl = 30;
        model.SetChanged();

        // Null stands for an empty price line, and the receptionist text comes without the cash
        // icon; any other price gets it in front, so "1.5k" is expected as icon, space, 1.5k.
        var expectedPrice = price switch { null => "", EntityHudView.ReceptionistPrice => price, _ => Cash + price };
        Assert.Equal(info, view.Info);
        Assert.Equal(expectedPrice, view.Price);
        Assert.Equal(info, view._infoText!.Text);
        Assert.Equal(expectedPrice, view._priceText!.Text);
    }

    [Fact]
    public void A_badge_without_a_price_shows_its_info_line_alone_in_the_middle_and_puts_the_price_back_once_unlocked()
    {
        var (view, model) = Badge(EntityType.Area);
        var info = view._infoText!.RectTransform;
        // Taken while the price is still shown. It has to be above zero, or the later check for 0
        // would not prove that the line moved.
        var top = info.AnchoredPosition;
        Assert.True(top.Y > 0f);
        model.IsLocked = true;
        model.TargetPurchaseValue = 3;
        model.SetChanged();
        Assert.False(view._priceText!.GameObject.ActiveSelf);
        Assert.Equal(0f, info.AnchoredPosition.Y);

        model.IsLocked = false;
        model.SetChanged();
        Assert.True(view._priceText.GameObject.ActiveSelf);
        Assert.Equal(top, info.AnchoredPosition);
    }

    [Fact]
    public void At_the_last_level_the_badge_shows_the_current_level_number()
    {
        var (view, model) = Badge(EntityType.Room);
        model.IsPurchased = true;
        // Levels count from 0 and TypedModel has three, so 2 is the last one and is shown as 3.
        // LvlNext equals Lvl because there is nothing further to buy.
        model.Lvl = 2;
        model.LvlNext = 2;
        model.SetChanged();
        Assert.Equal("Lvl 3", view.Info);
    }

    [Fact]
    public void The_price_follows_the_model_while_the_player_pays_and_the_badge_shows_only_once_bound()
    {
        var hud = new GameObject("Hud");
        var view = EntityHudCanvas.Build(hud, 2.2f);
        var badge = hud.Transform.Find(EntityHudCanvas.Name)!.GameObject;
        // Built but not yet bound, the badge stays hidden; setting Model shows it, and setting it
        // back to null hides it again.
        Assert.False(badge.ActiveSelf);

        var model = new CashWorld.PileModel("Hotel1Room1") { PricePurchase = 3 };
        view.Model = model;
        Assert.True(badge.ActiveSelf);
        // Runs through 2, 1 and 0: a price of zero is still written as "0" and does not blank the
        // line.
        for (var left = 2; left >= 0; left--)
        {
            model.PricePurchase = left;
            model.SetChanged();
            Assert.Equal(Cash + left, view._priceText!.Text);
        }

        view.Model = null;
        Assert.False(badge.ActiveSelf);
    }

    // The badge keeps the text it shows while the short price text stays the same: after every step it must say
    // what a badge made afresh for the same model says.
    [Fact]
    public void A_badge_kept_through_payments_purchases_and_levels_says_what_a_fresh_badge_says()
    {
        var (kept, model) = Badge(EntityType.Room);
        // The steps add up on one model. Several pairs lie close together or on either side of a
        // thousand, such as 1250 to 1249 and 1001 to 999, where a kept text could go stale. The
        // last two change only LvlNext, so the info line must follow while the price stays at
        // 11999.
        var steps = new Action[]
        {
            () => model.PricePurchase = 1250,
            () => model.PricePurchase = 1249,
            () => model.PricePurchase = 1001,
            () => model.PricePurchase = 999,
            () => model.PricePurchase = 1,
            () => { model.IsPurchased = true; model.LvlNext = 1; model.PriceNextLvl = 1000; },
            () => model.PriceNextLvl = 999,
            () => { model.LvlNext = 2; model.PriceNextLvl = 12000; },
            () => model.PriceNextLvl = 11999,
            () => model.LvlNext = 10,
            () => model.LvlNext = 1,
        };
        foreach (var step in steps)
        {
            step();
            model.SetChanged();
            // The fresh badge has shown nothing of the earlier steps. It gets the four fields that
            // the steps change; a step touching another field needs that field copied here too.
            var (fresh, freshModel) = Badge(EntityType.Room);
            (freshModel.PricePurchase, freshModel.IsPurchased, freshModel.LvlNext, freshModel.PriceNextLvl) =
                (model.PricePurchase, model.IsPurchased, model.LvlNext, model.PriceNextLvl);
            freshModel.SetChanged();
            Assert.Equal((fresh.Info, fresh.Price), (kept.Info, kept.Price));
            Assert.Equal((fresh.Info, fresh.Price), (kept._infoText!.Text, kept._priceText!.Text));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_badge_shows_one_icon_at_a_time(int look)
    {
        var (view, _) = Badge(EntityType.Room);
        // Calls the look directly, without going through the model's state.
        if (look == 0) view.Locked();
        else if (look == 1) view.ReadyToPuchase();
        else view.ReadyToUpdate();
        var badge = view.Transform.Find(EntityHudCanvas.Name)!;
        // Checking all three icons, not just the expected one, also catches one left on from the
        // look that binding gave the badge.
        Assert.Equal(look == 0, badge.Find("Locked")!.GameObject.ActiveSelf);
        Assert.Equal(look == 1, badge.Find("Buy")!.GameObject.ActiveSelf);
        Assert.Equal(look == 2, badge.Find("Upgrade")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Binds the model before returning, so a caller's later changes reach the view through
    /// SetChanged.
    /// </summary>
    private static (EntityHudView View, TypedModel Model) Badge(EntityType type)
    {
        var view = EntityHudCanvas.Build(new GameObject("Hud"), 2.2f);
        var model = new TypedModel(type);
        view.Model = model;
        return (view, model);
    }

    /// <summary>
    /// A model of any type with three levels, 0 to 2. GetUpdatedValues does nothing, so the prices
    /// and levels a test sets are not recalculated.
    /// </summary>
    private sealed class TypedModel : EntityModel
    {
        public TypedModel(EntityType type) : base("Hotel1" + type + "1", 0, type) { }

        public override int GetLvlLength() => 3;

        public override void GetUpdatedValues() { }
    }
}
