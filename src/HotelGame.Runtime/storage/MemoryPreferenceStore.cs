namespace Platform;

/// <summary>A store that lives in memory only, for tests and throwaway runs.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new();
    private readonly List<IReadOnlyDictionary<string, object>> _copies = new();
    private int _writesDepth;

    public int SaveCount { get; private set; }

    /// <summary>How many keys are stored.</summary>
    public int Count => _values.Count;

    /// <summary>
    /// Raised each time writes become durable, as they would in the file store: after a write outside
    /// <see cref="BeginWrites"/>, and when the outermost batch commits. A killed game keeps what it held at the last one.
    /// </summary>
    public event Action? Durable;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value)
    {
        _values[key] = value;
        Wrote();
    }

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value)
    {
        _values[key] = value;
        Wrote();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public StoredKind KindOf(string key) => !_values.TryGetValue(key, out var v) ? StoredKind.None
        : v is int ? StoredKind.Int
        : v is string ? StoredKind.String
        : StoredKind.Damaged;

    public string? RawText(string key) => _values.TryGetValue(key, out var v) ? Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture) : null;

    /// <summary>Stores a value of any kind, as a damaged or foreign store would hold it (tests only).</summary>
    public void SetRaw(string key, object value) => _values[key] = value;

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Wrote();
    }

    public void DeleteAll()
    {
        _values.Clear();
        Wrote();
    }

    public void Save() => SaveCount++;

    public void BeginWrites() => _writesDepth++;

    public void CommitWrites()
    {
        if (_writesDepth == 0) throw new InvalidOperationException("CommitWrites without BeginWrites");
        if (--_writesDepth == 0) Durable?.Invoke();
    }

    private void Wrote()
    {
        if (_writesDepth == 0) Durable?.Invoke();
    }

    /// <summary>Copies made by <see cref="CopyAside"/>, oldest first.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, object>> Copies => _copies;

    public string? CopyAside(string reason)
    {
        _copies.Add(new Dictionary<string, object>(_values));
        return $"memory copy {_copies.Count}";
    }

    public void Dispose() { }
}
