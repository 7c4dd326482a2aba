using System.Numerics;

namespace Platform;

/// <summary>Static view of the current runtime's random source, for game code that draws random numbers.</summary>
public static class GameRandom
{
    private static RandomSource Source => Runtime.Current.Random;

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public static float Value => Source.Value;

    /// <summary>Uniform in [<paramref name="min"/>, <paramref name="max"/>], both ends included.</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>Uniform whole number in [<paramref name="min"/>, <paramref name="max"/>), max excluded.</summary>
    public static int Range(int min, int max) => Source.Range(min, max);

    public static Vector3 InsideUnitSphere => Source.InsideUnitSphere();

    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle();

    public static void InitState(int seed) => Source.InitState(seed);
}
