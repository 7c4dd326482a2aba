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
        return new PoseState(CharacterPose.Idle, time, 0f);
    }
}
