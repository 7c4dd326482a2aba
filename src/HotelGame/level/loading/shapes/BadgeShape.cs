using System.Numerics;
using Platform;

namespace Game.Level.Loading.Shapes;

/// <summary>
/// Where a facility's badge floats, above its purchase spot, with a ring on the floor that marks the spot; both are
/// shown and hidden with the badge, whose view sits on the returned object.
/// </summary>
public static class BadgeShape
{
    public const float Height = 2.2f;

    public static GameObject Build(Transform spot)
    {
        var hud = LevelBuildContext.Node("Hud", spot, Vector3.Zero);
        LevelBuildContext.Shape(hud.Transform, "Ring", ShapeKind.Cylinder, new Vector3(0f, 0.012f, 0f),
            new Vector3(1.4f, 0.01f, 1.4f), Color32.FromHex("#F6EEDF").WithAlpha(200));
        EntityHudCanvas.Build(hud, Height);
        return hud;
    }
}
