using System.Threading;
using Microsoft.Data.Sqlite;

namespace Platform;

/// <summary>
/// Copies the write-ahead log back into the database on a background thread, so the game thread never pays for
/// a checkpoint (a passive checkpoint never waits for the writer).
/// <para>
/// The log starts over when a write finds it fully copied, and that write then syncs the new log header: a disk
/// flush on the game thread, four a second if every checkpoint allowed it. So a second connection keeps a read
/// snapshot that still uses the log: a write cannot start the log over under it and appends instead. Each cycle
/// that finds frames past the snapshot moves it up to the newest frame before the checkpoint runs, so the
/// checkpoint still copies everything; a log already copied whole keeps the snapshot it has (one taken anew would
/// read the file alone and hold nothing back). Once the log has grown past <c>releaseAtFrames</c> this thread
/// waits, snapshot still held, for the end of a burst of game writes (its saves come once a frame), then lets the
/// snapshot go, copies the rest and makes one small write itself: that write starts the log over and pays the
/// flush here, off the game thread, and the snapshot is taken again on the new log.
/// </para>
/// </summary>
internal sealed class WalCheckpointer : IDisposable
{
    private static readonly TimeSpan QuietTime = TimeSpan.FromMilliseconds(1);
    private const int MaxQuietWaits = 50;

    private readonly string _path;
    private readonly TimeSpan _interval;
    private readonly long _releaseAtFrames;
    private readonly object _gate;
    private readonly WriteClock _lastWrite;
    private readonly ManualResetEventSlim _stop = new();
    private readonly AutoResetEvent _wake = new(false);
    private readonly Thread _thread;
    private SqliteConnection? _checkpointer;
    private SqliteConnection? _reader;
    private SqliteTransaction? _snapshot;
    private long _frames;
    private int _restarts;
    private volatile string? _lastError;

    /// <param name="gate">Held around every use of these connections, so the owner can run a full checkpoint alone.</param>
    /// <param name="releaseAtFrames">Log length at which the log is started over.</param>
    /// <param name="lastWrite">Stamped by the store at every write.</param>
    public WalCheckpointer(string path, TimeSpan interval, object gate, long releaseAtFrames, WriteClock lastWrite)
    {
        _lastWrite = lastWrite;
        _path = path;
        _interval = interval;
        _gate = gate;
        _releaseAtFrames = releaseAtFrames;
        _thread = new Thread(Run) { IsBackground = true, Name = "Preference checkpoint" };
        _thread.Start();
    }

    /// <summary>Passive checkpoints run so far (diagnostics).</summary>
    public int Completed { get; private set; }

    /// <summary>Takes the last error the thread met, if any, so the game thread can log it.</summary>
    public string? TakeError() => Interlocked.Exchange(ref _lastError, null);

    /// <summary>Lets go of the read snapshot; call with the gate held (a full checkpoint needs no reader).</summary>
    public void Release()
    {
        _snapshot?.Dispose();
        _snapshot = null;
    }

    /// <summary>Runs the next checkpoint now rather than at the end of the period (the log is filling fast).</summary>
    public void Wake() => _wake.Set();

    public void Dispose()
    {
        _stop.Set();
        _thread.Join();
        _stop.Dispose();
        _wake.Dispose();
    }

    private void Run()
    {
        try
        {
            var wait = _interval;
            var handles = new[] { _stop.WaitHandle, _wake };
            while (WaitHandle.WaitAny(handles, wait) != 0)
            {
                try
                {
                    bool startOver;
                    lock (_gate) startOver = Cycle();
                    wait = _interval;
                    if (!startOver) continue;
                    // Waited out without the gate: the game's own checkpoint must not queue behind these waits.
                    WaitForQuiet();
                    lock (_gate) StartLogOver();
                }
                catch (Exception e) when (e is SqliteException or IOException or InvalidOperationException)
                {
                    _lastError = $"Background checkpoint of the preference store {_path} failed: {e.Message}";
                    lock (_gate) Close();
                    wait = _interval;
                }
            }
        }
        finally
        {
            lock (_gate) Close();
        }
    }

    /// <summary>One checkpoint; true when the log has grown enough to be started over (the snapshot stays held till then).</summary>
    private bool Cycle()
    {
        _checkpointer ??= Open();
        _reader ??= Open();
        var (frames, copied) = Checkpoint("PASSIVE");
        // A log copied whole keeps its snapshot: a new one would read the file alone, and no longer keep the game's
        // next write from starting the log over (a game that paused saving would pay the flush when it resumed).
        if (_snapshot == null || copied < frames)
        {
            // Take the new snapshot first (it then marks the newest frame), then copy up to it.
            Release();
            Pin();
            frames = Checkpoint("PASSIVE").Frames;
        }
        _frames = frames;
        return _frames >= _releaseAtFrames;
    }

    /// <summary>Waits for the end of a burst of game writes (its saves come once a frame), at most some 50 ms.</summary>
    private void WaitForQuiet()
    {
        var seen = _lastWrite.Ticks;
        for (var i = 0; i < MaxQuietWaits && _lastWrite.Ticks == seen && !_stop.IsSet; i++) Thread.Sleep(1);
        for (var i = 0; i < MaxQuietWaits && _lastWrite.SinceLastWrite < QuietTime && !_stop.IsSet; i++) Thread.Sleep(0);
    }

    /// <summary>
    /// Copies what is left and makes a write of its own, which finds the log fully copied and starts it over. Done
    /// just after a burst of game writes, so the game is unlikely to write meanwhile (if it does, it waits for this).
    /// </summary>
    private void StartLogOver()
    {
        _checkpointer ??= Open();
        Release();
        var frames = Checkpoint("PASSIVE").Frames;
        // A writer that never pauses (a headless run) keeps the passive copy behind; then it waits for one short full
        // copy. Before the write below: a full copy leaves the log for the next writer to start over, and that is to
        // be this thread, not the game.
        if (frames > 3 * _releaseAtFrames) Checkpoint("RESTART");
        using var command = _checkpointer!.CreateCommand();
        command.CommandText = $"PRAGMA user_version = {++_restarts & 0xFFFF};";
        command.ExecuteNonQuery();
        // Held on the new log's first frame, the snapshot keeps the game from starting it over in turn.
        Pin();
    }

    private void Pin()
    {
        _snapshot = _reader!.BeginTransaction(deferred: true);
        using var command = _reader.CreateCommand();
        command.Transaction = _snapshot;
        command.CommandText = "SELECT count(*) FROM prefs;";
        command.ExecuteScalar();
    }

    /// <summary>Runs one checkpoint; returns the frames the log holds and how many of them are copied back.</summary>
    private (long Frames, long Copied) Checkpoint(string mode)
    {
        using var command = _checkpointer!.CreateCommand();
        command.CommandText = $"PRAGMA wal_checkpoint({mode});";
        using var reader = command.ExecuteReader();
        Completed++;
        return reader.Read() ? (reader.GetInt64(1), reader.GetInt64(2)) : (0, 0);
    }

    private SqliteConnection Open()
    {
        var connection = SqliteFiles.OpenConnection(_path);
        using var command = connection.CreateCommand();
        // The limit holds per connection, and this one's own write is the one that starts the log over.
        command.CommandText = $"PRAGMA busy_timeout=1000; PRAGMA journal_size_limit={SqlitePreferenceStore.JournalSizeLimitBytes};";
        command.ExecuteNonQuery();
        return connection;
    }

    private void Close()
    {
        Release();
        _reader?.Dispose();
        _reader = null;
        _checkpointer?.Dispose();
        _checkpointer = null;
    }
}
