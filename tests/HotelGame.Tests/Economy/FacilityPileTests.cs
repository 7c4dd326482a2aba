/*
 * Checks cash piles as the level itself sets them up for its reception, rooms and toilets, rather
 * than piles laid by a test. FacilityWorld or PlayerWorld starts a hotel from a JSON layout,
 * optionally with saved values put in the store before the level loads. The tests then look at the
 * piles CashModule holds, the spots GameManager lists, the order of the level modules, and a saved
 * pile being drawn and collected.
 */
using System.Numerics;
using Game;
using Game.Level.Cash.CashState;
using Game.Level.Player.PlayerState;
using Game.Modules.Cash;
using Game.States;
using HotelGame.Tests.World;
using Xunit;

namespace HotelGame.Tests.Economy;

public sealed class FacilityPileTests
{
    /// <summary>
    /// One room, one toilet and one reception, hence the three piles expected below. Room number 0
    /// in hotel 1 gives the model ID Hotel1Room0, which the saved pile's key is built from.
    /// </summary>
    private const string Hotel = """
        { "rooms": [ { "at": [5, 0], "config": { "number": 0, "area": 1, "lvls": [ { } ] } } ],
          "toilets": [ { "at": [-5, 6], "config": { "number": 1, "area": 1 } } ],
          "reception": { "at": [-4, -2], "line": [ [-4, -3.5], [-4, -4.5] ], "config": { "lvls": [ { } ] } } }
        """;

    [Fact]
    public void The_reception_every_room_and_every_toilet_get_a_pile_whose_spot_stays_registered()
    {
        using var world = FacilityWorld.Start(Hotel);
        var manager = world.Get<GameManager>();
        var piles = CashModule.Instance!.CashPiles;

        Assert.Equal(3, piles.Count);
        Assert.True(piles.ContainsKey(manager.Reception!.View.CashPileView));
        Assert.True(piles.ContainsKey(manager.Rooms[0].View.CashPileView));
        Assert.True(piles.ContainsKey(manager.Toilets[0].View.CashPileView));
        Assert.Contains(manager.Rooms[0].ItemCashPile, manager.Items);
        Assert.Contains(manager.Toilets[0].ItemCashPile, manager.Items);
        Assert.Contains(manager.Reception.ItemCashPile, manager.Items);
    }

    [Fact]
    public void A_pile_pad_waits_for_its_room_to_be_bought_and_shows_from_the_purchase_on()
    {
        // Room 1 costs 3 and the saved wallet holds 9, so the purchase cannot stall for lack of
        // cash.
        using var world = global::HotelGame.Tests.Player.PlayerWorld.Start(
            global::HotelGame.Tests.Facilities.RoomWorld.Hotel(global::HotelGame.Tests.Facilities.RoomWorld.Room(0),
                global::HotelGame.Tests.Facilities.RoomWorld.Room(1, config: "\"pricePurchase\": 3, \"lvls\": [ { } ]")),
            store => store.SetString("model", """{"Cash":9,"Hotel":1,"Inventories":[]}"""));
        var rooms = world.GameManager.Rooms;
        Assert.True(Pad(rooms[0]).ActiveSelf);
        // For sale: its pile's spot is registered, but nothing stands there to collect from.
        Assert.Contains(rooms[1].ItemCashPile, world.GameManager.Items);
        Assert.False(Pad(rooms[1]).ActiveSelf);

        // Three calls, a frame apart, have to be enough to pay the price of 3.
        for (var i = 0; i < 3; i++)
        {
            rooms[1].ItemBuyUpdate.FirePlayerOnItem();
            world.Step();
        }

        Assert.True(rooms[1].Model.IsPurchased);
        Assert.True(Pad(rooms[1]).ActiveSelf);
    }

    /// <summary>
    /// Throws when the spot has no marks or no pad, so a missing pad fails the test instead of
    /// passing as a hidden one.
    /// </summary>
    private static global::Platform.GameObject Pad(RoomController room) => room.ItemCashPile.Marks!.Pad!;

    /// <summary>
    /// Type names in the order the level modules must keep; a module added to the level needs its
    /// place here too.
    /// </summary>
    private static readonly string[] ModuleOrder =
        { "ReceptionModule", "EntityModule", "CashModule", "InventoryModule", "UISpritesModule", "UINotificationModule" };

    [Fact]
    public void The_cash_module_starts_once_the_facilities_exist_and_the_notices_come_last()
    {
        using var world = FacilityWorld.Start(Hotel);
        var play = (GamePlayState)world.Get<GameStateManager>().Current!;
        // Starting at -1 with a strict comparison also rejects a module missing from the list,
        // since IndexOf returns -1 for it, and a module that appears twice.
        var last = -1;
        foreach (var module in play.LevelModules)
        {
            var at = Array.IndexOf(ModuleOrder, module.GetType().Name);
            Assert.True(at > last, module.GetType().Name + " is out of its place among the level modules");
            last = at;
        }
        // Together with the rising order above, index 2 means the reception and entity modules
        // both come before this one.
        Assert.IsType<CashModule>(play.LevelModules[2]);
        Assert.IsType<global::Game.UI.Notification.UINotificationModule>(play.LevelModules[^1]);
    }

    [Fact]
    public void A_saved_room_pile_flies_in_at_level_start_and_standing_on_its_spot_collects_it_one_unit_a_frame()
    {
        // The key is "Cash" followed by the model ID. 25 units at ten a bill show two bills, and
        // the odd five have none of their own.
        using var world = FacilityWorld.Start(Hotel, store => store.SetString("CashHotel1Room0", "25"));
        var room = world.Get<GameManager>().Rooms[0];
        var pile = room.View.CashPileView;
        // Read before any step, while the bills are still on their way in.
        Assert.Equal(2, pile.Cashes.Count);
        Assert.IsType<CashFlyToPileState>(pile.Cashes[0].State);
        world.StepSeconds(0.4f);
        Assert.All(pile.Cashes, bill => Assert.IsType<CashIdleState>(bill.State));

        var manager = world.Get<GameManager>();
        var wallet = manager.Model.Cash;
        // Puts the player straight on the spot; the following steps must notice it and enter
        // PlayerOnItemState without any input.
        manager.Player!.Transform.Position = room.ItemCashPile.Transform.Position;
        // Long enough for 25 units at one a frame and for the last bill to reach the player.
        world.StepSeconds(1.5f);

        Assert.IsType<PlayerOnItemState>(manager.Player.State);
        Assert.Equal(0, room.Model.Cash);
        Assert.Equal(wallet + 25, manager.Model.Cash);
        Assert.Equal("0", world.Store.GetString("CashHotel1Room0", ""));
        Assert.Empty(pile.Cashes);
        Assert.Equal(0, CashModule.Instance!.FlyingToPlayer);
    }
}
