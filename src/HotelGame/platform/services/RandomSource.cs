namespace Platform;

/// <summary>The one random source of a runtime; seeding it makes a run repeat exactly.</summary>
public sealed class RandomSource
{
    private System.Random _random = new();

    public void InitState(int seed) => _random = new System.Random(seed);

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public float Value => (float)(_random.Next() / (double)(int.MaxValue - 1));

    /// <summary>Uniform in [<paramref name="min"/>, <paramref name="max"/>], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Uniform whole number in [<paramref name="min"/>, <paramref name="max"/>), max excluded.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);
}
