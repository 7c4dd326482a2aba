/*
 * Plays the shipped hotels through a PlayerWorld: it seeds the store with a saved game, puts the
 * player on purchase spots, steps frames and checks the states of areas, rooms and the elevator.
 * The save is spread over several keys: "model" holds cash and hotel, while level, progress and
 * purchases have keys of their own. Values written to the store after the start are followed by a
 * reload and some frames before they are checked. The tests then fetch controllers and views from
 * the world again, since those held from before belong to the earlier load.
 */
using Game;
using Game.Level.Area.AreaState;
using Game.Level.Elevator.ElevatorState;
using Game.Level.Loading;
using Game.Level.Player.PlayerState;
using Game.Level.Room.RoomState;
using Game.UI;
using HotelGame.Tests.Facilities;
using HotelGame.Tests.Player;
using Platform;
using Xunit;

namespace HotelGame.Tests.Level;

/// <summary>The shipped hotels as a player goes through them: areas bought one after another, then the elevator.</summary>
public sealed class ShippedHotelChainTests
{
    /// <summary>
    /// Starts with no progress. A string as fourth argument picks this overload, an int the one
    /// below.
    /// </summary>
    private static PlayerWorld Start(int hotel, int lvl, int cash, params string[] bought) => Start(hotel, lvl, cash, 0, bought);

    private static PlayerWorld Start(int hotel, int lvl, int cash, int progress, params string[] bought) =>
        PlayerWorld.Start(HotelScenes.FromContent(), store =>
        {
            // With two dollar signs only double braces are filled in, so the single ones stay as
            // JSON.
            store.SetString("model", $$"""{"Cash":{{cash}},"Hotel":{{hotel}},"Inventories":[]}""");
            store.SetInt("HotelLvl" + hotel, lvl);
            store.SetInt("HotelProgress" + hotel, progress);
            // The ids come without the key's prefix: "Hotel1Area2" is stored as
            // IsPurchasedHotel1Area2.
            foreach (var id in bought) store.SetInt("IsPurchased" + id, 1);
        });

    /// <summary>
    /// ToList fixes the controllers found now, so the test can check the same rooms before and
    /// after the purchase.
    /// </summary>
    private static List<RoomController> RoomsOfArea(PlayerWorld world, int area) => world.GameManager.Rooms.Where(r => r.Model.Area == area).ToList();

    [Fact]
    public void In_hotel_1_area_2_is_bought_at_level_2_its_wall_goes_for_good_and_the_last_level_sells_the_elevator()
    {
        // Progress enough for every room of area 2, so each one goes on sale the moment its area is bought.
        var progress = LevelLoader.LoadShipped("hotel1.json").Rooms.Where(r => r.Config.Area == 2).Max(r => r.Config.TargetPurchaseProgress);
        using var world = Start(hotel: 1, lvl: 2, cash: 1000, progress: progress);
        var area = AreaWorld.Area(world, 2);
        // The wall belongs to area 1, though it is the purchase of area 2 that hides it.
        var wall = AreaWorld.Area(world, 1).View.HidingWallsViews[0];
        var rooms = RoomsOfArea(world, 2);
        // Assert.All passes on an empty list, so without this line the room checks could pass with
        // no rooms at all.
        Assert.NotEmpty(rooms);
        Assert.IsType<AreaReadyToPurchaseState>(area.State);
        Assert.All(rooms, r => Assert.IsType<RoomHiddenState>(r.State));
        Assert.True(wall.GameObject.ActiveSelf);

        RoomWorld.StandOn(world, area.ItemBuyUpdate);
        // Stops on the very frame that buys the area, which lets the checks below see that frame
        // and no later one. The limit of 600 frames turns a purchase that never completes into a
        // failed assert.
        for (var i = 0; i < 600 && area.State is not AreaPurchasedState; i++) world.Step();

        // The frame that buys the area opens its rooms for sale and drops the wall, with no frame in between.
        Assert.IsType<AreaPurchasedState>(area.State);
        Assert.All(rooms, r => Assert.IsType<RoomReadyToPurchaseState>(r.State));
        Assert.False(wall.GameObject.ActiveSelf);
        var elevator = world.GameManager.Elevator!;
        // At level 2 the hotel has not reached its last level, so the elevator is not on sale yet.
        Assert.IsType<ElevatorHiddenState>(elevator.State);

        // Loads again from the store, which shows that the purchase and the hidden wall were saved
        // and not just held by the running objects.
        world.World.StartBehaviour.Reload();
        world.StepSeconds(0.5f);
        Assert.IsType<AreaPurchasedState>(AreaWorld.Area(world, 2).State);
        Assert.False(AreaWorld.Area(world, 1).View.HidingWallsViews[0].GameObject.ActiveSelf);

        // Jumps to the end of the hotel by writing the last level and the purchase of area 3 into
        // the store. The level number comes from the LevelView, so it follows the level file.
        var last = world.World.StartBehaviour.Context.Get<LevelView>().MaxLevels;
        world.World.Store.SetInt("HotelLvl1", last);
        world.World.Store.SetInt("IsPurchasedHotel1Area3", 1);
        world.World.StartBehaviour.Reload();
        world.StepSeconds(0.5f);

        Assert.False(AreaWorld.Area(world, 1).View.HidingWallsViews[0].GameObject.ActiveSelf);
        Assert.IsType<ElevatorReadyToPurchaseState>(world.GameManager.Elevator!.State);
        Assert.Equal(2, world.GameManager.Elevator!.Model.NextHotel);
    }

    [Fact]
    public void At_the_last_level_of_hotel_1_the_elevator_is_bought_hotel_2_chosen_plays_afresh_and_a_restart_stays_there()
    {
        using var world = Start(hotel: 1, lvl: 1, cash: 5000, "Hotel1Area2", "Hotel1Area3");
        // The last level is known only once the hotel is loaded, so the world starts at level 1
        // and is reloaded with the right value.
        world.World.Store.SetInt("HotelLvl1", world.World.StartBehaviour.Context.Get<LevelView>().MaxLevels);
        world.World.StartBehaviour.Reload();
        world.StepSeconds(0.5f);
        var elevator = world.GameManager.Elevator!;
        Assert.IsType<ElevatorReadyToPurchaseState>(elevator.State);
        // Kept to show after the ride that hotel 2 runs with a new manager and a new player.
        var firstManager = world.GameManager;
        var firstPlayer = world.Player;

        RoomWorld.StandOn(world, elevator.BuyUpdateItem);
        // Allows one second for every 60 of the price plus one to spare: a price of 300 would give
        // 6 seconds.
        world.StepSeconds(elevator.Model.PricePurchase / 60f + 1f);
        Assert.IsType<ElevatorPurchasedState>(elevator.State);

        world.Stick(0f, 0f);
        world.Step();
        world.Release();
        RoomWorld.StandOn(world, elevator.ShowHudItem);
        var list = Assert.Single(world.HudManager.AdditionalHuds.OfType<HotelsHudMediator>());
        // Picked by scene index, not by place in the list, so the order of the slots doesn't
        // matter here.
        var slot = list.Slots.Single(s => s.SlotHotelSceneIndex == 2);
        slot.Button.Click();
        // The ride: the doors shut and the hotel stays until the cabin arrives.
        world.StepSeconds(ElevatorView.RideSeconds * 0.8f);
        Assert.True(elevator.View.IsRiding);
        Assert.Equal(0f, elevator.View.DoorOpening);
        Assert.False(world.World.Runtime.Scenes.IsLoaded(2));
        // Together with the 0.8 above this makes 1.1 ride times, so the cabin has arrived; three
        // more frames let the scene change finish.
        world.StepSeconds(ElevatorView.RideSeconds * 0.3f);
        world.Step(3);

        Assert.True(world.World.Runtime.Scenes.IsLoaded(2));
        Assert.False(world.World.Runtime.Scenes.IsLoaded(1));
        Assert.NotSame(firstManager, world.GameManager);
        Assert.NotSame(firstPlayer, world.Player);
        Assert.Equal(2, world.GameManager.Model.Hotel);
        // Levels are stored per hotel, so hotel 2 starts at level 1 although hotel 1 stands at its
        // last.
        Assert.Equal(1, world.GameManager.Model.LoadLvl());
        Assert.IsType<PlayerIdleState>(world.State);

        // A restart must find hotel 2 in the saved model, not only in the running world.
        using var restarted = world.Restart();
        Assert.Equal(2, restarted.GameManager.Model.Hotel);
        Assert.True(restarted.World.Runtime.Scenes.IsLoaded(2));
    }

    [Fact]
    public void Hotel_2s_elevator_leads_to_hotel_3_and_the_hotel_list_shows_all_three_with_their_pictures()
    {
        // The elevator counts as bought from the store, so the list can be opened at level 1
        // without cash.
        using var world = Start(hotel: 2, lvl: 1, cash: 0, "Hotel2Elevator3", "Hotel2Area4");
        var elevator = world.GameManager.Elevator!;
        Assert.Equal(3, elevator.Model.NextHotel);
        Assert.IsType<ElevatorPurchasedState>(elevator.State);

        RoomWorld.StandOn(world, elevator.ShowHudItem);
        var list = Assert.Single(world.HudManager.AdditionalHuds.OfType<HotelsHudMediator>());

        Assert.Equal(new[] { 1, 2, 3 }, list.Slots.Select(s => s.SlotHotelSceneIndex));
        var config = world.World.StartBehaviour.Context.Get<global::Game.Config.GameConfig>();
        foreach (var slot in list.Slots)
        {
            // Single fails if no configured hotel, or more than one, has the slot's scene index.
            var hotel = config.Hotels.Single(h => h.SceneIndex == slot.SlotHotelSceneIndex);
            Assert.Equal(hotel.Icon, slot.Icon.Sprite);
            Assert.Equal(Color32.FromHex(hotel.Colour), slot.Icon.Color);
        }
        // Three distinct colours for three slots: no two hotels may look alike in the list.
        Assert.Equal(3, list.Slots.Select(s => s.Icon.Color).Distinct().Count());
    }

    [Fact]
    public void The_last_hotel_says_in_one_information_line_that_its_elevator_is_not_offered_and_keeps_it_hidden()
    {
        // Hotels are numbered from 1, so their count is the number of the last one and the test
        // follows when a hotel is added.
        var last = HotelScenes.FromContent().Count;
        using var world = Start(hotel: last, lvl: 9, cash: 0);

        Assert.IsType<ElevatorNoHotelSceneState>(world.GameManager.Elevator!.State);
        // Not a warning on the console at every start: the last hotel having no next one is how the game is made.
        Assert.Single(world.World.Log.Lines, l => l.Text == $"No hotel {last + 1} follows this one; its elevator is not offered" && l.Level == LogLevel.Info);
        Assert.DoesNotContain(world.World.Log.Lines, l => l.Level >= LogLevel.Warning);
    }
}
