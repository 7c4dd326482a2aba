namespace Platform;

/// <summary>One runtime's named figures for run reports (hotel, cash, guests served...). Set them on change, not per frame.</summary>
public sealed class RunCounters
{
    private readonly Dictionary<string, object> _values = new();

    public void Set(string name, long value) => _values[name] = value;

    public void Set(string name, double value) => _values[name] = value;

    public void Set(string name, string value) => _values[name] = value;

    public void Increment(string name, long by = 1) =>
        _values[name] = (_values.TryGetValue(name, out var v) && v is long l ? l : 0L) + by;

    public object? Get(string name) => _values.TryGetValue(name, out var v) ? v : null;

    public IReadOnlyDictionary<string, object> Snapshot() => new Dictionary<string, object>(_values);

    public void Clear() => _values.Clear();
}
