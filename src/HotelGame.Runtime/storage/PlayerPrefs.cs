namespace Platform;

/// <summary>Static view of the current runtime's preference store.</summary>
public static class PlayerPrefs
{
    private static IPreferenceStore Store => Runtime.Current.Preferences;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <inheritdoc cref="IPreferenceStore.SetStringUtf8"/>
    public static void SetStringUtf8(string key, ReadOnlySpan<byte> utf8) => Store.SetStringUtf8(key, utf8);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();

    /// <inheritdoc cref="IPreferenceStore.BeginWrites"/>
    public static void BeginWrites() => Store.BeginWrites();

    /// <inheritdoc cref="IPreferenceStore.CommitWrites"/>
    public static void CommitWrites() => Store.CommitWrites();

    /// <summary>Runs <paramref name="write"/> on <paramref name="arg"/> with everything it saves in one commit, even when it throws.</summary>
    public static void InOneCommit<T>(Action<T> write, T arg)
    {
        var store = Store;
        store.BeginWrites();
        try
        {
            write(arg);
        }
        finally
        {
            store.CommitWrites();
        }
    }

    /// <inheritdoc cref="InOneCommit{T}(Action{T}, T)"/>
    public static void InOneCommit(Action write) => InOneCommit(static w => w(), write);
}
