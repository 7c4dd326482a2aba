using System.Numerics;

namespace Game.Level.Loading;

/// <summary>The level view: where new guests appear and where leaving guests walk before they go.</summary>
public sealed class LevelViewEntry
{
    public Vector2? Spawn { get; init; }

    public Vector2? Remove { get; init; }
}
