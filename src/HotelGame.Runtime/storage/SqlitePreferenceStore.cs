using Microsoft.Data.Sqlite;
using SQLitePCL;
using System.Threading;

namespace Platform;

/// <summary>
/// The durable preference store: an SQLite database in write-ahead mode with <c>synchronous=NORMAL</c>. Every
/// write is one autocommitted statement, so a value survives the process being killed as soon as the write returns
/// (a power cut may lose the last few); the writes between <see cref="BeginWrites"/> and <see cref="CommitWrites"/>
/// are one transaction, kept whole or not at all. Checkpoints run on a background connection about every quarter second,
/// arranged so that the disk flushes they need stay off the game thread (see <see cref="WalCheckpointer"/>);
/// <see cref="Checkpoint"/> runs a full one (a level load, exit, <see cref="Dispose"/>). A file that SQLite finds
/// damaged (corrupt, not a database, failing the integrity check, another program's database) is moved aside with a timestamp, never deleted,
/// and the store starts empty; any other failure to open (a full disk, an I/O error, a busy or read-only file)
/// leaves the file as it is and throws an <see cref="IOException"/> that says why in one line.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    /// <summary>How often the background connection checkpoints the log.</summary>
    public static readonly TimeSpan DefaultCheckpointInterval = TimeSpan.FromMilliseconds(250);

    /// <summary>Size the log file is cut back to after a checkpoint resets it.</summary>
    public const int JournalSizeLimitBytes = 256 << 10;

    /// <summary>
    /// Frames of log between two fresh starts of the log: about 100 KiB in a file of 4 KiB pages (a fifth of a second
    /// of saving twice a frame), 24 KiB in one of 1 KiB. Kept in frames: four times as many measured worse (the
    /// game thread reached the bound more often).
    /// </summary>
    private const long ReleaseAtFrames = 24;

    /// <summary>
    /// Writes after which the checkpointer is woken before its period is up: a headless run saves hundreds of
    /// times faster than real time, and the log would grow by megabytes between two timed checkpoints.
    /// </summary>
    private const int WakeAfterWrites = 16;

    /// <summary>
    /// A log past this has the game thread copy it back and empty it itself: the background thread fell behind (a
    /// headless run), and a log that grows without bound is what fills a small disk. On a disk with little room the
    /// bound is an eighth of the space free at open.
    /// </summary>
    public const long MaxLogBytes = 384 << 10;

    private const long MinLogBytes = 32 << 10;

    private readonly long _maxLogBytes;

    private int _writesSinceWake;
    private Microsoft.Win32.SafeHandles.SafeFileHandle? _log;
    private bool _checkpointWarned;

    private readonly object _checkpointGate = new();
    private readonly WriteClock _lastWrite = new();
    private readonly PreferenceTable _table;
    private readonly bool _soleWriter;
    private readonly WalCheckpointer? _checkpointer;
    private bool _disposed;
    private int _writesDepth;
    private bool _writesOpen;

    /// <param name="path">The database file; its folder is created when missing.</param>
    /// <param name="checkpointInterval">Background checkpoint period; zero or less turns the background thread off.</param>
    /// <param name="soleWriter">
    /// Nothing else writes the file while this store is open (the data folder's lock is held), so what it read and
    /// wrote is kept in memory and read from there.
    /// </param>
    public SqlitePreferenceStore(string path, TimeSpan? checkpointInterval = null, bool soleWriter = false)
    {
        _soleWriter = soleWriter;
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.GetFullPath(path);
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        _table = OpenOrRecover(Path);
        MendRowsOfNoKind();
        _maxLogBytes = LogBoundFor(folder);
        var interval = checkpointInterval ?? DefaultCheckpointInterval;
        if (interval > TimeSpan.Zero) _checkpointer = new WalCheckpointer(Path, interval, _checkpointGate, ReleaseAtFrames, _lastWrite);
    }

    /// <summary>Opens (or creates) the store file of a data directory (<see cref="DataDirectory"/>).</summary>
    public static SqlitePreferenceStore OpenIn(string dataDirectory, bool soleWriter = false) =>
        new(System.IO.Path.Combine(dataDirectory, DataDirectory.PreferencesFileName), soleWriter: soleWriter);

    /// <summary>Absolute path of the database file.</summary>
    public string Path { get; }

    /// <summary>Where the damaged file found at open was moved; null when the file opened cleanly.</summary>
    public string? RecoveredFrom { get; private set; }

    /// <summary>Background checkpoints completed so far (diagnostics).</summary>
    public int BackgroundCheckpoints => _checkpointer?.Completed ?? 0;

    public int GetInt(string key, int defaultValue = 0) => Table.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        // What the store already holds costs no statement, no transaction and no growth of the log.
        if (Table.Holds(key, value)) return;
        WritingTable.SetInt(key, value);
        Wrote();
    }

    public string GetString(string key, string defaultValue = "") => Table.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (Table.Holds(key, value)) return;
        WritingTable.SetString(key, value);
        Wrote();
    }

    public void SetStringUtf8(string key, ReadOnlySpan<byte> utf8)
    {
        if (Table.Holds(key, utf8)) return;
        WritingTable.SetStringUtf8(key, utf8);
        Wrote();
    }

    public bool HasKey(string key) => Table.HasKey(key);

    public StoredKind KindOf(string key) => Table.Read(key, out _, out _);

    public string? RawText(string key) => Table.RawText(key);

    public void DeleteKey(string key)
    {
        WritingTable.Delete(key);
        Wrote();
    }

    public void DeleteAll()
    {
        WritingTable.DeleteAll();
        Wrote();
    }

    private void Wrote()
    {
        _lastWrite.Stamp();
        // Inside a transaction nothing reaches the log yet, and it cannot be copied back: its commit looks.
        if (++_writesSinceWake < WakeAfterWrites || _writesDepth > 0) return;
        _writesSinceWake = 0;
        // The background thread keeps the log bounded; the game thread acts only once it fell behind the whole
        // bound (a hard stop against runaway growth), or, with no background thread, past half of it.
        if (_checkpointer != null)
        {
            _checkpointer.Wake();
            if (LogBytes() > _maxLogBytes) BoundLog(wait: true);
            return;
        }
        var bytes = LogBytes();
        if (bytes > _maxLogBytes / 2) BoundLog(wait: bytes > _maxLogBytes);
    }

    private static long LogBoundFor(string? folder)
    {
        try
        {
            return Math.Clamp(new DriveInfo(folder ?? ".").AvailableFreeSpace / 8, MinLogBytes, MaxLogBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return MaxLogBytes;
        }
    }

    /// <summary>The log file's length, through a handle kept open (a stat by name would allocate every time).</summary>
    private long LogBytes()
    {
        try
        {
            _log ??= File.OpenHandle(Path + "-wal", FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return RandomAccess.GetLength(_log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    /// <summary>Every write is already committed when it returns (or, between <see cref="BeginWrites"/> and <see cref="CommitWrites"/>, when they end); nothing is left to flush.</summary>
    public void Save() => ThrowIfDisposed();

    /// <summary>
    /// One transaction for every write until the outermost <see cref="CommitWrites"/>; closing the store before it
    /// keeps none of them. The transaction opens at the first write: a frame that saves nothing takes no lock.
    /// </summary>
    public void BeginWrites()
    {
        ThrowIfDisposed();
        _writesDepth++;
    }

    public void CommitWrites()
    {
        var table = Table;
        if (_writesDepth == 0) throw new InvalidOperationException("CommitWrites without BeginWrites");
        if (--_writesDepth > 0 || !_writesOpen) return;
        _writesOpen = false;
        table.Commit();
        Wrote();
    }

    /// <summary>The table, inside the transaction of <see cref="BeginWrites"/> when one was asked for.</summary>
    private PreferenceTable WritingTable
    {
        get
        {
            var table = Table;
            if (_writesDepth == 0 || _writesOpen) return table;
            table.Begin();
            _writesOpen = true;
            return table;
        }
    }

    /// <summary>
    /// Moves the whole log into the database file and empties it (on the calling thread). Another connection
    /// holding the log (a second copy of the game) stops it short: that is a warning, the log is kept and replayed.
    /// So is a disk too full or failing for the copy: nothing is lost, the log stays and the next write says whether
    /// the store can still save.
    /// </summary>
    public void Checkpoint()
    {
        var table = Table;
        ReportBackgroundError();
        try
        {
            lock (_checkpointGate)
            {
                _checkpointer?.Release();
                table.CheckpointTruncate();
            }
        }
        catch (Exception e) when (IsBusy(e))
        {
            RuntimeLog.Warning(e.Message);
        }
        catch (SqliteException e)
        {
            CheckpointFailed(e);
        }
    }

    /// <summary>
    /// The log is filling faster than the background thread empties it: empties it here. Unless
    /// <paramref name="wait"/>, not while the background thread is at it (it is doing the same work; the next look,
    /// 16 writes on, sees whether it caught up). An outside reader holding the log leaves it for the next look.
    /// </summary>
    private void BoundLog(bool wait)
    {
        if (wait) Monitor.Enter(_checkpointGate);
        else if (!Monitor.TryEnter(_checkpointGate)) return;
        try
        {
            // The background thread may have emptied the log while this waited for the gate: nothing left to do.
            if (wait && LogBytes() <= _maxLogBytes) return;
            _checkpointer?.Release();
            // Never waiting: an outside reader (a tool looking at the save) would cost the game a pause every look.
            _table.CheckpointTruncate(wait: false);
        }
        catch (Exception e) when (IsBusy(e))
        {
            // Left for the next look; the log is kept and nothing is lost.
        }
        catch (SqliteException e)
        {
            CheckpointFailed(e);
        }
        finally
        {
            Monitor.Exit(_checkpointGate);
        }
    }

    private void CheckpointFailed(SqliteException e)
    {
        if (_checkpointWarned) return;
        _checkpointWarned = true;
        var line = $"The preference store {Path} could not copy its log back: {OneLine.Of(e.Message)}; the log is kept and nothing is lost";
        if (FullDisk.Is(e)) FullDisk.Tell(line);
        else RuntimeLog.Warning(line);
    }

    /// <summary>
    /// Copies everything stored, log included, to "&lt;file&gt;.&lt;reason&gt;-&lt;UTC time&gt;" and returns the
    /// copy's path; throws <see cref="IOException"/> when the copy cannot be made.
    /// </summary>
    public string CopyAside(string reason)
    {
        lock (_checkpointGate)
        {
            try
            {
                return Table.BackupTo(SqliteFiles.FreeName(Path, Label(reason)));
            }
            catch (SqliteException e)
            {
                throw new IOException($"Could not copy the preference store {Path} aside: {e.Message}", e);
            }
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _checkpointer?.Dispose();
        _log?.Dispose();
        try
        {
            lock (_checkpointGate) _table.CheckpointTruncate();
        }
        catch (Exception e) when (e is SqliteException or IOException)
        {
            // Nothing is lost: the log stays beside the file and is replayed on the next open.
            var line = $"Could not checkpoint the preference store {Path} on close: {OneLine.Of(e.Message)}; nothing is lost, the next start replays its log";
            if (FullDisk.Is(e)) FullDisk.Tell(line);
            else if (!_checkpointWarned) RuntimeLog.Warning(line);
        }
        finally
        {
            _table.Dispose();
        }
        ReportBackgroundError();
    }

    private PreferenceTable Table
    {
        get
        {
            ThrowIfDisposed();
            return _table;
        }
    }

    private PreferenceTable OpenOrRecover(string path)
    {
        // Nothing in it to keep aside, but a player whose save was emptied (a full disk, a tool) is told so.
        if (SqliteFiles.IsEmpty(path))
            RuntimeLog.Warning($"The preference store {path} is an empty file (a first start cut short before it saved, or a file emptied outside the game); the game starts from an empty store");
        try
        {
            return new PreferenceTable(path, JournalSizeLimitBytes, _soleWriter);
        }
        catch (SqliteException e) when (IsDamaged(e))
        {
            var aside = SqliteFiles.MoveAside(path, "corrupt");
            RecoveredFrom = aside;
            RuntimeLog.Error($"The preference store {path} could not be read ({OneLine.Of(e.Message)}); it was moved to {aside} and the game starts from an empty store");
            return new PreferenceTable(path, JournalSizeLimitBytes, _soleWriter);
        }
        catch (SqliteException e)
        {
            // A full disk, a busy or read-only file, a folder where the log should be: the saved progress is fine.
            throw new IOException($"The preference store {path} cannot be opened: {OneLine.Of(e.Message)}; it is left as it is", e);
        }
    }

    /// <summary>
    /// A row of a kind this store never writes is damage, handled like a value of the wrong kind: the store is
    /// copied aside, the row gets the kind its value shows (or goes, when it shows none), and one line says so.
    /// </summary>
    private void MendRowsOfNoKind()
    {
        try
        {
            var rows = _table.RowsOfNoKind();
            if (rows.Count == 0) return;
            var copy = _table.BackupTo(SqliteFiles.FreeName(Path, "rows-of-no-kind"));
            _table.MendRowsOfNoKind();
            RuntimeLog.Error($"The preference store {Path} held {rows.Count} row(s) of a kind it never writes ({OneLine.Escape(string.Join(", ", rows))}); " +
                             $"a copy is kept at {copy}, and each is read as its value shows (a number, a text) or dropped");
        }
        catch (SqliteException e)
        {
            // The rows stay as they are and read as missing; the store is still usable.
            RuntimeLog.Warning($"The preference store {Path} holds rows of no kind and could not mend them: {OneLine.Of(e.Message)}");
        }
    }

    /// <summary>Only these mean the file itself is broken; everything else is about the disk or another process.</summary>
    private static bool IsDamaged(SqliteException e) =>
        (e.SqliteErrorCode & 0xFF) is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB;

    private static bool IsBusy(Exception e) =>
        e is StoreBusyException || e is SqliteException { SqliteErrorCode: var code } && (code & 0xFF) is raw.SQLITE_BUSY or raw.SQLITE_LOCKED;

    private void ReportBackgroundError()
    {
        var error = _checkpointer?.TakeError();
        if (error != null) RuntimeLog.Warning(error);
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    private static string Label(string reason)
    {
        Span<char> chars = stackalloc char[Math.Min(reason.Length, 40)];
        var n = 0;
        foreach (var c in reason)
        {
            if (n == chars.Length) break;
            chars[n++] = char.IsAsciiLetterOrDigit(c) || c == '-' ? c : '-';
        }
        return n == 0 ? "copy" : new string(chars[..n]);
    }
}
