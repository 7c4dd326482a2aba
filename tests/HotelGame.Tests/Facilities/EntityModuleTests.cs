/*
 * Checks the lists that the game manager holds after a level is built, the progress its rooms can
 * award, and that all of it is let go when the level ends. Rooms come from short JSON fragments
 * with chosen rewards and prices, so the expected sums can be worked out by hand.
 */
using Game;
using Game.States;
using HotelGame.Tests.Player;
using Xunit;

namespace HotelGame.Tests.Facilities;

/// <summary>The entity module building a level's facilities when the hotel starts and tearing them down at its end.</summary>
public sealed class EntityModuleTests
{
    /// <summary>
    /// Four levels mean three updates, since the first comes with the purchase: 5 + 3 × 3 = 14 at
    /// most.
    /// </summary>
    private const string Rewarding = "\"purchaseProgressReward\": 5, \"updateProgressReward\": 3, \"lvls\": [ { }, { }, { }, { } ]";

    private static PlayerWorld Hotel() =>
        PlayerWorld.Start(RoomWorld.Hotel(RoomWorld.Room(0, config: Rewarding), RoomWorld.Room(1, config: "\"purchaseProgressReward\": 2, \"lvls\": [ { } ]")));

    [Fact]
    public void Every_room_is_built_in_level_order_and_adds_the_most_it_can_award_to_its_areas_bucket()
    {
        using var world = Hotel();
        var manager = world.GameManager;
        Assert.Equal(new[] { 1 }, manager.Areas.ConvertAll(a => a.Number));
        Assert.Equal(new[] { "Hotel1Room0", "Hotel1Room1" }, manager.Rooms.ConvertAll(r => r.Model.ID));
        Assert.Equal(manager.Rooms, manager.Entities);
        Assert.Equal("Hotel1Room0", manager.Rooms[0].View.GameObject.Name);
        Assert.Equal(14, manager.Rooms[0].GetTotalReward());

        var level = world.World.StartBehaviour.Context.Get<LevelView>();
        Assert.Equal(2, level.MaxLevels);
        // Both rooms stand in area 1, so its bucket holds 14 from the first and 2 from the second.
        Assert.Equal(16, level.MaxProgress(1));
        var play = (GamePlayState)world.World.StartBehaviour.Context.Get<GameStateManager>().Current!;
        // After the reception, before the cash module that binds the facilities' piles.
        Assert.IsType<global::Game.Modules.ReceptionModule>(play.LevelModules[0]);
        Assert.IsType<EntityModule>(play.LevelModules[1]);
    }

    [Fact]
    public void Leaving_the_hotel_disposes_every_facility_so_its_spots_no_longer_take_cash()
    {
        using var world = PlayerWorld.Start(RoomWorld.Hotel(RoomWorld.Room(0), RoomWorld.Room(1, config: "\"pricePurchase\": 5, \"lvls\": [ { } ]")),
            store => store.SetString("model", """{"Cash":9,"Hotel":1,"Inventories":[]}"""));
        var manager = world.GameManager;
        var room = manager.Rooms[1];
        var context = world.World.StartBehaviour.Context;

        // Switching to the loading state leaves play, which is what tears the facilities down.
        context.Get<GameStateManager>().SwitchToState(new GameLoadLevelState());

        Assert.Empty(manager.Areas);
        Assert.Empty(manager.Rooms);
        Assert.Empty(manager.Entities);
        Assert.Null(room.State);
        // Fires the spot by hand with 9 in the wallet, enough for the price of 5. Cash and price
        // both staying put shows that the disposed room no longer listens.
        room.ItemBuyUpdate.FirePlayerOnItem();
        Assert.Equal(9, manager.Model.Cash);
        Assert.Equal(5, room.Model.PricePurchase);
    }
}
