
namespace Platform;

/// <summary>
/// The data directory of one run, opened: the durable preference store and the log file in it. The host opens
/// it before the game starts, hands <see cref="Store"/> to the runtime and disposes this at exit.
/// </summary>
public sealed class PlayerDataFolder : IDisposable
{
    private PlayerDataFolder(string path, SqlitePreferenceStore store, FileLogSink log)
    {
        Path = path;
        Store = store;
        LogFile = log;
    }

    public string Path { get; }

    public SqlitePreferenceStore Store { get; }

    public FileLogSink LogFile { get; }

    /// <summary>
    /// Opens <paramref name="dataDir"/> (or the default data directory), adds its log file to the log and opens the
    /// store; with <paramref name="reset"/> the store is copied aside and emptied. Throws <see cref="IOException"/>
    /// naming the folder when it cannot be used.
    /// </summary>
    public static PlayerDataFolder Open(string? dataDir, bool reset = false)
    {
        string path;
        try
        {
            path = DataDirectory.Resolve(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new IOException($"The data directory {dataDir ?? DataDirectory.DefaultPath()} cannot be used: {e.Message}", e);
        }
        var log = FileLogSink.OpenIn(path);
        RuntimeLog.AddSink(log);
        try
        {
            var store = SqlitePreferenceStore.OpenIn(path);
            if (reset)
            {
                var copy = store.CopyAside("reset");
                store.DeleteAll();
                RuntimeLog.Info($"Started from an empty save; the previous one is kept in {copy}");
            }
            return new PlayerDataFolder(path, store, log);
        }
        catch
        {
            RuntimeLog.RemoveSink(log);
            log.Dispose();
            throw;
        }
    }

    /// <summary>Points the runtime's application services at this folder (the device identifier lives here).</summary>
    public void Install(Runtime runtime) => runtime.Application.DataPath = Path;

    public void Dispose()
    {
        Store.Dispose();
        RuntimeLog.RemoveSink(LogFile);
        LogFile.Dispose();
    }
}
