using System.Numerics;
using Platform;

namespace Game.Level.Loading.Shapes;

/// <summary>
/// Where a facility's badge floats, above its purchase spot, with a ring on the floor that marks the spot; both are
/// shown and hidden with the badge, whose view is returned.
/// </summary>
public static class BadgeShape
{
    public const float Height = 2.2f;

    public static EntityHudView Build(Transform spot)
    {
        // The badge's own point floats where the badge is drawn, so cash paid at the spot flies up into it.
        var hud = LevelBuildContext.Node("Hud", spot, new Vector3(0f, Height, 0f));
        LevelBuildContext.Shape(hud.Transform, "Ring", ShapeKind.Cylinder, new Vector3(0f, 0.012f - Height, 0f),
            new Vector3(1.4f, 0.01f, 1.4f), Color32.FromHex("#F6EEDF").WithAlpha(200));
        return EntityHudCanvas.Build(hud, 0f);
    }
}
