using Game.Config;
using Game.Level.Loading;

namespace Game.Level.Elevator;

/// <summary>The elevator to the next hotel: a shaft against a wall with sliding doors at its front.</summary>
public sealed class ElevatorEntry : Placement
{
    public int CameraSign { get; init; }

    public ElevatorConfig Config { get; init; } = new();
}
