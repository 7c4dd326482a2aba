using System.Numerics;
using Game;
using Game.Domain;
using Game.Level.Loading;
using Platform;
using Platform.Navigation;
using Xunit;

namespace HotelGame.Tests.Player;

public sealed class PlayerWallTests
{
    /// <summary>How far apart along a wall the player is set down to push into it.</summary>
    private const float Spacing = 4f;

    private const int FramesPerPush = 30;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Pushed_into_any_wall_of_a_shipped_hotel_the_player_keeps_its_whole_body_off_every_wall(int hotel)
    {
        using var world = PlayerWorld.Start(HotelScenes.FromContent(), store => BuyEverything(store, hotel));
        var grid = world.World.Runtime.Navigation.Surface!.Grid;
        var walls = Walls(world.World.Runtime.Scenes.FindLoaded(hotel)!);
        Assert.NotEmpty(walls);
        var pushes = 0;

        foreach (var wall in walls)
        {
            var length = wall.HalfSize.X * 2f;
            var count = Math.Max(1, (int)MathF.Ceiling(length / Spacing));
            for (var k = 0; k < count; k++)
            {
                var along = -wall.HalfSize.X + (k + 0.5f) * length / count;
                foreach (var side in new[] { -1f, 1f })
                {
                    var face = wall.Center + wall.AxisX * along + wall.AxisZ * (side * (wall.HalfSize.Y + 0.6f));
                    // A side of a wall nobody can stand on (outside the building, a closed gap) is skipped.
                    if (!grid.TryNearestWalkable(new Vector3(face.X, 0f, face.Y), 0.3f, out var start)) continue;
                    foreach (var slide in new[] { -1f, 1f })
                    {
                        pushes++;
                        var into = -wall.AxisZ * side + wall.AxisX * slide;
                        Push(world, start, into, walls);
                    }
                }
            }
        }

        // Both hotels have a few hundred places along their walls to push at.
        Assert.True(pushes > 100, $"only {pushes} pushes");
    }

    /// <summary>Every area, room and toilet of the hotel bought, at its last level: every wall stands where it will.</summary>
    private static void BuyEverything(MemoryPreferenceStore store, int hotel)
    {
        store.SetString("model", $$"""{"Cash":0,"Hotel":{{hotel}},"Inventories":[]}""");
        var level = LevelLoader.LoadShipped($"hotel{hotel}.json");
        var ids = new GameModel();
        store.SetInt("HotelLvl" + hotel, level.Areas.Length + 1);
        foreach (var area in level.Areas) store.SetInt("IsPurchased" + ids.GenerateEntityID(hotel, EntityType.Area, area.Config.Number), 1);
        foreach (var room in level.Rooms) store.SetInt("IsPurchased" + ids.GenerateEntityID(hotel, EntityType.Room, room.Config.Number), 1);
        foreach (var toilet in level.Toilets) store.SetInt("IsPurchased" + ids.GenerateEntityID(hotel, EntityType.WC, toilet.Config.Number), 1);
    }

    /// <summary>Sets the player down at <paramref name="start"/> and holds the stick toward <paramref name="direction"/>.</summary>
    private static void Push(PlayerWorld world, Vector3 start, Vector2 direction, List<NavFootprint> walls)
    {
        world.Release();
        world.Step();
        world.Body.Position = start;
        var heading = MathF.Atan2(direction.X, direction.Y);
        for (var frame = 0; frame < FramesPerPush; frame++)
        {
            var cameraYaw = world.GameView.CameraController.Transform.LocalEulerAngles.Y * Euler.Deg2Rad;
            world.Stick(MathF.Sin(heading - cameraYaw), MathF.Cos(heading - cameraYaw));
            world.Step();
            var at = world.Body.Position;
            foreach (var wall in walls)
                Assert.False(wall.IsWithin(at.X, at.Z, LevelBuildContext.BodyClearance - 0.01f),
                    $"pushed from {start} toward {direction}, the player's centre came to {at}, nearer than " +
                    $"{LevelBuildContext.BodyClearance} m to the wall at {wall.Center}");
        }
    }

    /// <summary>The footprints of the walls standing in the hotel: the obstacles that keep bodies clear.</summary>
    private static List<NavFootprint> Walls(Scene scene)
    {
        var obstacles = new List<NavMeshObstacle>();
        for (var r = 0; r < scene.RootCount; r++) scene.GetRoot(r).GetComponentsInChildren(obstacles);
        var walls = new List<NavFootprint>();
        foreach (var obstacle in obstacles)
            if (obstacle.Clearance > 0f && obstacle.IsActiveAndEnabled)
                walls.Add(NavFootprint.FromTransform(obstacle.Transform, obstacle.Size, obstacle.Offset));
        return walls;
    }
}
