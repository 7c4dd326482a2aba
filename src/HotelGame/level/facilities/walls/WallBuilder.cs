using System.Numerics;
using Game.Level.Loading;
using Platform;

namespace Game.Level.Walls;

/// <summary>
/// Walls: a straight wall in one variant per hotel level (cream body with the trim colour of that level along its
/// top), each variant blocking walkers while it is shown, so hiding a wall (every variant) opens the way; the low
/// pale outline of something not built yet; and an area's wall toward another area.
/// </summary>
public static class WallBuilder
{
    public const float TrimHeight = 0.08f;

    /// <summary>How a wall takes part in the check of the built level.</summary>
    public enum Role
    {
        /// <summary>Stands once its place is built.</summary>
        Built,
        /// <summary>Between two areas; gone once both are bought.</summary>
        Hiding,
        /// <summary>
        /// Stands once built, around a booth figures step into and sit in (a toilet cabin): too tight to keep a
        /// walking body's clearance, so walkers keep only a fixture's distance, as from the partitions between.
        /// </summary>
        Booth,
    }

    /// <summary>A wall entry's own rules.</summary>
    public static void Check(string file, string entry, string where, WallEntry? wall)
    {
        if (wall == null) throw new LevelFormatException(file, entry, $"{where} is empty");
        LevelBounds.Position(file, entry, where + ".from", wall.From);
        LevelBounds.Position(file, entry, where + ".to", wall.To);
        if (Vector2.Distance(wall.From, wall.To) < 0.05f) throw new LevelFormatException(file, entry, $"{where} has no length");
    }

    /// <summary>
    /// A wall from straight segments (the parent's local X and Z, from and to), with children "Lvl1".."LvlN", each
    /// holding every segment in that level's trim. Only the first variant is left showing; the facility's states
    /// pick the variant later.
    /// </summary>
    public static ConstructionItemView Build(LevelBuildContext ctx, Transform parent, string name, Vector2 from, Vector2 to, Role role = Role.Built) =>
        Build(ctx, parent, name, role, (from, to));

    public static ConstructionItemView Build(LevelBuildContext ctx, Transform parent, string name, Role role, params (Vector2 From, Vector2 To)[] segments)
    {
        var wall = LevelBuildContext.Node(name, parent, Vector3.Zero);
        for (var lvl = 1; lvl <= ctx.WallVariants; lvl++)
        {
            var variant = LevelBuildContext.Node("Lvl" + lvl, wall.Transform, Vector3.Zero);
            for (var s = 0; s < segments.Length; s++)
                Segment(ctx, variant.Transform, "Part" + s, segments[s].From, segments[s].To, lvl, role);
            if (lvl > 1) variant.SetActive(false);
        }
        return ConstructionItemView.On(wall);
    }

    /// <summary>An area's wall toward area <see cref="HidingWallEntry.HideOnArea"/>, taken away once both are bought.</summary>
    public static HotelWallView Hiding(LevelBuildContext ctx, Transform parent, HidingWallEntry entry, int index)
    {
        var holder = LevelBuildContext.Node($"HidingWall{index}To{entry.HideOnArea}", parent, Vector3.Zero);
        var walls = Build(ctx, holder.Transform, "Walls", entry.From, entry.To, Role.Hiding);
        return HotelWallView.On(holder, entry.HideOnArea, walls);
    }

    private static void Segment(LevelBuildContext ctx, Transform variant, string name, Vector2 from, Vector2 to, int lvl, Role role)
    {
        var mid = (from + to) * 0.5f;
        var dir = to - from;
        var yaw = MathF.Atan2(dir.X, dir.Y) * Euler.Rad2Deg - 90f;
        // Walls meet end to end; overlapping by half a thickness closes the corner gaps.
        var size = new Vector3(dir.Length() + LevelBuildContext.WallThickness, LevelBuildContext.WallHeight, LevelBuildContext.WallThickness);
        var part = LevelBuildContext.Node(name, variant, new Vector3(mid.X, 0f, mid.Y), yaw);
        LevelBuildContext.Block(part.Transform, "Body", Vector3.Zero, size with { Y = size.Y - TrimHeight }, ctx.Wall).CutAway = true;
        LevelBuildContext.Block(part.Transform, "Trim", new Vector3(0f, size.Y - TrimHeight, 0f),
            new Vector3(size.X + 0.01f, TrimHeight, size.Z + 0.01f), ctx.TrimFor(lvl)).CutAway = true;
        var footprint = new Vector2(size.X, size.Z);
        if (role == Role.Hiding) ctx.HidingObstacle(part, footprint, lvl == 1);
        else ctx.Obstacle(part, footprint, default, lvl == 1, role == Role.Booth ? 0f : LevelBuildContext.BodyClearance);
    }

    /// <summary>A low pale wall marking where something will be built; walkers pass over it.</summary>
    public static void Outline(Transform parent, string name, Vector2 from, Vector2 to)
    {
        var mid = (from + to) * 0.5f;
        var dir = to - from;
        var yaw = MathF.Atan2(dir.X, dir.Y) * Euler.Rad2Deg - 90f;
        var holder = LevelBuildContext.Node(name, parent, new Vector3(mid.X, 0f, mid.Y), yaw);
        LevelBuildContext.Block(holder.Transform, "Body", Vector3.Zero,
            new Vector3(dir.Length() + 0.1f, LevelBuildContext.OutlineHeight, 0.1f), LevelBuildContext.OutlineColour);
    }
}
