using System.Threading;
using Microsoft.Data.Sqlite;

namespace Platform;

/// <summary>
/// A full disk stops several writers at once (the log, the recording, analytics, the store's checkpoint). Those
/// that let play go on tell it here: the log file gets each line, and the host shows the first one once at the end
/// of the run; when the full disk stops the saves as well, the host's one line about that is all the player reads.
/// </summary>
public static class FullDisk
{
    private const int NoSpace = 28;
    private const int SqliteFull = 13;

    private static string? _pending;
    private static volatile bool _savesStopped;

    /// <summary>A new run begins: nothing told yet.</summary>
    public static void Reset()
    {
        _savesStopped = false;
        _pending = null;
    }

    /// <summary>The saves stopped too, and the host said so: nothing more of the full disk is shown.</summary>
    public static void SavesStopped()
    {
        _savesStopped = true;
        _pending = null;
    }

    /// <summary>Whether <paramref name="e"/> says the disk (or the file system's quota) is full.</summary>
    public static bool Is(Exception e) => e switch
    {
        SqliteException sqlite => (sqlite.SqliteErrorCode & 0xFF) == SqliteFull,
        IOException io => (io.HResult & 0xFFFF) == NoSpace || io.Message.Contains("No space left", StringComparison.Ordinal),
        _ => false,
    };

    /// <summary>A writer stopped or held back by a full disk while play goes on; <paramref name="line"/> says which.</summary>
    public static void Tell(string line)
    {
        RuntimeLog.Info(line);
        Interlocked.CompareExchange(ref _pending, line, null);
    }

    /// <summary>The first line told since the last call, for the host to show once (or drop when the saves stopped too).</summary>
    public static string? TakeFirst()
    {
        var line = Interlocked.Exchange(ref _pending, null);
        return _savesStopped ? null : line;
    }
}
