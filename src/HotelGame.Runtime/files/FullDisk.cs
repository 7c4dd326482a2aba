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

    // What one run was told, kept for the flow of work that began the run and the writer threads it starts: runs
    // of the program side by side in one process (the tests) each hear only their own writers.
    private static readonly RunState Process = new();

    private static readonly AsyncLocal<RunState?> FlowRun = new();

    private static RunState State => FlowRun.Value ?? Process;

    /// <summary>A new run begins on the calling flow of work: nothing told yet.</summary>
    public static void Reset() => FlowRun.Value = new RunState();

    /// <summary>The saves stopped too, and the host said so: nothing more of the full disk is shown.</summary>
    public static void SavesStopped()
    {
        var state = State;
        state.SavesStopped = true;
        state.Pending = null;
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
        Interlocked.CompareExchange(ref State.Pending, line, null);
    }

    /// <summary>The first line told since the last call, for the host to show once (or drop when the saves stopped too).</summary>
    public static string? TakeFirst()
    {
        var state = State;
        var line = Interlocked.Exchange(ref state.Pending, null);
        return state.SavesStopped ? null : line;
    }

    private sealed class RunState
    {
        public string? Pending;
        public volatile bool SavesStopped;
    }
}
