using HotelGame.Desktop.Render.Characters;
using Platform;

namespace HotelGame.Desktop.Showroom;

/// <summary>Holds a showroom figure in one animation, with or without the carrying layer.</summary>
public sealed class DisplayPose : Component
{
    public CharacterPose Pose { get; set; } = CharacterPose.Idle;

    public float CarryWeight { get; set; }

    /// <summary>Seconds added to the clock, so neighbours do not move in step.</summary>
    public float TimeOffset { get; set; }
}
