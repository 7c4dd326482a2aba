using Game;
using Game.Level.Area.AreaState;
using Game.Level.Elevator.ElevatorState;
using HotelGame.Tests.Facilities;
using HotelGame.Tests.Player;
using Platform;
using Xunit;

namespace HotelGame.Tests.Level;

/// <summary>The shipped hotels as a player goes through them: areas bought one after another, then the elevator.</summary>
[Collection(WorldCollection.Name)]
public sealed class ShippedHotelChainTests
{
    private static PlayerWorld Start(int hotel, int lvl, int cash, params string[] bought) =>
        PlayerWorld.Start(HotelScenes.FromContent(), store =>
        {
            store.SetString("model", $$"""{"Cash":{{cash}},"Hotel":{{hotel}},"Inventories":[]}""");
            store.SetInt("HotelLvl" + hotel, lvl);
            foreach (var id in bought) store.SetInt("IsPurchased" + id, 1);
        });

    [Fact]
    public void In_hotel_1_area_2_is_bought_at_level_2_its_wall_goes_for_good_and_the_last_level_sells_the_elevator()
    {
        using var world = Start(hotel: 1, lvl: 2, cash: 1000);
        var area = AreaWorld.Area(world, 2);
        var wall = AreaWorld.Area(world, 1).View.HidingWallsViews[0];
        Assert.IsType<AreaReadyToPurchaseState>(area.State);
        Assert.True(wall.GameObject.ActiveSelf);

        RoomWorld.StandOn(world, area.ItemBuyUpdate);
        world.StepSeconds(area.Model.PricePurchase / 60f + 0.5f);

        Assert.IsType<AreaPurchasedState>(area.State);
        Assert.False(wall.GameObject.ActiveSelf);
        var elevator = world.GameManager.Elevator!;
        Assert.IsType<ElevatorHiddenState>(elevator.State);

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
    public void Hotel_2_is_the_last_its_elevator_writes_the_warning_and_stays_hidden()
    {
        using var world = Start(hotel: 2, lvl: 9, cash: 0);

        Assert.IsType<ElevatorNoHotelSceneState>(world.GameManager.Elevator!.State);
        Assert.Contains(world.World.Log.Lines, l => l.Level == LogLevel.Warning && l.Text == "Warning. Hotel Scene Index 3 not found in Build Settings");
    }
}
