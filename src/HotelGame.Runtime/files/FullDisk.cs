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

    private static readonly Told ProcessTold = new();

    // A run's own record, from its start, for it and the writer threads it starts: the tests run several at once.
    private static readonly AsyncLocal<Told?> RunTold = new();

    private static Told Current => RunTold.Value ?? ProcessTold;

    /// <summary>A new run begins: nothing told yet.</summary>
    public static void Reset() => RunTold.Value = new Told();

    /// <summary>The saves stopped too, and the host said so: nothing more of the full disk is shown.</summary>
    public static void SavesStopped()
    {
        var told = Current;
        told.SavesStopped = true;
        told.Pending = null;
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
        Interlocked.CompareExchange(ref Current.Pending, line, null);
    }

    /// <summary>The first line told since the last call, for the host to show once (or drop when the saves stopped too).</summary>
    public static string? TakeFirst()
    {
        var told = Current;
        var line = Interlocked.Exchange(ref told.Pending, null);
        return told.SavesStopped ? null : line;
    }

    private sealed class Told
    {
        public string? Pending;
        public volatile bool SavesStopped;
    }
}
