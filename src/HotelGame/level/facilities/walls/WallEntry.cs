using System.Numerics;

namespace Game.Level.Walls;

/// <summary>A straight wall from one point on the ground to another.</summary>
public class WallEntry
{
    public Vector2 From { get; init; }

    public Vector2 To { get; init; }
}
