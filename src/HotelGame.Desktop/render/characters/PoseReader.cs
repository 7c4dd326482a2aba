using HotelGame.Desktop.Showroom;
using Platform;

namespace HotelGame.Desktop.Render.Characters;

/// <summary>
/// Reads the pose a character shows this frame: from the animator on the figure or on an object above it (a body
/// under the character's root), layer 0's state and time and layer 1's weight; showroom figures hold a set pose.
/// </summary>
public static class PoseReader
{
    public static PoseState Read(GameObject character, FrameClock clock)
    {
        var display = character.GetComponent<DisplayPose>();
        if (display != null) return new PoseState(display.Pose, (float)clock.Time + display.TimeOffset, display.CarryWeight);
        var animator = character.GetComponentInParent<Animator>();
        if (animator == null || !animator.IsActiveAndEnabled) return new PoseState(CharacterPose.Idle, (float)clock.Time, 0f);
        return new PoseState(PoseState.ParsePose(animator.GetCurrentStateName(0)), animator.GetStateTime(0), animator.GetLayerWeight(1));
    }
}
