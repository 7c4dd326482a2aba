namespace Platform;

/// <summary>A store that lives in memory only, for tests and throwaway runs.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new();
    private readonly List<IReadOnlyDictionary<string, object>> _copies = new();

    public int SaveCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value) => _values[key] = value;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public StoredKind KindOf(string key) => !_values.TryGetValue(key, out var v) ? StoredKind.None
        : v is int ? StoredKind.Int
        : v is string ? StoredKind.String
        : StoredKind.Damaged;

    public string? RawText(string key) => _values.TryGetValue(key, out var v) ? Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture) : null;

    /// <summary>Stores a value of any kind, as a damaged or foreign store would hold it (tests only).</summary>
    public void SetRaw(string key, object value) => _values[key] = value;

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    public void Save() => SaveCount++;

    /// <summary>Copies made by <see cref="CopyAside"/>, oldest first.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, object>> Copies => _copies;

    public string? CopyAside(string reason)
    {
        _copies.Add(new Dictionary<string, object>(_values));
        return $"memory copy {_copies.Count}";
    }

    public void Dispose() { }
}
