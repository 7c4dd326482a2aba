using System.Numerics;
using Game.Config;
using Game.Level.Walls;

namespace Game.Level.Area;

/// <summary>A piece of the building bought as a whole: its floors, its walls and its purchase spot.</summary>
public sealed class AreaEntry
{
    public AreaConfig Config { get; init; } = new();

    /// <summary>The purchase spot; it must stand on an area bought earlier.</summary>
    public Vector2? Spot { get; init; }

    public FloorEntry[] Floors { get; init; } = Array.Empty<FloorEntry>();

    /// <summary>Walls that stay once the area is bought.</summary>
    public WallEntry[] Walls { get; init; } = Array.Empty<WallEntry>();

    /// <summary>Walls toward another area, taken away once both are bought.</summary>
    public HidingWallEntry[] HidingWalls { get; init; } = Array.Empty<HidingWallEntry>();
}
