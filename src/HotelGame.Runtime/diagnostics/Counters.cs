namespace Platform;

/// <summary>
/// The current runtime's named figures for run reports (hotel, cash, guests served...). Set them on change, not per frame.
/// </summary>
public static class Counters
{
    private static RunCounters Values => Runtime.Current.Counters;

    public static void Set(string name, long value) => Values.Set(name, value);

    public static void Set(string name, double value) => Values.Set(name, value);

    public static void Set(string name, string value) => Values.Set(name, value);

    public static void Increment(string name, long by = 1) => Values.Increment(name, by);

    public static object? Get(string name) => Values.Get(name);

    public static IReadOnlyDictionary<string, object> Snapshot() => Values.Snapshot();

    public static void Clear() => Values.Clear();
}
