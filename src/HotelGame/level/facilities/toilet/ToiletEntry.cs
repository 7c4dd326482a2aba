using Game.Config;
using Game.Level.Loading;

namespace Game.Level.Toilet;

/// <summary>A toilet block: a row of cabins opening to the front, and the line where guests wait.</summary>
public sealed class ToiletEntry : Placement
{
    /// <summary>Cabins side by side, 1 to 4.</summary>
    public int Cabins { get; init; } = 2;

    /// <summary>Waiting places in front of the block, 1 to 6.</summary>
    public int LinePlaces { get; init; } = 3;

    public int CameraSign { get; init; }

    public ToiletConfig Config { get; init; } = new();
}
