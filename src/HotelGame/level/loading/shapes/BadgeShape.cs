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
        SpotMarks.On(spot.GameObject).Add(ItemShapes.FloorPad(hud.Transform, "Ring", Height), SpotArea.PadEdge);
        return EntityHudCanvas.Build(hud, 0f);
    }
}
