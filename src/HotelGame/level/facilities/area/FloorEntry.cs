using System.Numerics;

namespace Game.Level.Area;

/// <summary>A rectangle of floor, by its centre and its size along X and Z.</summary>
public sealed class FloorEntry
{
    public Vector2 At { get; init; }

    public Vector2 Size { get; init; }

    /// <summary>Drawn in the corridor colour instead of the floor colour.</summary>
    public bool Corridor { get; init; }
}
