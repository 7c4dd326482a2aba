using System.Numerics;
using Platform;

namespace Game.Level.Loading.Shapes;

/// <summary>Small pieces several shapes share: spots, cash piles, fill bars, looks.</summary>
public static class ItemShapes
{
    public const float FillBarHeight = 1.9f;

    public static GameObject Spot(Transform parent, string name, Vector3 localPosition, float yaw = 0f) =>
        LevelBuildContext.Node(name, parent, localPosition, yaw);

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
        LevelBuildContext.Shape(marker.Transform, "Ring", ShapeKind.Cylinder, new Vector3(0f, -FillBarHeight + 0.015f, 0f),
            new Vector3(0.9f, 0.01f, 0.9f), LevelBuildContext.CashGreen.WithAlpha(160), isStatic: false);
        marker.SetActive(false);
        return FillBarView.On(bar, holder, marker, fill);
    }

    /// <summary>A colour made lighter by mixing toward white.</summary>
    public static Color32 Light(Color32 c, float amount = 0.45f) => c.Lerp(new Color32(250, 250, 247), amount);

    public static Color32 Dark(Color32 c, float amount = 0.3f) => c.Lerp(LevelBuildContext.Slate, amount);
}
