/*
 * Puts the player on a room's purchase spot and follows the payment: each paid frame moves one
 * unit from the wallet to the price, and the room is bought when nothing is left to pay. The tests
 * read the result from the room's state, the wallet, the store and the manager's events, and
 * whether the spot is registered tells if it can still be used. Others reload the game halfway
 * through a payment, or raise the hotel's progress or buy an area to see when a hidden room goes
 * on sale.
 */
using Game.Level.Player.PlayerState;
using Game.Level.Room.RoomState;
using Game;
using HotelGame.Tests.Player;
using HotelGame.Tests.World;
using Xunit;

namespace HotelGame.Tests.Facilities;

/// <summary>Buying a room at its purchase spot, one unit of the wallet a frame, as a player standing there sees it.</summary>
public sealed class RoomPurchaseTests
{
    /// <summary>
    /// Price and reward differ, so an award that paid out the price instead of the reward would
    /// show.
    /// </summary>
    private const string ForSale = "\"pricePurchase\": 5, \"purchaseProgressReward\": 4, \"lvls\": [ { } ]";

    /// <summary>Room 0 is owned from the start; room 1 is the one for sale.</summary>
    private static PlayerWorld Hotel(int cash, string config = ForSale, int progress = 0) =>
        RoomWorld.Start(cash, progress, RoomWorld.Room(0), RoomWorld.Room(1, config: config));

    [Fact]
    public void A_price_of_5_with_3_cash_takes_the_3_then_waits_and_the_next_two_paid_frames_buy_the_room_once()
    {
        using var world = Hotel(cash: 3);
        var room = world.GameManager.Rooms[1];
        var wallet = world.GameManager.Model;
        var awards = new List<int>();
        var bills = 0;
        // The events are collected in a list and a counter rather than a flag, so a second award
        // or an extra bill is caught.
        world.GameManager.ADD_GAME_PROGRESS += (_, progress) => awards.Add(progress);
        world.GameManager.FLY_TO_REMOVE_CASH += _ => bills++;
        Assert.IsType<RoomReadyToPurchaseState>(room.State);

        RoomWorld.StandOn(world, room.ItemBuyUpdate);
        // Half a second holds far more frames than the three that can be paid, so this also shows
        // the purchase waiting at 5 - 3 = 2 with an empty wallet.
        world.StepSeconds(0.5f);
        Assert.IsType<PlayerOnItemState>(world.State);
        Assert.Equal(0, wallet.Cash);
        Assert.Equal(2, room.Model.PricePurchase);
        Assert.Equal(3, bills);
        Assert.Contains("\"Cash\":0", world.World.Store.GetString("model", ""));

        // Two units arrive while the player still stands on the spot: the first frame takes the
        // price from 2 to 1, the second takes it to 0 and buys the room.
        wallet.Cash = 2;
        world.Step();
        Assert.Equal(1, room.Model.PricePurchase);
        Assert.IsType<RoomReadyToPurchaseState>(room.State);
        world.Step();
        Assert.IsType<RoomAvailableState>(room.State);
        Assert.True(room.Model.IsPurchased);
        Assert.Equal(1, world.World.Store.GetInt("IsPurchased" + room.Model.ID, 0));
        Assert.IsType<PlayerPauseState>(world.State);

        // New cash and two more seconds on the spot show that the purchase is over: one award of
        // 4, 3 + 2 = 5 bills, and the 10 untouched.
        wallet.Cash = 10;
        world.StepSeconds(2f);
        Assert.Equal(new[] { 4 }, awards);
        Assert.Equal(5, bills);
        Assert.Equal(10, wallet.Cash);
    }

    [Fact]
    public void A_price_of_0_buys_the_room_with_an_empty_wallet_and_charges_nothing()
    {
        using var world = Hotel(cash: 0, config: "\"pricePurchase\": 0, \"lvls\": [ { } ]");
        var room = world.GameManager.Rooms[1];
        var bills = 0;
        world.GameManager.FLY_TO_REMOVE_CASH += _ => bills++;

        // No unit is ever paid here, so the purchase cannot depend on a payment being made: it has
        // to complete on the price alone.
        RoomWorld.StandOn(world, room.ItemBuyUpdate);
        world.Step();

        Assert.IsType<RoomAvailableState>(room.State);
        Assert.Equal(0, world.GameManager.Model.Cash);
        Assert.Equal(0, bills);
    }

    [Theory]
    // Nothing more to buy: the spot is retired with the purchase and must stay out after the player leaves.
    [InlineData("[ { } ]", false)]
    // A level on sale at once: the room offers the spot again for the upgrade.
    [InlineData("[ { }, { \"price\": 9 } ]", true)]
    public void A_bought_spot_stays_out_after_the_player_walks_off_unless_the_room_offers_its_next_level(string lvls, bool offered)
    {
        // The cash equals the price, so nothing is left to pay toward the upgrade and only the
        // offer decides whether the spot is there at the end.
        using var world = Hotel(cash: 5, config: "\"pricePurchase\": 5, \"lvls\": " + lvls);
        var room = world.GameManager.Rooms[1];
        RoomWorld.StandOn(world, room.ItemBuyUpdate);
        world.StepSeconds(0.5f);
        Assert.IsType<PlayerPauseState>(world.State);

        // The player walks off, and the wait then runs past another once-a-second search, so a
        // spot wrongly put back on leaving would be seen.
        world.Stick(0f, -1f);
        world.StepSeconds(0.5f);
        world.Release();
        world.StepPastSecondTick();

        Assert.IsType<RoomAvailableState>(room.State);
        Assert.Equal(offered, world.IsRegistered(room.ItemBuyUpdate));
        Assert.Equal(offered, room.View.HudView.GameObject.ActiveSelf);
    }

    [Fact]
    public void Cash_paid_before_a_restart_still_counts_and_the_record_of_it_goes_with_the_purchase()
    {
        using var world = Hotel(cash: 3);
        var id = world.GameManager.Rooms[1].Model.ID;
        RoomWorld.StandOn(world, world.GameManager.Rooms[1].ItemBuyUpdate);
        world.StepSeconds(0.5f);
        // The amount paid is saved under the room's ID. After the reload it comes off the level's
        // price, 5 - 3 = 2, and the wallet stays at 0.
        Assert.Equal(3, world.World.Store.GetInt("PricePaid" + id, 0));

        world.World.StartBehaviour.Reload();
        world.StepSeconds(0.5f);
        // The room is looked up again, since the one found before the reload belongs to the
        // earlier run of the level.
        var room = world.GameManager.Rooms[1];
        Assert.Equal(2, room.Model.PricePurchase);
        Assert.Equal(0, world.GameManager.Model.Cash);

        world.GameManager.Model.Cash = 2;
        RoomWorld.StandOn(world, room.ItemBuyUpdate);
        world.Step();
        Assert.IsType<RoomAvailableState>(room.State);
        Assert.Equal(0, world.GameManager.Model.Cash);
        Assert.False(world.World.Store.HasKey("PricePaid" + id));
    }

    [Fact]
    public void A_room_is_offered_once_the_hotel_progress_reaches_its_target_and_shows_nothing_before()
    {
        // Progress starts one short of the target of 3, so the room must still be hidden.
        using var world = Hotel(cash: 0, config: "\"targetPurchaseProgress\": 3, \"pricePurchase\": 5, \"lvls\": [ { } ]", progress: 2);
        var room = world.GameManager.Rooms[1];
        Assert.IsType<RoomHiddenState>(room.State);
        Assert.False(room.View.HudView.GameObject.ActiveSelf);
        Assert.False(room.View.MeshesHolder.ActiveSelf);
        Assert.False(world.IsRegistered(room.ItemBuyUpdate));

        // The store is written before the event is fired, with the same value, so a listener finds
        // 3 in either place. No frame is stepped, so the room has to change state within the
        // event.
        world.World.Store.SetInt("HotelProgress1", 3);
        world.GameManager.FireProgressChanged(3);

        Assert.IsType<RoomReadyToPurchaseState>(room.State);
        Assert.True(room.View.HudView.GameObject.ActiveSelf);
        Assert.True(world.IsRegistered(room.ItemBuyUpdate));
        Assert.True(room.View.WallsHiddenState[0].Meshes[0].ActiveSelf);
    }

    [Fact]
    public void A_room_of_an_unbought_area_shows_nothing_until_its_area_is_bought_then_its_outline_and_badge()
    {
        // The room stands in area 2, which starts unbought, so the area alone holds it back: it
        // sets no progress target of its own.
        using var world = FacilityWorld.Start("""
            { "areas": [
                { "config": { "number": 1 }, "spot": [0, -4], "floors": [ { "at": [0, 0], "size": [16, 12] } ] },
                { "config": { "number": 2, "targetLvl": 2 }, "spot": [0, 5], "floors": [ { "at": [0, 10], "size": [16, 8] } ] } ],
              "rooms": [ { "at": [0, 11], "config": { "number": 1, "area": 2, "pricePurchase": 40, "lvls": [ { } ] } } ] }
            """);
        var manager = world.Get<GameManager>();
        var room = manager.Rooms[0];
        var outline = room.View.WallsHiddenState[0].Meshes[0];
        Assert.IsType<RoomHiddenState>(room.State);
        Assert.False(outline.ActiveSelf);
        Assert.False(room.View.HudView.GameObject.ActiveSelf);

        var area = manager.FindArea(2)!;
        // The flag is set before the event, so a handler that reads the area's model finds it
        // bought.
        area.Model.IsPurchased = true;
        manager.FireAreaPurchased(area);

        Assert.IsType<RoomReadyToPurchaseState>(room.State);
        Assert.True(outline.ActiveSelf);
        Assert.True(room.View.HudView.GameObject.ActiveSelf);
        // Buying the area does not buy the room: it is still for sale at 40, so its outline shows
        // and its real meshes do not.
        Assert.False(room.View.MeshesHolder.ActiveSelf);
    }
}
