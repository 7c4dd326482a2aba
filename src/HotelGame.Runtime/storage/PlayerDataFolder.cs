
namespace Platform;

/// <summary>
/// The data directory of one run, opened: the durable preference store and the log file in it. The host opens
/// it before the game starts, hands <see cref="Store"/> to the runtime and disposes this at exit.
/// </summary>
public sealed class PlayerDataFolder : IDisposable
{
    private readonly DataFolderLock _lock;

    private PlayerDataFolder(string path, DataFolderLock folderLock, SqlitePreferenceStore store, FileLogSink log)
    {
        Path = path;
        _lock = folderLock;
        Store = store;
        LogFile = log;
    }

    public string Path { get; }

    public SqlitePreferenceStore Store { get; }

    public FileLogSink LogFile { get; }

    /// <summary>
    /// The reason in the player's words when <paramref name="path"/> or a folder above it is a file or a link that
    /// leads nowhere; null when it is something else (the system's words then say it).
    /// </summary>
    private static string? WhyNotAFolder(string path)
    {
        try
        {
            for (var at = System.IO.Path.GetFullPath(path); !string.IsNullOrEmpty(at); at = System.IO.Path.GetDirectoryName(at))
            {
                var info = new FileInfo(at);
                if (info.LinkTarget != null)
                {
                    try
                    {
                        info.ResolveLinkTarget(returnFinalTarget: true);
                    }
                    catch (IOException)
                    {
                        return $"{at} is a link that leads round in a loop";
                    }
                    if (!Directory.Exists(at) && !File.Exists(at)) return $"{at} is a link to nothing";
                }
                if (File.Exists(at)) return at == System.IO.Path.GetFullPath(path) ? "it is a file, not a folder" : $"{at} is a file, not a folder";
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
        return null;
    }

    /// <summary>
    /// Opens <paramref name="dataDir"/> (or the default data directory): takes its lock, adds its log file to the
    /// log and opens the store; with <paramref name="reset"/> the store is copied aside and emptied. Throws
    /// <see cref="IOException"/> with a one-line reason naming the folder or file when it cannot be used (another
    /// copy of the game has it, it is read-only, the log or the store cannot be opened); nothing is moved or
    /// written over then.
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
            var given = dataDir ?? DataDirectory.DefaultPath();
            throw new IOException($"The data directory {given} cannot be used: {WhyNotAFolder(given) ?? e.Message}", e);
        }
        var folderLock = DataFolderLock.Take(path);
        FileLogSink? log = null;
        try
        {
            log = OpenLog(path);
            RuntimeLog.AddSink(log);
            var store = OpenStore(path);
            if (reset)
            {
                var copy = store.CopyAside("reset");
                store.DeleteAll();
                RuntimeLog.Info($"Started from an empty save; the previous one is kept in {copy}");
            }
            return new PlayerDataFolder(path, folderLock, store, log);
        }
        catch
        {
            if (log != null)
            {
                RuntimeLog.RemoveSink(log);
                log.Dispose();
            }
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Points the runtime's application services at this folder (the device identifier lives here), and stamps the
    /// log's lines by the runtime's frames.
    /// </summary>
    public void Install(Runtime runtime)
    {
        runtime.Application.DataPath = Path;
        LogFile.StampByFrame(runtime);
    }

    public void Dispose()
    {
        LogFile.StampByFrame(null);
        Store.Dispose();
        RuntimeLog.RemoveSink(LogFile);
        LogFile.Dispose();
        _lock.Dispose();
    }

    private static FileLogSink OpenLog(string folder)
    {
        try
        {
            return FileLogSink.OpenIn(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var path = System.IO.Path.Combine(folder, DataDirectory.LogFileName);
            // The system calls a folder in the way "access denied", which sends the player looking at permissions.
            var why = Directory.Exists(path) ? "it is a folder; move it away" : e.Message;
            throw new IOException($"The log file {path} cannot be opened: {why}", e);
        }
    }

    private static SqlitePreferenceStore OpenStore(string folder)
    {
        try
        {
            // The folder's lock is held: no other copy of the game writes this store.
            return SqlitePreferenceStore.OpenIn(folder, soleWriter: true);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException($"The preference store in {folder} cannot be opened: {e.Message}; it is left as it is", e);
        }
    }
}
