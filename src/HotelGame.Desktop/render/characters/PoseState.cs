namespace HotelGame.Desktop.Render.Characters;

/// <summary>What the renderer needs from a character's animator this frame.</summary>
/// <param name="Pose">The layer-0 state.</param>
/// <param name="Time">Seconds into that state.</param>
/// <param name="CarryWeight">Weight of layer 1, the arms-forward carrying overlay, in [0, 1].</param>
public readonly record struct PoseState(CharacterPose Pose, float Time, float CarryWeight)
{
    private static readonly Dictionary<string, CharacterPose> ByName = BuildNames();

    /// <summary>
    /// Reads an animator state name; only a pose's exact name counts, anything else (or nothing yet) stands idle.
    /// Looked up without allocating, since every character asks every frame.
    /// </summary>
    public static CharacterPose ParsePose(string? stateName) =>
        stateName != null && ByName.TryGetValue(stateName, out var pose) ? pose : CharacterPose.Idle;

    private static Dictionary<string, CharacterPose> BuildNames()
    {
        var names = new Dictionary<string, CharacterPose>(StringComparer.Ordinal);
        foreach (var pose in Enum.GetValues<CharacterPose>()) names[pose.ToString()] = pose;
        return names;
    }
}
