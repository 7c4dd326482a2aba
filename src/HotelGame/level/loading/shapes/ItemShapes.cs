using System.Numerics;
using Platform;

namespace Game.Level.Loading.Shapes;

/// <summary>Small pieces several shapes share: spots, cash piles, fill bars, looks.</summary>
public static class ItemShapes
{
    public const float FillBarHeight = 1.9f;

    private static readonly Color32 PadColour = Color32.FromHex("#FFF8EC");

    /// <summary>Where a spot acts, with the pad on the floor shown while it can be used (unless a badge ring marks it).</summary>
    public static GameObject Spot(Transform parent, string name, Vector3 localPosition, float yaw = 0f, bool pad = true)
    {
        var spot = LevelBuildContext.Node(name, parent, localPosition, yaw);
        var marks = SpotMarks.On(spot);
        if (pad) marks.SetPad(FloorPad(spot.Transform, "Pad"), SpotArea.PadEdge);
        return spot;
    }

    /// <summary>The round pad that marks a spot on the floor; its controller gives it the spot's size.</summary>
    public static ShapeRenderer FloorPad(Transform spot, string name, float height = 0f)
    {
        var pad = LevelBuildContext.Shape(spot, name, ShapeKind.Plane, new Vector3(0f, 0.012f - height, 0f), new Vector3(1.4f, 0f, 1.4f),
            PadColour, isStatic: false);
        pad.Texture = "spot";
        pad.Decal = true;
        return pad;
    }

    /// <summary>The object a cash pile's bills are laid on, with its green marker (hidden by the pile at start).</summary>
    public static CashPileView CashPile(Transform parent, Vector3 localPosition, float yaw = 0f)
    {
        var pile = LevelBuildContext.Node("CashPile", parent, localPosition, yaw);
        var marker = LevelBuildContext.Node("Marker", pile.Transform, Vector3.Zero);
        var mat = LevelBuildContext.Shape(marker.Transform, "Mat", ShapeKind.Plane, new Vector3(0f, 0.012f, 0f),
            new Vector3(1.4f, 0f, 1.5f), LevelBuildContext.CashGreen.WithAlpha(170));
        mat.Texture = "mat";
        mat.Decal = true;
        return CashPileView.On(pile, marker);
    }

    /// <summary>Where a work spot's fill bar floats, with its holder and marker hidden until work starts.</summary>
    public static FillBarView FillBar(Transform parent)
    {
        var bar = LevelBuildContext.Node("FillBar", parent, new Vector3(0f, FillBarHeight, 0f));
        var (holder, fill) = FillBarCanvas.Build(bar.Transform);
        var marker = LevelBuildContext.Node("Marker", bar.Transform, Vector3.Zero);
        var ring = LevelBuildContext.Shape(marker.Transform, "Ring", ShapeKind.Cylinder, new Vector3(0f, -FillBarHeight + 0.015f, 0f),
            new Vector3(0.9f, 0.01f, 0.9f), LevelBuildContext.CashGreen.WithAlpha(160), isStatic: false);
        SpotMarks.On(parent.GameObject).Add(ring, 1f);
        marker.SetActive(false);
        return FillBarView.On(bar, holder, marker, fill);
    }

    /// <summary>A colour made lighter by mixing toward white.</summary>
    public static Color32 Light(Color32 c, float amount = 0.45f) => c.Lerp(new Color32(250, 250, 247), amount);

    public static Color32 Dark(Color32 c, float amount = 0.3f) => c.Lerp(LevelBuildContext.Slate, amount);
}
