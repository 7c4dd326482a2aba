namespace HotelGame.Desktop.Render.Characters;

/// <summary>What the renderer needs from a character's animator this frame.</summary>
/// <param name="Pose">The layer-0 state.</param>
/// <param name="Time">Seconds into that state.</param>
/// <param name="CarryWeight">Weight of layer 1, the arms-forward carrying overlay, in [0, 1].</param>
public readonly record struct PoseState(CharacterPose Pose, float Time, float CarryWeight)
{
    /// <summary>Reads an animator state name; names the renderer has no pose for stand idle.</summary>
    public static CharacterPose ParsePose(string? stateName) =>
        // Only a member's exact name: the parser would also take "7" as the seventh pose.
        Enum.TryParse<CharacterPose>(stateName, ignoreCase: false, out var pose) && pose.ToString() == stateName ? pose : CharacterPose.Idle;
}
