using System.Numerics;

namespace Platform;

/// <summary>
/// The one random source of a runtime: every random draw of the game comes from here, so seeding it
/// (<c>--seed</c>) makes a run repeat exactly. <see cref="GameRandom"/> is its static view.
/// </summary>
public sealed class RandomSource
{
    private System.Random _random = new();

    /// <summary>The seed given to <see cref="InitState"/>, or null while the source is unseeded.</summary>
    public int? Seed { get; private set; }

    public void InitState(int seed)
    {
        Seed = seed;
        _random = new System.Random(seed);
    }

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public float Value => (float)(_random.Next() / (double)(int.MaxValue - 1));

    /// <summary>Uniform in [<paramref name="min"/>, <paramref name="max"/>], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Uniform whole number in [<paramref name="min"/>, <paramref name="max"/>), max excluded; min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A uniformly random point inside the sphere of radius 1.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    /// <summary>A uniformly random point inside the circle of radius 1.</summary>
    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
