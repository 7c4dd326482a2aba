using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Where a world point appears on screen through a perspective camera. The camera looks along its forward (+Z),
/// +Y is up and +X is to the right on screen, its field of view is vertical and the aspect is the screen's.
/// </summary>
public static class UiProjection
{
    /// <summary>
    /// Projects <paramref name="world"/> to screen pixels from the bottom-left (Y up) on a screen of
    /// <paramref name="screenSize"/>; <paramref name="depth"/> is the distance along the view. False (and no point)
    /// when the point is not in front of the near plane.
    /// </summary>
    public static bool WorldToScreen(Camera camera, Vector3 world, Vector2 screenSize, out Vector2 screenPoint, out float depth) =>
        new UiView(camera, screenSize).WorldToScreen(world, out screenPoint, out depth);
}
