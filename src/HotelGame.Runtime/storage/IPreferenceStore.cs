namespace Platform;

/// <summary>A durable key-value store of integers and strings; everything the player earns is kept here.</summary>
public interface IPreferenceStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    /// <summary>
    /// Stores a text given as its UTF-8 bytes, as <see cref="SetString"/> would store it decoded; a store that binds
    /// bytes itself saves without building a string.
    /// </summary>
    void SetStringUtf8(string key, ReadOnlySpan<byte> utf8) => SetString(key, System.Text.Encoding.UTF8.GetString(utf8));

    bool HasKey(string key);

    /// <summary>What is stored under <paramref name="key"/>; readers use it to report a value of the wrong kind.</summary>
    StoredKind KindOf(string key) => HasKey(key) ? StoredKind.Unknown : StoredKind.None;

    /// <summary>The text stored under <paramref name="key"/> whatever its kind (a number as decimal text), null when absent.</summary>
    string? RawText(string key) => HasKey(key) ? GetString(key, "") : null;

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Makes every earlier write durable.</summary>
    void Save();

    /// <summary>
    /// Writes from here to the matching <see cref="CommitWrites"/> become durable together: a process killed
    /// between them keeps none of them. Pairs nest; only the outermost commit makes them durable.
    /// </summary>
    void BeginWrites() { }

    /// <summary>Ends the writes <see cref="BeginWrites"/> began; the outermost one makes them all durable at once.</summary>
    void CommitWrites() { }

    /// <summary>Folds any write-ahead log into the main file (a level load, exit); nothing for stores without one.</summary>
    void Checkpoint() { }

    /// <summary>
    /// Copies everything stored to a timestamped copy beside the store (before a wipe, say) and returns where it is;
    /// null for a store that cannot keep a copy. Throws when the copy fails.
    /// </summary>
    string? CopyAside(string reason) => null;
}
