using System.Text.Json.Serialization;
using Game.Config;
using Game.Level.Loading;

namespace Game.Level.Utility;

/// <summary>A toilet-paper shelf or a dustbin, standing against a wall with its spots in front.</summary>
public sealed class UtilityEntry : Placement
{
    [JsonConverter(typeof(JsonStringEnumConverter<UtilityKind>))]
    public UtilityKind Kind { get; init; } = UtilityKind.Shelf;

    /// <summary>Spots in front of it, 1 to 3 (a dustbin has one).</summary>
    public int Spots { get; init; } = 1;

    public int CameraSign { get; init; }

    public UtilityConfig Config { get; init; } = new();
}
