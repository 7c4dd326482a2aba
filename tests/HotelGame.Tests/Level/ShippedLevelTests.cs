/*
 * Checks the level files that ship with the game: each has to load, build into a scene and yield a
 * navigation surface, and hotel 1 has to carry a minimum of content. xunit makes a new instance of
 * the class per test, so each test starts with its own runtime made current and disposes it
 * afterwards. The last two tests go through HotelScenes instead, which turns the levels of a
 * folder into scenes.
 */
using Game;
using Game.Level.Loading;
using Game.Level.Utility;
using Platform;
using Platform.Navigation;
using Xunit;

namespace HotelGame.Tests.Level;

public sealed class ShippedLevelTests : IDisposable
{
    private readonly Runtime _runtime = new Runtime().MakeCurrent();

    public void Dispose() => _runtime.Dispose();

    public static TheoryData<string> ShippedLevels()
    {
        var data = new TheoryData<string>();
        foreach (var path in Directory.GetFiles(LevelLoader.Directory, "*.json")) data.Add(Path.GetFileName(path));
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Shipped_level_loads_builds_and_passes_the_surface_check(string file)
    {
        var level = LevelLoader.LoadShipped(file);
        // An empty scene takes index 0, so the hotel gets index 1, the one loaded and looked up
        // below.
        _runtime.Scenes.Add(new SceneDefinition("Boot", _ => { }));
        _runtime.Scenes.Add(LevelSceneBuilder.Definition("Hotel", level));
        _runtime.Scenes.LoadSceneAsync(1);
        // The load is asynchronous, so a frame has to run before FindLoaded can return the scene.
        _runtime.Frames.Step(1f / 60f);
        var scene = _runtime.Scenes.FindLoaded(1)!;
        Assert.Equal(LevelSceneBuilder.RootName, scene.GetRoot(0).Name);
        Assert.NotNull(_runtime.Navigation.Surface);
    }

    [Fact]
    public void Hotel_one_has_the_content_a_first_hotel_needs()
    {
        var level = LevelLoader.LoadShipped("hotel1.json");
        Assert.True(level.Areas.Length >= 3);
        Assert.True(level.Rooms.Length >= 8);
        Assert.All(level.Rooms, r => Assert.InRange(r.Beds, 1, 3));
        Assert.Equal(2, level.Toilets.Length);
        Assert.Contains(level.Utilities, u => u.Kind == UtilityKind.Shelf);
        Assert.Contains(level.Utilities, u => u.Kind == UtilityKind.Dustbin);
        Assert.Equal(2, level.Cleaners.Length);
        Assert.Equal(3, level.Reception!.Desks);
        Assert.True(level.Reception.Line.Length >= 5);
        Assert.Single(level.Elevators);
    }

    [Fact]
    public void The_shipped_hotels_make_one_scene_each_in_hotel_order_and_leave_the_current_runtime_current()
    {
        var scenes = HotelScenes.FromContent();
        // Only the first two names are compared, so a third hotel can ship without breaking this
        // test.
        Assert.Equal(new[] { "Hotel1", "Hotel2" }, scenes.Select(s => s.Name).Take(2));
        Assert.Same(_runtime, Runtime.Current);
    }

    [Fact]
    public void A_level_folder_without_hotel_one_is_refused()
    {
        var empty = Directory.CreateTempSubdirectory();
        try
        {
            var e = Assert.Throws<ContentException>(() => HotelScenes.FromDirectory(empty.FullName));
            Assert.Contains("hotel1.json", e.Message);
        }
        finally
        {
            empty.Delete(true);
        }
    }
}
