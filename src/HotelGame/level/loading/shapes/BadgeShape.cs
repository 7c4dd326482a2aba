using System.Numerics;
using Platform;

namespace Game.Level.Loading.Shapes;

/// <summary>
/// Where a facility's badge floats, above its purchase spot, with a ring on the floor that marks the spot; both are
/// shown and hidden with the badge.
/// </summary>
public static class BadgeShape
{
    public const float Height = 2.2f;

    public static EntityHudView Build(Transform spot)
    {
        var hud = LevelBuildContext.Node("Hud", spot, Vector3.Zero);
        var marker = LevelBuildContext.Shape(hud.Transform, "Ring", ShapeKind.Plane, new Vector3(0f, 0.012f, 0f),
            new Vector3(1.4f, 0f, 1.4f), Color32.FromHex("#FFF8EC"));
        marker.Texture = "spot";
        marker.Decal = true;
        var badge = LevelBuildContext.Node("Badge", hud.Transform, new Vector3(0f, Height, 0f));
        var locked = Icon(badge.Transform, "Locked", "#9AA3AD");
        var buy = Icon(badge.Transform, "Buy", "#5BBF4E");
        var upgrade = Icon(badge.Transform, "Upgrade", "#D9A441");
        return EntityHudView.On(hud, locked, buy, upgrade);
    }

    private static GameObject Icon(Transform badge, string name, string colour)
    {
        var icon = LevelBuildContext.Node(name, badge, Vector3.Zero);
        LevelBuildContext.Shape(icon.Transform, "Disc", ShapeKind.Sphere, Vector3.Zero, new Vector3(0.45f, 0.45f, 0.12f), Color32.FromHex(colour), isStatic: false);
        icon.SetActive(false);
        return icon;
    }
}
