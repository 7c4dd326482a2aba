namespace Platform;

/// <summary>
/// What the store holds under each key read or written so far, so a value read every frame costs a lookup instead
/// of a statement. The store's own process is its only writer (the data folder's lock keeps a second copy out), so
/// a value is changed here only after the store itself took the change.
/// </summary>
internal sealed class StoredValueCache
{
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    public bool TryGet(string key, out StoredKind kind, out long number, out string? text)
    {
        if (_entries.TryGetValue(key, out var entry))
        {
            (kind, number, text) = (entry.Kind, entry.Number, entry.Text);
            return true;
        }
        (kind, number, text) = (StoredKind.None, 0, null);
        return false;
    }

    public void Put(string key, StoredKind kind, long number, string? text) => _entries[key] = new Entry(kind, number, text);

    public void Clear() => _entries.Clear();

    private readonly record struct Entry(StoredKind Kind, long Number, string? Text);
}
