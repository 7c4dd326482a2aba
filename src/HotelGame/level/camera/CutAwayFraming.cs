using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// Where the follow camera's rig stands when it looks at something other than the player: as near the sight as it
/// can while the player's whole body stays on screen, or on the sight itself when the two do not fit together.
/// </summary>
public static class CutAwayFraming
{
    /// <summary>Height of a standing figure's head, with some room above it.</summary>
    public const float BodyHeight = 1.9f;

    // The body keeps clear of the screen's edges, where the top bar and the buttons sit.
    private const float MarginAcross = 0.06f;
    private const float MarginUp = 0.14f;
    private const int Steps = 12;

    /// <summary>
    /// The rig's goal for looking at <paramref name="sight"/> while keeping <paramref name="subject"/>'s feet and
    /// head in view. <paramref name="shift"/> is how far the camera will stand from where it stands now once the
    /// rig is at <paramref name="rig"/>'s place: the zoom under way moves it along its view.
    /// </summary>
    public static Vector3 Goal(Camera camera, Vector3 rig, Vector3 zoomShift, Vector3 sight, Vector3 subject)
    {
        if (Fits(camera, rig, zoomShift, sight, subject)) return sight;
        // Slide from the sight toward the player until its body fits: the nearest such place keeps the sight most in view.
        var along = subject - sight;
        float low = 0f, high = 1f;
        for (var i = 0; i < Steps; i++)
        {
            var middle = (low + high) * 0.5f;
            if (Fits(camera, rig, zoomShift, sight + along * middle, subject)) high = middle;
            else low = middle;
        }
        var goal = sight + along * high;
        return InView(camera, rig, zoomShift, goal, sight) && Fits(camera, rig, zoomShift, goal, subject) ? goal : sight;
    }

    /// <summary>Whether the subject's feet and head lie inside the screen's margins with the rig at <paramref name="goal"/>.</summary>
    public static bool Fits(Camera camera, Vector3 rig, Vector3 zoomShift, Vector3 goal, Vector3 subject) =>
        InView(camera, rig, zoomShift, goal, subject) && InView(camera, rig, zoomShift, goal, subject + new Vector3(0f, BodyHeight, 0f));

    private static bool InView(Camera camera, Vector3 rig, Vector3 zoomShift, Vector3 goal, Vector3 world)
    {
        // Moving the camera by an offset shows a point where the point moved the other way would show now.
        var screen = camera.WorldToScreenPoint(world - (goal - rig) - zoomShift);
        float width = Screen.Width, height = Screen.Height;
        return screen.Z > 0f
            && screen.X >= width * MarginAcross && screen.X <= width * (1f - MarginAcross)
            && screen.Y >= height * MarginUp && screen.Y <= height * (1f - MarginUp);
    }
}
