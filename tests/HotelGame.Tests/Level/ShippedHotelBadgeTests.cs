using Game;
using HotelGame.Tests.Facilities;
using HotelGame.Tests.Player;
using Xunit;

namespace HotelGame.Tests.Level;

/// <summary>What the badges of the shipped hotel 1 read at level 2, with progress enough for the reception's first upgrade.</summary>
public sealed class ShippedHotelBadgeTests
{
    private static PlayerWorld Start() =>
        PlayerWorld.Start(HotelScenes.FromContent(), store =>
        {
            store.SetString("model", """{"Cash":1000,"Hotel":1,"Inventories":[]}""");
            store.SetInt("HotelLvl1", 2);
            store.SetInt("HotelProgress1", 40);
        });

    private static EntityHudView Badge(PlayerWorld world, string which) => which switch
    {
        "reception" => world.GameManager.Reception!.View.HudView,
        _ => AreaWorld.Area(world, int.Parse(which[^1..])).View.HudView,
    };

    // Icon null: no badge at all. The reception is always bought, so it offers its receptionist (from a reward, never
    // for cash), never a level number;
    // a bought area offers nothing; an open area its sale with the buy icon; a locked one its level with the lock.
    [Theory]
    [InlineData("reception", "Upgrade", "Receptionist", EntityHudView.ReceptionistPrice)]
    [InlineData("area 1", null, null, null)]
    [InlineData("area 2", "Buy", "New Area", "105")]
    [InlineData("area 3", "Locked", "Level 3", null)]
    public void Each_badge_shows_its_one_icon_and_the_line_of_the_badge_table(string which, string? icon, string? info, string? price)
    {
        using var world = Start();
        world.Step();
        var hud = Badge(world, which);

        Assert.Equal(icon != null, hud._badge!.ActiveInHierarchy);
        if (icon == null) return;
        var badge = hud.Transform.Find(EntityHudCanvas.Name)!;
        foreach (var name in new[] { "Locked", "Buy", "Upgrade" })
            Assert.Equal(name == icon, badge.Find(name)!.GameObject.ActiveSelf);
        Assert.Equal(info, hud._infoText!.Text);
        Assert.Equal(price != null, hud._priceText!.GameObject.ActiveSelf);
        if (price != null) Assert.Equal(which == "reception" ? price : GameConstants.CashIconString + " " + price, hud._priceText.Text);
    }

    [Fact]
    public void A_bought_area_hides_its_badge_for_good()
    {
        using var world = Start();
        var area = AreaWorld.Area(world, 2);

        RoomWorld.StandOn(world, area.ItemBuyUpdate);
        world.StepSeconds(area.Model.PricePurchase / 60f + 0.5f);
        AreaWorld.LevelUp(world, 3);
        world.Step();

        Assert.False(area.View.HudView._badge!.ActiveInHierarchy);
        world.World.StartBehaviour.Reload();
        world.StepSeconds(0.5f);
        Assert.False(AreaWorld.Area(world, 2).View.HudView._badge!.ActiveInHierarchy);
    }
}
