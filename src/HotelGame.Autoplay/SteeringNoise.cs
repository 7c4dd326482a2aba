/*
 * Keeps a twist angle that drifts at random from call to call and rotates each steering direction
 * by it, which leaves the direction's length, and so the deflection, unchanged.
 */
using System.Numerics;

namespace Game.AutoPlay;

/// <summary>A slowly wandering twist of the steering direction, from its own seeded random source.</summary>
public sealed class SteeringNoise
{
    private const float MaxTwistRadians = 1.2f;

    private readonly Random _random;
    private readonly float _strength;
    private float _twist;

    public SteeringNoise(int seed, float strength)
    {
        _random = new Random(seed);
        _strength = Math.Clamp(strength, 0f, 1f);
    }

    public Vector2 Wobble(Vector2 direction, float deltaTime)
    {
        // The random step is centred on zero, at most 4 radians per second either way: a 0.02 s
        // frame moves the twist by up to 0.08.
        _twist += ((float)_random.NextDouble() - 0.5f) * 8f * deltaTime;
        _twist = Math.Clamp(_twist, -MaxTwistRadians, MaxTwistRadians);
        var angle = _twist * _strength;
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(direction.X * cos - direction.Y * sin, direction.X * sin + direction.Y * cos);
    }
}
