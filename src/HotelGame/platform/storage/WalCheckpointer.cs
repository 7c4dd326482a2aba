using System.Threading;
using Microsoft.Data.Sqlite;

namespace Platform;

/// <summary>
/// Copies the write-ahead log back into the database from its own connection on a background thread, so the
/// game thread never pays for a checkpoint. A passive checkpoint never waits for the writer.
/// </summary>
internal sealed class WalCheckpointer : IDisposable
{
    private static readonly TimeSpan CatchUpInterval = TimeSpan.FromMilliseconds(2);

    private readonly string _path;
    private readonly TimeSpan _interval;
    private readonly long _restartAboveFrames;
    private readonly object _gate;
    private readonly ManualResetEventSlim _stop = new();
    private readonly Thread _thread;
    private volatile string? _lastError;

    /// <param name="gate">Held around every checkpoint, so the owner can run a full one without overlap.</param>
    /// <param name="restartAboveFrames">Log length past which a writer that never pauses is made to wait for a checkpoint.</param>
    public WalCheckpointer(string path, TimeSpan interval, object gate, long restartAboveFrames)
    {
        _restartAboveFrames = restartAboveFrames;
        _path = path;
        _interval = interval;
        _gate = gate;
        _thread = new Thread(Run) { IsBackground = true, Name = "Preference checkpoint" };
        _thread.Start();
    }

    /// <summary>Passive checkpoints that completed (diagnostics).</summary>
    public int Completed { get; private set; }

    /// <summary>Takes the last error the thread met, if any, so the game thread can log it.</summary>
    public string? TakeError() => Interlocked.Exchange(ref _lastError, null);

    public void Dispose()
    {
        _stop.Set();
        _thread.Join();
        _stop.Dispose();
    }

    private void Run()
    {
        SqliteConnection? connection = null;
        try
        {
            var wait = _interval;
            long previousFrames = 0;
            while (!_stop.Wait(wait))
            {
                try
                {
                    connection ??= Open();
                    // The log starts over when a writer finds a checkpoint fully caught up, which needs a pause
                    // between writes longer than a checkpoint. A writer that never pauses that long would grow it
                    // for good: while the log grows, look again soon, and past a bound make that writer wait for
                    // one checkpoint, which is short since the passive one just copied nearly everything.
                    var frames = Checkpoint(connection, "PASSIVE");
                    var growing = frames > previousFrames && frames > _restartAboveFrames / 8;
                    if (growing && frames > _restartAboveFrames) Checkpoint(connection, "RESTART");
                    previousFrames = frames;
                    wait = growing ? CatchUpInterval : _interval;
                }
                catch (Exception e) when (e is SqliteException or IOException or InvalidOperationException)
                {
                    _lastError = $"Background checkpoint of the preference store {_path} failed: {e.Message}";
                    connection?.Dispose();
                    connection = null;
                }
            }
        }
        finally
        {
            connection?.Dispose();
        }
    }

    /// <summary>Runs one checkpoint; returns the number of frames the log held.</summary>
    private long Checkpoint(SqliteConnection connection, string mode)
    {
        lock (_gate)
        {
            using var command = connection.CreateCommand();
            command.CommandText = $"PRAGMA wal_checkpoint({mode});";
            using var reader = command.ExecuteReader();
            Completed++;
            return reader.Read() ? reader.GetInt64(1) : 0;
        }
    }

    private SqliteConnection Open()
    {
        var connection = SqliteFiles.OpenConnection(_path);
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA busy_timeout=1000;";
        command.ExecuteNonQuery();
        return connection;
    }
}
