namespace Platform;

/// <summary>
/// Named figures the game keeps for run reports (hotel, cash, guests served...). Set them on change, not per frame.
/// </summary>
public static class Counters
{
    private static readonly Dictionary<string, object> Values = new();

    public static void Set(string name, long value) => Values[name] = value;

    public static void Set(string name, double value) => Values[name] = value;

    public static void Set(string name, string value) => Values[name] = value;

    public static void Increment(string name, long by = 1) =>
        Values[name] = (Values.TryGetValue(name, out var v) && v is long l ? l : 0L) + by;

    public static object? Get(string name) => Values.TryGetValue(name, out var v) ? v : null;

    public static IReadOnlyDictionary<string, object> Snapshot() => new Dictionary<string, object>(Values);

    public static void Clear() => Values.Clear();
}
