using System.Numerics;
using Game.Config;
using Game.Level.Loading;

namespace Game.Level.Reception;

/// <summary>The reception: a counter with its desks, and the line of places where guests queue, front first.</summary>
public sealed class ReceptionEntry : Placement
{
    /// <summary>Desks along the counter, 1 to 4.</summary>
    public int Desks { get; init; } = 1;

    /// <summary>The places of the guest line, front first.</summary>
    public Vector2[] Line { get; init; } = Array.Empty<Vector2>();

    public ReceptionConfig Config { get; init; } = new();
}
