/*
 * Checks in a running test world which texture the hotel floor takes for a stored level, and which
 * path the screenshot key asks for. The level is put in the store before the world starts, and
 * Floors then gathers the floor shapes by walking the object tree of the loaded hotel scene.
 */
using Game;
using Game.Level.Loading;
using HotelGame.Tests.Platform;
using HotelGame.Tests.World;
using Platform;
using Platform.Navigation;
using Xunit;

namespace HotelGame.Tests.Outer;

/// <summary>The floor texture that follows the hotel level, and where the screenshot key saves.</summary>
public sealed class FloorAndScreenshotTests
{
    /// <summary>
    /// Levels count from 1, and 0 gets the same texture as 1.
    /// </summary>
    [Theory]
    [InlineData(0, "tiles")]
    [InlineData(1, "tiles")]
    [InlineData(3, "carpet")]
    [InlineData(5, "stripes")]
    // A level past the list keeps the last texture.
    [InlineData(9, "stripes")]
    public void The_hotel_floor_takes_the_texture_of_the_hotel_level(int level, string texture)
    {
        using var world = TestWorld.Start(HotelScenes.FromContent(), s => s.SetInt(LevelTextures.LevelStartKey, level));
        world.Step(3);

        var floors = Floors(world);
        // Needed before Assert.All, which passes on an empty list.
        Assert.NotEmpty(floors);
        Assert.All(floors, f => Assert.Equal(texture, f.Texture));
    }

    /// <summary>
    /// With two patterns, level 1 takes the first, level 2 the second, and level 6 stays on the
    /// second.
    /// </summary>
    [Theory]
    [InlineData(1, "checker")]
    [InlineData(2, "wood")]
    [InlineData(6, "wood")]
    public void A_hotel_that_names_its_floor_patterns_takes_its_own_by_level(int level, string texture)
    {
        var hotel = FacilityWorld.LevelOf("""{ "look": { "floorTextures": ["checker", "wood"] } }""");
        using var world = TestWorld.Start(new[] { LevelSceneBuilder.Definition("Hotel1", hotel) },
            s => s.SetInt(LevelTextures.LevelStartKey, level));
        world.Step(3);

        Assert.All(Floors(world), f => Assert.Equal(texture, f.Texture));
    }

    [Fact]
    public void A_level_reached_in_play_repaints_the_floor_when_the_level_screen_asks()
    {
        using var world = TestWorld.Start(HotelScenes.FromContent(), s => s.SetInt(LevelTextures.LevelStartKey, 1));
        world.Step(3);
        world.Store.SetInt(LevelTextures.LevelStartKey, 2);
        // No frame is stepped between this call and the check, so the repaint has to happen inside
        // the call itself.
        LevelTextures.Instance!.RefreshFloor();
        Assert.All(Floors(world), f => Assert.Equal("wood", f.Texture));
    }

    [Fact]
    public void Pressing_C_in_the_hotel_asks_the_window_for_a_screenshot_in_the_data_folder()
    {
        // Removed however the services' check of the folder on a worker thread is timed against the removal.
        using var folder = new TempDirectory();
        var data = folder.Path;
        using var world = TestWorld.Start();
        world.Runtime.Application.DataPath = data;
        world.Step();
        world.Runtime.Keys.Press(Key.C);
        world.Step();
        // Only the request is taken here, no picture is written; the folder, however, must already
        // exist by now.
        Assert.True(world.Runtime.Application.TryTakeScreenshotRequest(out var path));
        Assert.Equal(Path.Combine(data, "Screenshot"), Path.GetDirectoryName(path));
        // The name carries date and time to the second, as in Screen2026-01-02_03-04-05.png.
        Assert.Matches(@"^Screen\d{4}-\d\d-\d\d_\d\d-\d\d-\d\d\.png$", Path.GetFileName(path));
        Assert.True(Directory.Exists(Path.Combine(data, "Screenshot")));
    }

    private static List<ShapeRenderer> Floors(TestWorld world)
    {
        var found = new List<ShapeRenderer>();
        // Scene number 1 is the first hotel, the one these worlds start in.
        var hotel = world.Runtime.Scenes.FindLoaded(1)!;
        foreach (var root in hotel.GetRootGameObjects()) Collect(root.Transform, found);
        return found;
    }

    private static void Collect(Transform t, List<ShapeRenderer> found)
    {
        // A floor must have both components: NavMeshFloor marks it as one, and ShapeRenderer holds
        // the texture to compare. An object with only one of them is passed over, but its children
        // are still searched.
        if (t.GameObject.GetComponent<NavMeshFloor>() != null && t.GameObject.GetComponent<ShapeRenderer>() is { } shape) found.Add(shape);
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), found);
    }
}
