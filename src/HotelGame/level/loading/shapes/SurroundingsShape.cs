using System.Numerics;
using Platform;

namespace Game.Level.Loading.Shapes;

/// <summary>
/// The hotel's outside, so the camera never looks into a void at the building's edge: grass, a pavement around the
/// building (ground inside it that no floor covers yet stays grass), a street along the front with trees at its kerb, hedges along the sides, and an entrance that reads as
/// one (an awning, planters, mats and a doorstep where the floor ends). Everything is static and merged, so it costs
/// a few draw calls; nothing of it is walkable.
/// </summary>
public static class SurroundingsShape
{
    public const float PavementWidth = 3.5f;
    public const float StreetWidth = 7f;
    /// <summary>How far the grass reaches past the floors: as far as every level's ground (which the showroom lays hotels apart by).</summary>
    public const float GroundMargin = LevelSurfaceCheck.Margin + LevelSceneBuilder.GroundMargin;

    /// <summary>Width of the gap in the front wall when the walls leave none to measure.</summary>
    private const float DefaultEntranceWidth = 3f;

    private static readonly Color32 Pavement = Color32.FromHex("#DAD4C8");
    private static readonly Color32 Kerb = Color32.FromHex("#BFB7A8");
    private static readonly Color32 Asphalt = Color32.FromHex("#8F949A");
    private static readonly Color32 Marking = Color32.FromHex("#EEEBE3");
    private static readonly Color32 Trunk = Color32.FromHex("#8B5E3C");
    private static readonly Color32 Leaves = Color32.FromHex("#7DBE6A");
    private static readonly Color32 DarkLeaves = Color32.FromHex("#68AC59");
    private static readonly Color32 Planter = Color32.FromHex("#C98B5A");
    private static readonly Color32 MatColour = Color32.FromHex("#7E9C95");

    public static void Build(LevelBuildContext ctx, Transform root, LevelFile level)
    {
        Footprint(level, out var min, out var max);
        var outside = LevelBuildContext.Node("Surroundings", root, Vector3.Zero);
        var t = outside.Transform;
        var centre = (min + max) * 0.5f;
        var size = max - min;

        LevelBuildContext.Shape(t, "Ground", ShapeKind.Plane, new Vector3(centre.X, -0.03f, centre.Y),
            new Vector3(size.X + 2f * GroundMargin, 0f, size.Y + 2f * GroundMargin), ctx.Ground);
        // A band round the building, not a slab under it: ground no floor covers yet (an area not bought) shows
        // as a lawn waiting to be built on.
        var outer = size + new Vector2(2f * PavementWidth);
        Strip(t, new Vector2(centre.X, min.Y - PavementWidth * 0.5f), new Vector2(outer.X, PavementWidth));
        Strip(t, new Vector2(centre.X, max.Y + PavementWidth * 0.5f), new Vector2(outer.X, PavementWidth));
        Strip(t, new Vector2(min.X - PavementWidth * 0.5f, centre.Y), new Vector2(PavementWidth, size.Y));
        Strip(t, new Vector2(max.X + PavementWidth * 0.5f, centre.Y), new Vector2(PavementWidth, size.Y));

        var kerbZ = min.Y - PavementWidth;
        var streetLength = size.X + 2f * GroundMargin;
        LevelBuildContext.Block(t, "Kerb", new Vector3(centre.X, -0.03f, kerbZ), new Vector3(size.X + 2f * PavementWidth, 0.12f, 0.25f), Kerb);
        LevelBuildContext.Shape(t, "Street", ShapeKind.Plane, new Vector3(centre.X, -0.02f, kerbZ - StreetWidth * 0.5f - 0.12f),
            new Vector3(streetLength, 0f, StreetWidth), Asphalt);
        for (var x = centre.X - streetLength * 0.5f + 1.5f; x < centre.X + streetLength * 0.5f; x += 4f)
            LevelBuildContext.Shape(t, "Marking", ShapeKind.Plane, new Vector3(x, -0.01f, kerbZ - StreetWidth * 0.5f - 0.12f),
                new Vector3(2f, 0f, 0.15f), Marking);

        var (gapLeft, gapRight) = Entrance(level, min.Y);
        for (var x = min.X - PavementWidth + 1.5f; x <= max.X + PavementWidth - 1.5f; x += 5f)
            if (x < gapLeft - 2f || x > gapRight + 2f) Tree(t, new Vector3(x, 0f, kerbZ + 0.9f), x);
        Hedge(t, new Vector2(min.X - 1.2f, min.Y + 0.5f), new Vector2(min.X - 1.2f, max.Y - 0.5f));
        Hedge(t, new Vector2(max.X + 1.2f, min.Y + 0.5f), new Vector2(max.X + 1.2f, max.Y - 0.5f));
        Doorway(ctx, t, gapLeft, gapRight, min.Y);
        for (var i = 0; i < level.Outside.Length; i++) OutsideShape.Build(t, level.Outside[i], i);
    }

    /// <summary>The ground the floors cover, without the walkable surface's margin.</summary>
    public static void Footprint(LevelFile level, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var area in level.Areas)
            foreach (var f in area.Floors)
            {
                min = Vector2.Min(min, f.At - f.Size * 0.5f);
                max = Vector2.Max(max, f.At + f.Size * 0.5f);
            }
    }

    /// <summary>
    /// The gap in the front wall (the floors' lowest Z) that the guests' spawn point faces: between the nearest wall
    /// ends left and right of it.
    /// </summary>
    public static (float Left, float Right) Entrance(LevelFile level, float frontZ)
    {
        var door = level.LevelView!.Spawn!.Value.X;
        var left = float.MinValue;
        var right = float.MaxValue;
        foreach (var area in level.Areas)
            foreach (var wall in area.Walls)
            {
                if (MathF.Abs(wall.From.Y - frontZ) > 0.01f || MathF.Abs(wall.To.Y - frontZ) > 0.01f) continue;
                var a = MathF.Min(wall.From.X, wall.To.X);
                var b = MathF.Max(wall.From.X, wall.To.X);
                if (b <= door) left = MathF.Max(left, b);
                else if (a >= door) right = MathF.Min(right, a);
            }
        if (left == float.MinValue || right == float.MaxValue)
            return (door - DefaultEntranceWidth * 0.5f, door + DefaultEntranceWidth * 0.5f);
        return (left, right);
    }

    private static void Strip(Transform parent, Vector2 centre, Vector2 size) =>
        LevelBuildContext.Shape(parent, "Pavement", ShapeKind.Plane, new Vector3(centre.X, -0.015f, centre.Y), new Vector3(size.X, 0f, size.Y), Pavement);

    private static void Tree(Transform parent, Vector3 at, float seed)
    {
        var tree = LevelBuildContext.Node("Tree", parent, at);
        var tall = 1f + 0.15f * MathF.Sin(seed * 1.7f);
        // Cut away like walls when the player walks behind one.
        LevelBuildContext.Shape(tree.Transform, "Trunk", ShapeKind.Cylinder, new Vector3(0f, 0.6f * tall, 0f), new Vector3(0.22f, 1.2f * tall, 0.22f), Trunk).CutAway = true;
        LevelBuildContext.Shape(tree.Transform, "Crown", ShapeKind.Sphere, new Vector3(0f, 1.75f * tall, 0f),
            new Vector3(1.5f, 1.35f, 1.5f) * tall, MathF.Sin(seed) > 0f ? Leaves : DarkLeaves, shadow: true).CutAway = true;
    }

    private static void Hedge(Transform parent, Vector2 from, Vector2 to)
    {
        var mid = (from + to) * 0.5f;
        var length = Vector2.Distance(from, to);
        var hedge = LevelBuildContext.Node("Hedge", parent, new Vector3(mid.X, 0f, mid.Y));
        LevelBuildContext.Block(hedge.Transform, "Leaves", Vector3.Zero, new Vector3(0.7f, 0.6f, length), DarkLeaves);
    }

    /// <summary>An awning over the gap, planters either side, a mat inside and out, and a doorstep where the floor ends.</summary>
    private static void Doorway(LevelBuildContext ctx, Transform parent, float left, float right, float frontZ)
    {
        var door = LevelBuildContext.Node("Entrance", parent, new Vector3((left + right) * 0.5f, 0f, frontZ));
        var t = door.Transform;
        var width = right - left;
        // Shallow and no higher than needed: the camera looks over it into the lobby.
        var canopy = ItemShapes.Light(ctx.TrimFor(1), 0.2f);
        LevelBuildContext.Block(t, "Awning", new Vector3(0f, 1.9f, -0.45f), new Vector3(width + 0.4f, 0.07f, 0.85f), canopy).CutAway = true;
        LevelBuildContext.Block(t, "AwningEdge", new Vector3(0f, 1.8f, -0.88f), new Vector3(width + 0.4f, 0.12f, 0.04f), ctx.TrimFor(1)).CutAway = true;
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (width * 0.5f + 0.2f);
            LevelBuildContext.Block(t, "Post", new Vector3(x, 0f, -0.85f), new Vector3(0.07f, 1.9f, 0.07f), ctx.Wall).CutAway = true;
            LevelBuildContext.Block(t, "Planter", new Vector3(side * (width * 0.5f + 0.75f), 0f, -0.55f), new Vector3(0.7f, 0.45f, 0.7f), Planter);
            LevelBuildContext.Shape(t, "Bush", ShapeKind.Sphere, new Vector3(side * (width * 0.5f + 0.75f), 0.7f, -0.55f),
                new Vector3(0.75f, 0.6f, 0.75f), Leaves, shadow: true);
        }
        LevelBuildContext.Block(t, "Doorstep", new Vector3(0f, -0.02f, -0.1f), new Vector3(width, 0.05f, 0.2f), Kerb);
        foreach (var (name, z) in new[] { ("MatInside", 0.75f), ("MatOutside", -0.7f) })
        {
            var mat = LevelBuildContext.Shape(t, name, ShapeKind.Plane, new Vector3(0f, 0.015f, z), new Vector3(width - 1.4f, 0f, 0.9f), MatColour.WithAlpha(200));
            mat.Texture = "mat";
            mat.Decal = true;
        }
    }
}
