using System.Numerics;
using Game;
using Game.Level.Room;
using Game.Level.Room.RoomState;
using HotelGame.Tests.Player;
using Platform;
using Xunit;

namespace HotelGame.Tests.Facilities;

/// <summary>Where the player stands once a purchase has raised its walls.</summary>
public sealed class PurchaseClearanceTests
{
    // Regression: buying a room from beside its door left the player standing in the new front wall until it walked,
    // and then for the one frame before the pause state's first tick.
    [Fact]
    public void Buying_a_room_from_beside_its_door_leaves_the_player_clear_of_the_wall_it_raises()
    {
        // Hotel 2, whose rooms keep their purchase spots in front of their doors (hotel 1's stand beside them).
        using var world = PlayerWorld.Start(HotelScenes.FromContent(), store =>
            store.SetString("model", """{"Cash":0,"Hotel":2,"Inventories":[]}"""));
        world.StepSeconds(1f);
        var room = world.GameManager.Rooms.First(r => !r.Model.IsPurchased);
        room.SwitchToState(new RoomReadyToPurchaseState());
        world.GameManager.Model.Cash = room.Model.PricePurchase + 1000;
        // In the doorway beside its jamb, within the jamb's clearance once the wall stands, still on the purchase spot.
        var local = new Vector3(RoomShape.DoorWidth / 2f - 0.1f, 0f, -RoomShape.Depth / 2f - 0.3f);
        var at = room.View.Transform.Position + Vector3.Transform(local, room.View.Transform.Rotation);
        Assert.True(Vector3.Distance(at, room.ItemBuyUpdate.Transform.Position) < room.ItemBuyUpdate.Radius);

        if (world.Player.View.NavigationAgent.Enabled) world.Step();
        world.Body.Position = at;
        world.StepPastSecondTick();
        var grid = world.World.Runtime.Navigation.Surface!.Grid;
        // Frame by frame: not even one frame inside the wall once it stands (the watch checks every frame).
        for (var frame = 0; frame < 60; frame++)
        {
            if (!grid.IsWalkable(at))
                Assert.True(grid.IsWalkable(world.Body.Position), $"frame {frame}: the player stands in the wall at {world.Body.Position}");
            world.Step();
        }

        Assert.IsNotType<RoomReadyToPurchaseState>(room.State);
        Assert.False(grid.IsWalkable(at), "the wall rose elsewhere; the test stands the player in the wrong place");
        Assert.True(grid.IsWalkable(world.Body.Position), $"the player stands in the wall at {world.Body.Position}");
    }
}
