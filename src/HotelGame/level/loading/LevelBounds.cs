using System.Globalization;
using System.Numerics;

namespace Game.Level.Loading;

/// <summary>
/// How big a level may be, how many entries it may hold and how long its waits may last: far past any hotel the
/// game ships, yet small enough that building a level never takes gigabytes (a floor a few kilometres wide would
/// need hundreds of millions of navigation cells; thirty thousand room looks, gigabytes of meshes).
/// </summary>
public static class LevelBounds
{
    /// <summary>Every position lies within this many metres of the world origin along X and along Z.</summary>
    public const float MaxCoordinate = 250f;

    /// <summary>The floors together span at most this many metres each way.</summary>
    public const float MaxSpan = 300f;

    /// <summary>The longest wait of the level's records (a stay, a cleaning): a day.</summary>
    public const float MaxSeconds = 86_400f;

    /// <summary>The fastest a cleaner may walk, metres per second.</summary>
    public const float MaxSpeed = 50f;

    public const int MaxAreas = 32;
    public const int MaxRooms = 200;
    public const int MaxToilets = 50;
    public const int MaxUtilities = 50;
    public const int MaxCleaners = 50;
    public const int MaxElevators = 4;
    public const int MaxFloorsPerArea = 64;
    public const int MaxWallsPerArea = 256;
    public const int MaxLooks = 16;
    public const int MaxLevels = 100;
    public const int MaxLinePlaces = 64;
    public const int MaxOutside = 200;

    /// <summary>Coins test only against the player, so a floor of them costs in proportion to their number.</summary>
    public const int MaxCoins = 1000;

    /// <summary>A list of entries, at most <paramref name="most"/> long.</summary>
    public static void Count(string f, string entry, string what, int count, int most)
    {
        if (count > most)
            throw new LevelFormatException(f, entry, $"has {count} {what}; a level may have at most {most}");
    }

    /// <summary>A point of the level, within <see cref="MaxCoordinate"/> of the origin.</summary>
    public static void Position(string f, string entry, string field, Vector2 point)
    {
        if (!(MathF.Abs(point.X) <= MaxCoordinate && MathF.Abs(point.Y) <= MaxCoordinate))
            throw new LevelFormatException(f, entry,
                $"{field} at ({Text(point.X)}, {Text(point.Y)}) is too far out; every position must be within {Text(MaxCoordinate)} m of the origin");
    }

    /// <summary>A wait or a duration in seconds: zero or more, at most a day.</summary>
    public static void Seconds(string f, string entry, string field, float seconds)
    {
        if (!(seconds >= 0 && seconds <= MaxSeconds))
            throw new LevelFormatException(f, entry, $"{field} is {Text(seconds)}; it must be from 0 to {Text(MaxSeconds)} seconds");
    }

    /// <summary>The floors' span: the navigation grid covers it, so it bounds the grid's size.</summary>
    public static void Span(LevelFile level)
    {
        LevelSceneBuilder.Bounds(level, out var min, out var max);
        var size = max - min - new Vector2(2 * LevelSurfaceCheck.Margin);
        if (size.X > MaxSpan || size.Y > MaxSpan)
            throw new LevelFormatException(level.FileName, "",
                $"the floors span {Text(size.X)} x {Text(size.Y)} m; a level may span at most {Text(MaxSpan)} m each way");
    }

    /// <summary>A number as messages show it, the same in every locale: 1.25, 3000, 1e+30.</summary>
    public static string Text(float value) =>
        value.ToString(MathF.Abs(value) >= 1e7f ? "0.##e+0" : "0.##", CultureInfo.InvariantCulture);
}
