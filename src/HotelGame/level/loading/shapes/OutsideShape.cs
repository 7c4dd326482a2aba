using System.Numerics;
using Platform;

namespace Game.Level.Loading.Shapes;

/// <summary>
/// The pieces of a level's <c>outside</c> list, drawn low-poly like the rest: flat stretches (sand, sea with a
/// line of surf, a promenade of pale slabs, a flower bed, a pool in a stone rim) lie between the ground and the
/// floors' height, sand and promenade just over the pavement so that they can take its place; palms, loungers and
/// parasols stand on them. All static, none walkable.
/// </summary>
public static class OutsideShape
{
    /// <summary>The kinds a level may name, ground-covering ones first.</summary>
    public static readonly string[] Kinds = { "sand", "sea", "promenade", "flowers", "pool", "palm", "lounger", "parasol" };

    private static readonly Color32 Sand = Color32.FromHex("#EED9A8");
    private static readonly Color32 Sea = Color32.FromHex("#5FB3D1");
    private static readonly Color32 Surf = Color32.FromHex("#DDF1F5");
    private static readonly Color32 Slab = Color32.FromHex("#E4DCCB");
    private static readonly Color32 SlabJoint = Color32.FromHex("#CFC5B1");
    private static readonly Color32 Soil = Color32.FromHex("#9C7655");
    private static readonly Color32[] Blooms = { Color32.FromHex("#E58FA5"), Color32.FromHex("#F0C35A"), Color32.FromHex("#F6EEDF") };
    private static readonly Color32 Rim = Color32.FromHex("#EFE9DC");
    private static readonly Color32 PoolWater = Color32.FromHex("#7FD0E0");
    private static readonly Color32 Trunk = Color32.FromHex("#A57A4F");
    private static readonly Color32 Frond = Color32.FromHex("#6DB35A");
    private static readonly Color32 Cushion = Color32.FromHex("#F2A65A");
    private static readonly Color32 Cloth = Color32.FromHex("#E2725B");

    /// <summary>The longest side of a stretch: the sea may reach past the ground toward the horizon.</summary>
    public const float MaxSize = LevelBounds.MaxSpan;

    /// <summary>An entry's own rules; the list's length and the positions are bounded like every list.</summary>
    public static void Check(string f, OutsideEntry entry, int index)
    {
        var name = $"outside[{index}]";
        if (entry == null) throw new LevelFormatException(f, name, "is empty");
        if (Array.IndexOf(Kinds, entry.Kind) < 0)
            throw new LevelFormatException(f, name, $"kind \"{entry.Kind}\" is not one of {string.Join(", ", Kinds)}");
        LevelBounds.Position(f, name, "at", entry.At);
        if (!(entry.Size.X > 0 && entry.Size.Y > 0 && entry.Size.X <= MaxSize && entry.Size.Y <= MaxSize))
            throw new LevelFormatException(f, name,
                $"size {LevelBounds.Text(entry.Size.X)} x {LevelBounds.Text(entry.Size.Y)} must be above 0 and at most {LevelBounds.Text(MaxSize)} m each way");
        LevelRules.Turn(f, name, entry.Yaw);
    }

    public static void Build(Transform parent, OutsideEntry entry, int index)
    {
        var node = LevelBuildContext.Node("Outside_" + entry.Kind, parent, new Vector3(entry.At.X, 0f, entry.At.Y), entry.Yaw);
        var t = node.Transform;
        var size = entry.Size;
        switch (entry.Kind)
        {
            case "sand":
                Flat(t, "Sand", size, -0.013f, Sand);
                break;
            case "sea":
                SeaShape(t, size);
                break;
            case "promenade":
                Promenade(t, size);
                break;
            case "flowers":
                Flowers(t, size, index);
                break;
            case "pool":
                Pool(t, size);
                break;
            case "palm":
                Palm(t, index);
                break;
            case "lounger":
                Lounger(t);
                break;
            case "parasol":
                Parasol(t);
                break;
        }
    }

    private static ShapeRenderer Flat(Transform t, string name, Vector2 size, float y, Color32 colour) =>
        LevelBuildContext.Shape(t, name, ShapeKind.Plane, new Vector3(0f, y, 0f), new Vector3(size.X, 0f, size.Y), colour);

    /// <summary>Water with a line of surf along its near (-Z) edge, where it meets the beach.</summary>
    private static void SeaShape(Transform t, Vector2 size)
    {
        Flat(t, "Water", size, -0.022f, Sea);
        LevelBuildContext.Shape(t, "Surf", ShapeKind.Plane, new Vector3(0f, -0.02f, -size.Y * 0.5f + 0.3f), new Vector3(size.X, 0f, 0.6f), Surf);
        for (var x = -size.X * 0.5f + 3f; x < size.X * 0.5f - 2f; x += 7f)
            LevelBuildContext.Shape(t, "Wave", ShapeKind.Plane, new Vector3(x, -0.02f, -size.Y * 0.5f + 2.4f + 1.2f * MathF.Sin(x)),
                new Vector3(2.5f, 0f, 0.18f), Surf);
    }

    private static void Promenade(Transform t, Vector2 size)
    {
        Flat(t, "Slabs", size, -0.011f, Slab);
        // Joints every two metres along the longer side, so it reads as paving and not as a floor.
        var alongX = size.X >= size.Y;
        var length = alongX ? size.X : size.Y;
        for (var d = -length * 0.5f + 2f; d < length * 0.5f - 0.5f; d += 2f)
        {
            var at = alongX ? new Vector3(d, -0.008f, 0f) : new Vector3(0f, -0.008f, d);
            var joint = alongX ? new Vector3(0.06f, 0f, size.Y) : new Vector3(size.X, 0f, 0.06f);
            LevelBuildContext.Shape(t, "Joint", ShapeKind.Plane, at, joint, SlabJoint);
        }
    }

    private static void Flowers(Transform t, Vector2 size, int seed)
    {
        LevelBuildContext.Block(t, "Bed", new Vector3(0f, -0.03f, 0f), new Vector3(size.X, 0.12f, size.Y), Soil);
        var i = seed;
        for (var x = -size.X * 0.5f + 0.3f; x < size.X * 0.5f - 0.1f; x += 0.55f)
            for (var z = -size.Y * 0.5f + 0.3f; z < size.Y * 0.5f - 0.1f; z += 0.55f)
                LevelBuildContext.Shape(t, "Bloom", ShapeKind.Sphere, new Vector3(x, 0.18f, z), new Vector3(0.42f, 0.3f, 0.42f), Blooms[i++ % Blooms.Length]);
    }

    /// <summary>A stone rim round the water, low enough that the camera sees the whole pool.</summary>
    private static void Pool(Transform t, Vector2 size)
    {
        const float rim = 0.35f;
        LevelBuildContext.Shape(t, "Water", ShapeKind.Plane, new Vector3(0f, 0.04f, 0f), new Vector3(size.X - 2 * rim, 0f, size.Y - 2 * rim), PoolWater);
        LevelBuildContext.Block(t, "RimNear", new Vector3(0f, -0.03f, -size.Y * 0.5f + rim * 0.5f), new Vector3(size.X, 0.15f, rim), Rim);
        LevelBuildContext.Block(t, "RimFar", new Vector3(0f, -0.03f, size.Y * 0.5f - rim * 0.5f), new Vector3(size.X, 0.15f, rim), Rim);
        LevelBuildContext.Block(t, "RimLeft", new Vector3(-size.X * 0.5f + rim * 0.5f, -0.03f, 0f), new Vector3(rim, 0.15f, size.Y - 2 * rim), Rim);
        LevelBuildContext.Block(t, "RimRight", new Vector3(size.X * 0.5f - rim * 0.5f, -0.03f, 0f), new Vector3(rim, 0.15f, size.Y - 2 * rim), Rim);
        LevelBuildContext.Block(t, "Ladder", new Vector3(size.X * 0.5f - rim - 0.3f, 0f, -size.Y * 0.5f + rim), new Vector3(0.5f, 0.45f, 0.06f),
            LevelBuildContext.Steel);
    }

    /// <summary>A leaning trunk of three stacked pieces and a crown of flat fronds; cut away like the street's trees.</summary>
    private static void Palm(Transform t, int seed)
    {
        var lean = 0.12f + 0.06f * MathF.Sin(seed * 2.3f);
        var top = Vector3.Zero;
        for (var k = 0; k < 3; k++)
        {
            var piece = new Vector3(lean * k, 0.55f + k * 1.05f, 0f);
            LevelBuildContext.Shape(t, "Trunk", ShapeKind.Cylinder, piece, new Vector3(0.26f - 0.03f * k, 1.1f, 0.26f - 0.03f * k), Trunk).CutAway = true;
            top = piece + new Vector3(0f, 0.55f, 0f);
        }
        for (var k = 0; k < 5; k++)
        {
            var yaw = k * 72f + seed * 17f;
            var frond = LevelBuildContext.Node("Frond", t, top, yaw);
            LevelBuildContext.Shape(frond.Transform, "Leaf", ShapeKind.Box, new Vector3(0f, -0.12f, 0.75f), new Vector3(0.45f, 0.06f, 1.5f), Frond,
                shadow: true).CutAway = true;
        }
        LevelBuildContext.Shape(t, "Heart", ShapeKind.Sphere, top, new Vector3(0.45f, 0.35f, 0.45f), Frond).CutAway = true;
    }

    private static void Lounger(Transform t)
    {
        LevelBuildContext.Block(t, "Frame", new Vector3(0f, 0f, 0f), new Vector3(0.7f, 0.25f, 1.9f), LevelBuildContext.Linen);
        LevelBuildContext.Block(t, "Cushion", new Vector3(0f, 0.25f, -0.15f), new Vector3(0.62f, 0.06f, 1.4f), Cushion);
        LevelBuildContext.Block(t, "Back", new Vector3(0f, 0.25f, 0.7f), new Vector3(0.62f, 0.35f, 0.12f), Cushion);
    }

    private static void Parasol(Transform t)
    {
        LevelBuildContext.Block(t, "Pole", Vector3.Zero, new Vector3(0.06f, 2.1f, 0.06f), LevelBuildContext.Linen).CutAway = true;
        LevelBuildContext.Shape(t, "Canopy", ShapeKind.Cylinder, new Vector3(0f, 2.05f, 0f), new Vector3(2.2f, 0.18f, 2.2f), Cloth, shadow: true).CutAway = true;
    }
}
