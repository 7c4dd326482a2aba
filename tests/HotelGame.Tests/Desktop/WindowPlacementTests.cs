/*
 * Covers what the window takes from saved or given settings: whether a stored placement can be
 * used on the monitors present, whether it survives saving and loading, and which frame rate and
 * vertical sync apply. The reachability and frame rate tests work on plain values. The loading
 * tests need a TestWorld running first, because Load and Save take no store as an argument.
 */
using HotelGame.Desktop.Render;
using HotelGame.Desktop.Window;
using HotelGame.Tests.World;
using Xunit;

namespace HotelGame.Tests.Desktop;

public sealed class WindowPlacementTests
{
    /// <summary>
    /// Left, top, width and height: the second monitor spans x from 1920 to 3200, so a window at
    /// 3300 lies past both.
    /// </summary>
    private static readonly (int, int, int, int)[] TwoMonitors = { (0, 0, 1920, 1080), (1920, 0, 1280, 1024) };

    [Theory]
    [InlineData(100, 80, 1280, 720, true)]
    [InlineData(2000, 300, 800, 600, true)] // on the second monitor
    [InlineData(1900, 30, 800, 600, true)] // across both
    [InlineData(-1250, 100, 1280, 720, false)] // all but a sliver off the left edge
    [InlineData(3300, 100, 800, 600, false)] // where a monitor was unplugged
    [InlineData(100, 1050, 800, 600, false)] // its top below the bottom edge
    [InlineData(100, -20, 800, 600, false)] // its top above the screen
    public void A_saved_place_is_used_only_where_its_top_can_still_be_grabbed(int x, int y, int width, int height, bool reachable) =>
        Assert.Equal(reachable, new WindowPlacement(x, y, width, height).Reachable(TwoMonitors));

    [Theory]
    [InlineData(1600, 900, true)]
    [InlineData(100, 900, false)]
    [InlineData(1600, 0, false)]
    [InlineData(99999, 900, false)]
    public void The_saved_window_comes_back_unless_its_size_is_out_of_bounds(int width, int height, bool kept)
    {
        // The keys are written while the world's store is being prepared, so they are there before
        // Load reads them.
        using var world = TestWorld.Start(FixtureHotels.One, prepareStore: s =>
        {
            s.SetInt(WindowPlacement.XKey, 40);
            s.SetInt(WindowPlacement.YKey, 50);
            s.SetInt(WindowPlacement.WidthKey, width);
            s.SetInt(WindowPlacement.HeightKey, height);
        });
        // One bad dimension discards the whole placement, position included; Load gives null
        // instead of a corrected size.
        Assert.Equal(kept ? new WindowPlacement(40, 50, width, height) : null, WindowPlacement.Load());
    }

    [Fact]
    public void A_placement_saved_is_the_one_loaded_and_nothing_saved_is_none()
    {
        using var world = TestWorld.Start(FixtureHotels.One);
        // Must come before the save, while the store still holds no placement. The negative x
        // below then shows that a window partly left of the screen keeps its position.
        Assert.Null(WindowPlacement.Load());
        new WindowPlacement(-300, 20, 1024, 640).Save();
        Assert.Equal(new WindowPlacement(-300, 20, 1024, 640), WindowPlacement.Load());
    }

    [Theory]
    [InlineData(null, 60, true, 60, true)] // the player's settings
    [InlineData(null, 0, false, 0, false)]
    [InlineData(0, 60, true, 0, false)] // --max-fps 0 measures uncapped, so no vertical sync either
    [InlineData(30, 144, true, 30, false)]
    public void Max_fps_wins_over_the_players_frame_cap_and_vertical_sync(int? maxFps, int cap, bool vSync, int fps, bool synced)
    {
        // A null maxFps lets both player settings through; with 30, a cap of 144 and sync on
        // become 30 and off.
        var settings = new WindowSettings(1280, 720, false, EdgeSmoothing.Filter, maxFps, null, null, null, null);
        Assert.Equal((fps, synced), (settings.TargetFps(cap), settings.VSync(vSync)));
    }
}
