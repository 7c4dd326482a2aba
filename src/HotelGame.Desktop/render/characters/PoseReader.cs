using HotelGame.Desktop.Showroom;
using Platform;

namespace HotelGame.Desktop.Render.Characters;

/// <summary>Reads the pose a character shows this frame from what drives it.</summary>
public static class PoseReader
{
    public static PoseState Read(GameObject character, FrameClock clock)
    {
        var time = (float)clock.Time;
        var display = character.GetComponent<DisplayPose>();
        if (display != null) return new PoseState(display.Pose, time + display.TimeOffset, display.CarryWeight);
        // The figure is drawn on the character's body; its animator sits on the character object above it.
        var animator = character.GetComponentInParent<Animator>();
        if (animator != null && animator.GetCurrentStateName() is { } state)
            return new PoseState(PoseState.ParsePose(state), animator.GetStateTime(), animator.GetLayerWeight(1));
        return new PoseState(CharacterPose.Idle, time, 0f);
    }
}
