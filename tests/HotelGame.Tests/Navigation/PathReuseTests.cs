/*
 * Asks one long-lived NavPathFinder and a newly made one the same question on the same grid and
 * requires equal answers. Ask turns an answer into plain values, and SameAsFreshSearch makes the
 * comparison. The tests change what could make a kept path wrong: the grid's obstacles, the snap
 * distance, tiny differences in the start, and more queries than the finder keeps. They work on
 * NavGrid directly, so no runtime or frames are needed.
 */
using System.Numerics;
using Platform.Navigation;
using Xunit;

namespace HotelGame.Tests.Navigation;

/// <summary>
/// A finder answers a repeated query from the paths it found before. Every answer must be the one a fresh search of
/// the same grid gives, corner for corner, or the same seed would no longer play the same game. The fixture is a
/// 10 x 10 m floor; a wall along x = 5 (z 0 to 8) goes up and down the way a purchase raises and removes walls.
/// </summary>
public sealed class PathReuseTests
{
    /// <summary>
    /// Centre first, then size: z = 4 with length 8 gives 0 to 8. The same footprint is passed to
    /// add the wall and to remove it.
    /// </summary>
    private static readonly NavFootprint Wall = NavFootprint.Aligned(5, 4, 0.15f, 8);

    private static NavGrid Floor()
    {
        var grid = new NavGrid(new Vector2(-1, -1), new Vector2(11, 11));
        grid.AddFloor(NavFootprint.Aligned(5, 5, 10, 10));
        return grid;
    }

    /// <summary>
    /// Copies the corners into an array of its own, so that two answers can be held side by side
    /// and compared.
    /// </summary>
    private static (bool Found, NavPathStatus Status, Vector3[] Corners) Ask(NavPathFinder finder, Vector3 from, Vector3 to)
    {
        var path = new NavPath();
        var found = finder.FindPath(from, to, path);
        var corners = new Vector3[path.CornerCount];
        for (var i = 0; i < corners.Length; i++) corners[i] = path[i];
        return (found, path.Status, corners);
    }

    private static void SameAsFreshSearch(NavGrid grid, NavPathFinder finder, Vector3 from, Vector3 to, string what)
    {
        // A new finder has no earlier paths to draw on, so its answer comes from a search. It
        // takes over the snap distance, since another setting could give another path on the same
        // grid.
        var fresh = Ask(new NavPathFinder(grid) { MaxSnapDistance = finder.MaxSnapDistance }, from, to);
        var reused = Ask(finder, from, to);
        Assert.True(fresh.Found == reused.Found && fresh.Status == reused.Status, $"{what}: {reused.Found}/{reused.Status}, a search gives {fresh.Found}/{fresh.Status}");
        Assert.Equal(fresh.Corners, reused.Corners);
    }

    [Fact]
    public void A_path_asked_again_after_a_wall_went_up_or_came_down_is_the_new_surface_path()
    {
        var grid = Floor();
        var finder = new NavPathFinder(grid);
        Vector3 from = new(2, 0, 4), to = new(8, 0, 4);
        // Puts the straight path into the finder before the grid changes; the calls below repeat
        // this very query.
        Assert.Equal(2, Ask(finder, from, to).Corners.Length);

        grid.AddObstacle(Wall);
        var around = Ask(finder, from, to);
        Assert.True(around.Corners.Length > 2, "the path still runs straight through the new wall");
        // Starts at 1 because each leg joins a corner to the one before it.
        for (var i = 1; i < around.Corners.Length; i++) Assert.True(grid.LineOfSight(around.Corners[i - 1], around.Corners[i]), $"leg {i} crosses the wall");
        SameAsFreshSearch(grid, finder, from, to, "wall up");

        grid.RemoveObstacle(Wall);
        Assert.Equal(2, Ask(finder, from, to).Corners.Length);
        SameAsFreshSearch(grid, finder, from, to, "wall down");
    }

    public static TheoryData<string, Vector3, Vector3> Queries => new()
    {
        { "through the gap at the top", new Vector3(2, 0, 1), new Vector3(8, 0, 1) },
        { "a destination off the floor, snapped onto it", new Vector3(2, 0, 5), new Vector3(14, 0, 5) },
        { "a destination too far off to snap", new Vector3(2, 0, 5), new Vector3(40, 0, 5) },
        { "a start nowhere near the floor", new Vector3(-30, 0, -30), new Vector3(8, 0, 8) },
        { "standing on the destination", new Vector3(3, 0, 3), new Vector3(3, 0, 3) },
    };

    [Theory]
    [MemberData(nameof(Queries))]
    public void A_repeated_query_gets_what_a_search_gives_with_other_queries_between(string what, Vector3 from, Vector3 to)
    {
        var grid = Floor();
        grid.AddObstacle(Wall);
        var finder = new NavPathFinder(grid);
        SameAsFreshSearch(grid, finder, from, to, what + ", first");
        // An unrelated query on the same finder, so that anything its search leaves behind would
        // show in the repeat.
        Ask(finder, new Vector3(1, 0, 9), new Vector3(9, 0, 1));
        SameAsFreshSearch(grid, finder, from, to, what + ", again");
    }

    /// <summary>
    /// The first pair of starts differs by 0.0001 in x. The second differs only in the sign of a
    /// zero height: 0 and -0 are equal when compared as floats, so a lookup by float equality would
    /// hand back the path of the other start.
    /// </summary>
    [Theory]
    [InlineData(0.0001f, 0f)]
    [InlineData(0f, -0f)]
    public void Starts_a_hair_apart_each_get_a_path_that_begins_where_they_stand(float nudgeX, float height)
    {
        var grid = Floor();
        var finder = new NavPathFinder(grid);
        Vector3 first = new(1, 0, 1), to = new(8, 0, 8);
        var second = new Vector3(1 + nudgeX, height, 1);
        Ask(finder, first, to);
        var path = Ask(finder, second, to).Corners;
        // Bits are compared because a float comparison would accept 0 for -0.
        Assert.Equal(BitConverter.SingleToInt32Bits(second.X), BitConverter.SingleToInt32Bits(path[0].X));
        Assert.Equal(BitConverter.SingleToInt32Bits(second.Y), BitConverter.SingleToInt32Bits(path[0].Y));
    }

    [Fact]
    public void A_changed_snap_distance_is_not_answered_with_paths_snapped_by_the_old_one()
    {
        var finder = new NavPathFinder(Floor());
        // The target is 3 m past the floor's edge at x = 10: within the default snap distance, out
        // of reach at 1 and within it again at 20. The last step also shows that a kept failure
        // isn't returned once the distance has grown.
        Vector3 from = new(2, 0, 5), offFloor = new(13, 0, 5);
        Assert.True(Ask(finder, from, offFloor).Found);
        finder.MaxSnapDistance = 1f;
        Assert.False(Ask(finder, from, offFloor).Found);
        finder.MaxSnapDistance = 20f;
        Assert.True(Ask(finder, from, offFloor).Found);
    }

    [Fact]
    public void More_queries_than_the_finder_keeps_still_each_get_their_own_path()
    {
        var grid = Floor();
        grid.AddObstacle(Wall);
        var finder = new NavPathFinder(grid);
        var queries = new List<(Vector3 From, Vector3 To)>();
        // No two queries are alike: the start's x runs through nine values from 0.5 to 4.5, then
        // its z rises by 0.1. So i = 9 starts at (0.5, 0.6) and i = 10 at (1, 0.6).
        for (var i = 0; queries.Count < NavPathCache.Capacity + 40; i++)
            queries.Add((new Vector3(0.5f + i % 9 * 0.5f, 0, 0.5f + i / 9 * 0.1f), new Vector3(9.5f, 0, 0.5f + i % 7)));
        // The second round repeats each query after more distinct ones than the capacity have
        // passed, so kept and dropped paths alike must match a search.
        for (var round = 0; round < 2; round++)
            foreach (var (from, to) in queries) SameAsFreshSearch(grid, finder, from, to, $"round {round}, {from} to {to}");
    }
}
