/*
 * Covers the elevator that leads from one hotel to the next: when it is sold, how its doors follow
 * the player and how a ride changes the loaded hotel. Start builds hotel 1 and as many following
 * hotels as a test asks for, then writes the wallet, level and purchase before play begins. With a
 * next hotel present the elevator goes from waiting for a level to being for sale to purchased;
 * with none it is hidden. Once bought, a second spot opens the list of hotels, from which the ride
 * begins.
 */
using System.Numerics;
using Game;
using Game.Level.Elevator.ElevatorState;
using Game.Level.Loading;
using Game.Level.Player.PlayerState;
using Game.States;
using Game.UI;
using HotelGame.Tests.Player;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.Facilities;

public sealed class ElevatorTests
{
    // Hotel 1 has four areas, so its last level is 5; the elevator stands in area 1, east of the start.
    private const string Hotel1 = """
        {
          "areas": [
            { "config": { "number": 1 }, "spot": [0, -4], "floors": [ { "at": [0, -1], "size": [12, 12] } ] },
            { "config": { "number": 2, "targetLvl": 2 }, "spot": [-4, 4], "floors": [ { "at": [0, 10], "size": [12, 10] } ] },
            { "config": { "number": 3, "targetLvl": 3 }, "spot": [-2, 4], "floors": [ { "at": [0, 20], "size": [12, 10] } ] },
            { "config": { "number": 4, "targetLvl": 4 }, "spot": [2, 4], "floors": [ { "at": [0, 30], "size": [12, 10] } ] }
          ],
          "elevators": [ { "at": [4, 2], "yaw": 90, "config": { "area": 1, "pricePurchase": 5 } } ]
        }
        """;

    /// <summary>
    /// Hotel 1 uses the layout above; each later one is the last entry of the list made for its
    /// number. A count of 1 leaves hotel 1 with no successor.
    /// </summary>
    private static IReadOnlyList<SceneDefinition> Hotels(int count)
    {
        var hotels = new List<SceneDefinition> { LevelSceneBuilder.Definition("Hotel1", FacilityWorld.LevelOf(Hotel1)) };
        for (var i = 2; i <= count; i++) hotels.Add(FixtureHotels.Make(i)[i - 1]);
        return hotels;
    }

    /// <summary>
    /// The purchase key ends in Elevator2 although the elevator stands in hotel 1: its ID carries
    /// the number of the hotel it leads to.
    /// </summary>
    private static PlayerWorld Start(int lvl, int cash = 0, int hotels = 2, bool bought = false) =>
        PlayerWorld.Start(Hotels(hotels), store =>
        {
            store.SetString("model", $$"""{"Cash":{{cash}},"Hotel":1,"Inventories":[]}""");
            store.SetInt("HotelLvl1", lvl);
            if (bought) store.SetInt("IsPurchasedHotel1Elevator2", 1);
        });

    private static ElevatorController Elevator(PlayerWorld world) => world.GameManager.Elevator!;

    [Theory]
    [InlineData(4, typeof(ElevatorWaitForLevelState))]
    [InlineData(5, typeof(ElevatorReadyToPurchaseState))]
    public void With_four_areas_the_elevator_is_sold_at_hotel_level_5(int lvl, Type expected)
    {
        using var world = Start(lvl);
        var elevator = Elevator(world);

        Assert.Equal("Hotel1Elevator2", elevator.Model.ID);
        // Four areas plus one gives 5, so level 4 is still locked and level 5 puts the elevator on
        // sale.
        Assert.Equal(5, elevator.Model.TargetPurchaseValue);
        Assert.IsType(expected, elevator.State);
        Assert.Equal(lvl < 5, elevator.Model.IsLocked);
        Assert.True(elevator.View.HudView.GameObject.ActiveSelf);
        Assert.True(elevator.View.MeshesHolder.ActiveSelf);
        Assert.False(elevator.View.IsDoorOpen);
        // The spot is registered in both cases, because a locked elevator must notice the player
        // to name the level it needs.
        Assert.True(world.IsRegistered(elevator.BuyUpdateItem));
    }

    [Fact]
    public void A_locked_elevator_names_the_last_level_pauses_the_player_and_opens_for_sale_when_the_hotel_gets_there()
    {
        using var world = Start(lvl: 4, cash: 10);
        var elevator = Elevator(world);
        var notices = new List<int>();
        world.GameManager.ON_NOTIFICATION_NEED_LVL += (_, lvl) => notices.Add(lvl);

        RoomWorld.StandOn(world, elevator.BuyUpdateItem);
        world.Step(5);

        // A single notice in the list, despite several frames on the spot, and the untouched
        // wallet show that the locked elevator only informs.
        Assert.Equal(new[] { 5 }, notices);
        Assert.IsType<PlayerPauseState>(world.State);
        Assert.Equal(10, world.GameManager.Model.Cash);
        AreaWorld.LevelUp(world, 5);
        Assert.IsType<ElevatorReadyToPurchaseState>(elevator.State);
    }

    [Fact]
    public void The_last_hotel_logs_that_no_hotel_follows_and_its_elevator_stays_out_of_sight()
    {
        // Level 5 would be enough to sell it, so the absence of hotel 2 is the only thing that
        // keeps it hidden.
        using var world = Start(lvl: 5, hotels: 1);
        var elevator = Elevator(world);

        Assert.IsType<ElevatorNoHotelSceneState>(elevator.State);
        Assert.Contains(world.World.Log.Lines, l => l.Level == LogLevel.Info && l.Text == "No hotel 2 follows this one; its elevator is not offered");
        Assert.False(elevator.View.HudView.GameObject.ActiveSelf);
        Assert.False(elevator.View.MeshesHolder.ActiveSelf);
        Assert.False(world.IsRegistered(elevator.BuyUpdateItem));
    }

    [Theory]
    [InlineData(4.9f, true)]
    [InlineData(5.0f, false)]
    [InlineData(7f, false)]
    public void A_bought_elevator_opens_its_doors_on_the_next_whole_second_while_the_player_is_nearer_than_5(float distance, bool open)
    {
        using var world = Start(lvl: 1, bought: true);
        var elevator = Elevator(world);
        Assert.IsType<ElevatorPurchasedState>(elevator.State);

        // The body is put straight at the tested distance, so no walk can open the doors earlier.
        // The limit is exclusive: 4.9 opens them, exactly 5 does not.
        world.Body.Position = elevator.View.Transform.Position + new Vector3(0f, 0f, -distance);
        world.StepPastSecondTick();

        Assert.Equal(open, elevator.View.IsDoorOpen);
        // The doors slide rather than jump: part way just after the tick, all the way within a second.
        if (open) Assert.InRange(elevator.View.DoorOpening, 0.01f, 0.84f);
        world.StepSeconds(0.6f);
        // 0.85 is the fully open position, which is why the check just after the tick stops at
        // 0.84.
        Assert.Equal(open ? 0.85f : 0f, elevator.View.DoorOpening, 3);
    }

    [Fact]
    public void Buying_the_elevator_and_choosing_hotel_2_plays_hotel_2_afresh_and_a_restart_stays_there()
    {
        using var world = Start(lvl: 5, cash: 5);
        var elevator = Elevator(world);
        var purchased = 0;
        world.GameManager.ELEVATOR_PURCHASED += () => purchased++;
        var firstManager = world.GameManager;

        RoomWorld.StandOn(world, elevator.BuyUpdateItem);
        world.Step(6);
        Assert.Equal(1, purchased);
        Assert.IsType<ElevatorPurchasedState>(elevator.State);
        Assert.IsType<PlayerPauseState>(world.State);
        Assert.True(world.IsRegistered(elevator.ShowHudItem));

        // The purchase left the player paused. A touch of the stick, even with no direction, ends
        // that, so the player can react to the spot for the list.
        world.Stick(0f, 0f);
        world.Step();
        world.Release();
        RoomWorld.StandOn(world, elevator.ShowHudItem);
        Assert.IsType<PlayerElevatorState>(world.State);
        var list = Assert.Single(world.HudManager.AdditionalHuds.OfType<HotelsHudMediator>());
        Assert.Equal(new[] { 1, 2 }, list.Slots.Select(s => s.SlotHotelSceneIndex));

        // Slot 2 is the second row of the list; its button sits at the row's right end.
        world.World.Runtime.Ui.Pointers.PointerDown(0, 839f, 396f);
        world.World.Runtime.Ui.Pointers.PointerUp(0, 839f, 396f);
        // Waits slightly longer than the ride, then gives the game three frames to change scenes
        // and enter play.
        world.StepSeconds(ElevatorView.RideSeconds + 0.1f);
        world.Step(3);

        Assert.True(world.World.Runtime.Scenes.IsLoaded(2));
        Assert.False(world.World.Runtime.Scenes.IsLoaded(1));
        // A different manager shows that hotel 2 was built afresh rather than the old state being
        // carried over.
        Assert.NotSame(firstManager, world.GameManager);
        Assert.Equal(2, world.GameManager.Model.Hotel);
        Assert.IsType<PlayerIdleState>(world.State);

        // The reload starts from saved values, so hotel 2 being loaded again proves that the move
        // was stored.
        world.World.StartBehaviour.Reload();
        world.Step(3);
        Assert.True(world.World.Runtime.Scenes.IsLoaded(2));
        Assert.IsType<GamePlayState>(world.World.StartBehaviour.Context.Get<GameStateManager>().Current);
    }
}
