/*
 * Turns one area entry of a level into an AreaView, in two steps that must keep their order. Check
 * throws a LevelFormatException at the first broken rule, naming the entry so it can be found in
 * the level. Build then has AreaShape make the objects and hands them to the view. It tests
 * nothing itself, and AreaShape reads the purchase spot without a null check, so an entry must
 * have passed Check first.
 */
using Game.Level.Loading;
using Game.Level.Walls;
using Platform;

namespace Game.Level.Area;

/// <summary>Makes an area from its level entry: its own rules, its shape, and its view with every part set.</summary>
public static class AreaBuilder
{
    /// <summary>
    /// Copes with a missing config, because Check makes the name before it tests for one. Number 3
    /// at index 2 gives "area 3 (areas[2])".
    /// </summary>
    public static string Name(AreaEntry a, int index) => $"area {a.Config?.Number} (areas[{index}])";

    /// <summary>The entry's own rules; numbers and the areas its hiding walls face are checked level-wide.</summary>
    public static void Check(string f, AreaEntry? a, int index)
    {
        if (a == null) throw new LevelFormatException(f, $"areas[{index}]", "is empty");
        var name = Name(a, index);
        var c = a.Config ?? throw new LevelFormatException(f, $"areas[{index}]", "has no config");
        if (c.Number < 1) throw new LevelFormatException(f, name, "area numbers start at 1");
        LevelRules.NotNegative(f, name, "targetLvl", c.TargetLvl);
        LevelRules.NotNegative(f, name, "pricePurchase", c.PricePurchase);
        if (a.Spot == null) throw new LevelFormatException(f, name, "has no purchase \"spot\"");
        if (a.Floors.Length == 0) throw new LevelFormatException(f, name, "has no floors");
        LevelBounds.Position(f, name, "spot", a.Spot.Value);
        LevelBounds.Count(f, name, "floors", a.Floors.Length, LevelBounds.MaxFloorsPerArea);
        // Both wall lists share one limit: 10 permanent and 4 hiding walls count as 14.
        LevelBounds.Count(f, name, "walls", a.Walls.Length + a.HidingWalls.Length, LevelBounds.MaxWallsPerArea);
        for (var k = 0; k < a.Floors.Length; k++)
        {
            var floor = a.Floors[k] ?? throw new LevelFormatException(f, name, $"floors[{k}] is empty");
            if (floor.Size.X <= 0 || floor.Size.Y <= 0) throw new LevelFormatException(f, name, $"floors[{k}] has no size");
            LevelBounds.Position(f, name, $"floors[{k}]", floor.At);
            if (floor.Size.X > LevelBounds.MaxSpan || floor.Size.Y > LevelBounds.MaxSpan)
                throw new LevelFormatException(f, name, $"floors[{k}] is {LevelBounds.Text(floor.Size.X)} x {LevelBounds.Text(floor.Size.Y)} m; a floor may be at most {LevelBounds.Text(LevelBounds.MaxSpan)} m each way");
        }
        for (var k = 0; k < a.Walls.Length; k++) WallBuilder.Check(f, name, $"walls[{k}]", a.Walls[k]);
        for (var k = 0; k < a.HidingWalls.Length; k++) WallBuilder.Check(f, name, $"hidingWalls[{k}]", a.HidingWalls[k]);
    }

    public static AreaView Build(LevelBuildContext ctx, Transform parent, AreaEntry entry, int index)
    {
        var parts = AreaShape.Build(ctx, parent, entry, Name(entry, index));
        var view = parts.Root.AddComponent<AreaView>();
        // The view gets the holders, not the single pieces, and looks up the pieces beneath them
        // in its Awake.
        view.Init(entry.Config, parts.Hud, parts.BuySpot, parts.FloorsHolder, parts.HidingWallsHolder, parts.PermanentWallsHolder);
        return view;
    }
}
