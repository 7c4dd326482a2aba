using System.Numerics;
using Game.Level.Area;
using Platform.Navigation;

namespace Game.Level.Loading;

/// <summary>
/// Checks a built level's walkable surface: every spot a character walks to must be on the floor and reachable
/// from the guests' spawn point once every area is bought, and the spots of the start (the reception, its line,
/// the spawn and remove points, the player's start at the world origin) with only area 1 owned.
/// </summary>
public static class LevelSurfaceCheck
{
    /// <summary>
    /// LevelSceneBuilder.Bounds widens the footprint by this much on each side: floors from 0 to 10
    /// give a grid from -3 to 13.
    /// </summary>
    public const float Margin = 3f;

    /// <summary>
    /// The bounds and cell size are those the level's NavMeshSurface was configured with, so a
    /// change to either must reach both.
    /// </summary>
    public static void Run(LevelBuildContext ctx, Vector2 min, Vector2 max)
    {
        var all = Paint(ctx, min, max, startOnly: false);
        var start = Paint(ctx, min, max, startOnly: true);
        var spawn = ctx.Level.LevelView!.Spawn!.Value;
        var spawn3 = new Vector3(spawn.X, 0f, spawn.Y);
        // Flood marks its first cell without testing it, so the spawn point is tested beforehand.
        // The start grid is the stricter one, with fewer floors and the hiding walls added to the
        // same blockers.
        if (!start.IsWalkable(spawn3))
            throw new LevelFormatException(ctx.File, "level view", "the spawn point is off the walkable floor of area 1");
        var reachAll = Flood(all, spawn3);
        var reachStart = Flood(start, spawn3);
        foreach (var spot in ctx.Spots)
        {
            var grid = spot.Reach == LevelSpotReach.FromStart ? start : all;
            var reach = spot.Reach == LevelSpotReach.FromStart ? reachStart : reachAll;
            var when = spot.Reach == LevelSpotReach.FromStart ? " of area 1" : "";
            var p = spot.Position;
            if (!grid.IsWalkable(p))
                throw new LevelFormatException(ctx.File, spot.Entry, $"its {spot.What} at ({p.X:0.##}, {p.Z:0.##}) is off the walkable floor{when} (outside the floors, or inside a wall or a fixture)");
            if (!reach[grid.CellZ(p.Z) * grid.Width + grid.CellX(p.X)])
                throw new LevelFormatException(ctx.File, spot.Entry, $"its {spot.What} at ({p.X:0.##}, {p.Z:0.##}) cannot be reached from the spawn point{when}");
        }
        CheckAreaSpots(ctx);
    }

    /// <summary>The floor walkable with only area 1 owned: its floors, less every wall and fixture and the walls that hide the rest.</summary>
    public static NavGrid StartFloor(LevelBuildContext ctx, Vector2 min, Vector2 max) => Paint(ctx, min, max, startOnly: true);

    /// <summary>An area is bought from a spot that stands on an area with a lower number.</summary>
    private static void CheckAreaSpots(LevelBuildContext ctx)
    {
        var areas = ctx.Level.Areas;
        for (var i = 0; i < areas.Length; i++)
        {
            var number = areas[i].Config.Number;
            // Area 1 is owned from the start, so its Spot is not read.
            if (number == 1) continue;
            var spot = areas[i].Spot!.Value;
            var onEarlier = false;
            // For area 3 the floors of areas 1 and 2 count, and one of them is enough; its own
            // floor does not. The spot's Y is the ground's z.
            foreach (var (footprint, area) in ctx.AreaFloors)
                if (area < number && footprint.Contains(spot.X, spot.Y, 0f)) { onEarlier = true; break; }
            if (!onEarlier)
                throw new LevelFormatException(ctx.File, AreaBuilder.Name(areas[i], i),
                    $"its purchase spot at ({spot.X:0.##}, {spot.Y:0.##}) is not on an area with a lower number, so it cannot be reached before the area is bought");
        }
    }

    private static NavGrid Paint(LevelBuildContext ctx, Vector2 min, Vector2 max, bool startOnly)
    {
        var grid = new NavGrid(min, max, LevelBuildContext.NavCellSize);
        foreach (var (footprint, area) in ctx.AreaFloors)
            if (!startOnly || area == 1) grid.AddFloor(footprint);
        foreach (var b in ctx.Blockers) grid.AddObstacle(b);
        // The hiding walls block only the start grid; with all areas bought they are left out, so
        // the ways between areas are open.
        if (startOnly)
            foreach (var w in ctx.HidingWalls) grid.AddObstacle(w);
        return grid;
    }

    /// <summary>
    /// Breadth-first fill; the result holds true for each cell reached, indexed row by row. Steps
    /// go to four neighbours and not diagonally, so cells that touch only at a corner are not
    /// connected.
    /// </summary>
    private static bool[] Flood(NavGrid grid, Vector3 from)
    {
        var seen = new bool[grid.CellCount];
        var queue = new Queue<int>();
        var first = grid.CellZ(from.Z) * grid.Width + grid.CellX(from.X);
        seen[first] = true;
        queue.Enqueue(first);
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            // Undoes the index z * Width + x: with a width of 40, cell 83 is x 3, z 2.
            int cx = c % grid.Width, cz = c / grid.Width;
            Visit(cx + 1, cz);
            Visit(cx - 1, cz);
            Visit(cx, cz + 1);
            Visit(cx, cz - 1);
        }
        return seen;

        void Visit(int x, int z)
        {
            // This has to come before the index is worked out: x = -1 would otherwise name the
            // last cell of the row before.
            if (!grid.IsWalkableCell(x, z)) return;
            var i = z * grid.Width + x;
            if (seen[i]) return;
            // Cells are marked when queued, not when taken out, so none is queued twice and the
            // loop ends.
            seen[i] = true;
            queue.Enqueue(i);
        }
    }
}
