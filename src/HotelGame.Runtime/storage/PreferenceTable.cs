using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Platform;

/// <summary>
/// One open connection to a preference database and its prepared statements. Writes are single autocommitted
/// statements on a write-ahead log, so each one is durable against a killed process when it returns. Keys and
/// values are bound from a reusable UTF-8 buffer, which keeps a write free of allocations.
/// </summary>
internal sealed class PreferenceTable : IDisposable
{
    private const int KindInt = 1;
    private const int KindString = 2;
    private const int BusyWaitMs = 2000;
    private const int CheckpointWaitMs = 200;

    /// <summary>Page size of a file this creates.</summary>
    public const int NewFilePageBytes = 1024;

    private readonly SqliteConnection _connection;
    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _select;
    private readonly sqlite3_stmt _upsert;
    private readonly sqlite3_stmt _delete;
    private readonly sqlite3_stmt _deleteAll;
    private readonly sqlite3_stmt _begin;
    private readonly sqlite3_stmt _commit;
    private readonly StoredValueCache? _cache;
    private byte[] _keyBuffer = new byte[256];
    private byte[] _valueBuffer = new byte[1024];

    /// <summary>Opens the file (creating an empty store) and checks it; throws <see cref="SqliteException"/> on a damaged file.</summary>
    /// <param name="cacheReads">Keep what was read and written in memory: only when nothing else writes the file.</param>
    public PreferenceTable(string path, int journalSizeLimitBytes, bool cacheReads)
    {
        Path = path;
        if (cacheReads) _cache = new StoredValueCache();
        SqliteFiles.ThrowUnlessDatabase(path);
        _connection = SqliteFiles.OpenConnection(path);
        try
        {
            ExecuteScalar($"PRAGMA busy_timeout={BusyWaitMs};");
            // Before anything writes: the log mode alone would change another program's file.
            ThrowIfOtherSchema();
            // Only a new file takes it; an existing one keeps its own. A commit logs a whole page for each one it
            // changes, and the rows are a few dozen bytes: small pages fill the log a quarter as fast, so the game
            // meets the log's bound (and waits for the checkpointer) far less often.
            ExecuteScalar($"PRAGMA page_size={NewFilePageBytes};");
            var mode = ExecuteScalar("PRAGMA journal_mode=WAL;") as string;
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                throw new IOException($"The preference store {path} cannot use a write-ahead log (journal mode {mode})");
            ExecuteScalar("PRAGMA synchronous=NORMAL;");
            // The background checkpointer does this work off the game thread.
            ExecuteScalar("PRAGMA wal_autocheckpoint=0;");
            ExecuteScalar($"PRAGMA journal_size_limit={journalSizeLimitBytes};");
            // The full check: the store is tiny, and the quick one lets rows out of key order and broken keys through.
            var check = ExecuteScalar("PRAGMA integrity_check;") as string;
            if (!string.Equals(check, "ok", StringComparison.Ordinal))
                throw new SqliteException($"The preference store {path} failed its integrity check: {check?.ReplaceLineEndings(" ")}", 11);
            ExecuteScalar(
                "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;");
            ExecuteScalar("SELECT count(*) FROM prefs;");
            // SQLite quietly opens a file it cannot write read-only; find out now, not at the first save.
            ExecuteScalar("BEGIN IMMEDIATE;");
            ExecuteScalar("ROLLBACK;");

            _db = _connection.Handle ?? throw new IOException($"The preference store {path} has no open handle");
            _select = Prepare("SELECT kind, value FROM prefs WHERE key = ?1;");
            _upsert = Prepare(
                "INSERT INTO prefs (key, kind, value) VALUES (?1, ?2, ?3) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value;");
            _delete = Prepare("DELETE FROM prefs WHERE key = ?1;");
            _deleteAll = Prepare("DELETE FROM prefs;");
            _begin = Prepare("BEGIN IMMEDIATE;");
            _commit = Prepare("COMMIT;");
        }
        catch
        {
            DisposeStatements();
            _connection.Dispose();
            throw;
        }
    }

    public string Path { get; }

    /// <summary>
    /// A database with tables but no prefs table is another program's file (or another game's): this store never
    /// made it, and adding its table there would mix the two. It is refused as a file that is no store.
    /// </summary>
    private void ThrowIfOtherSchema()
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name;";
        var tables = new List<string>();
        using (var reader = command.ExecuteReader())
            while (reader.Read()) tables.Add(reader.GetString(0));
        if (tables.Count == 0 || tables.Contains("prefs")) return;
        throw new SqliteException($"it is a database of another kind (tables {OneLine.Quote(string.Join(", ", tables))}, and no prefs table)", raw.SQLITE_NOTADB);
    }

    /// <summary>Reads the row of <paramref name="key"/>; a row whose kind and value disagree reads as damaged.</summary>
    public StoredKind Read(string key, out long number, out string? text)
    {
        if (_cache != null && _cache.TryGet(key, out var cached, out number, out text)) return cached;
        var kind = ReadRow(key, out number, out text);
        _cache?.Put(key, kind, number, text);
        return kind;
    }

    private StoredKind ReadRow(string key, out long number, out string? text)
    {
        number = 0;
        text = null;
        BindKey(_select, key);
        try
        {
            var rc = raw.sqlite3_step(_select);
            if (rc == raw.SQLITE_DONE) return StoredKind.None;
            if (rc != raw.SQLITE_ROW) throw Failure("read", key, rc);
            var kind = raw.sqlite3_column_int(_select, 0);
            var type = raw.sqlite3_column_type(_select, 1);
            if (kind == KindInt && type == raw.SQLITE_INTEGER)
            {
                number = raw.sqlite3_column_int64(_select, 1);
                if (number is >= int.MinValue and <= int.MaxValue) return StoredKind.Int;
            }
            else if (kind == KindString && type == raw.SQLITE_TEXT)
            {
                text = raw.sqlite3_column_text(_select, 1).utf8_to_string() ?? "";
                return StoredKind.String;
            }
            if (type != raw.SQLITE_NULL) text = raw.sqlite3_column_text(_select, 1).utf8_to_string();
            return StoredKind.Damaged;
        }
        finally
        {
            raw.sqlite3_reset(_select);
        }
    }

    public int GetInt(string key, int defaultValue) =>
        Read(key, out var number, out _) == StoredKind.Int ? (int)number : defaultValue;

    public string GetString(string key, string defaultValue) =>
        Read(key, out _, out var text) == StoredKind.String ? text! : defaultValue;

    public bool HasKey(string key) => Read(key, out _, out _) != StoredKind.None;

    public string? RawText(string key) => Read(key, out var number, out var text) switch
    {
        StoredKind.None => null,
        StoredKind.Int => number.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => text ?? "",
    };

    /// <summary>
    /// True when the store is known to hold <paramref name="value"/> under <paramref name="key"/> already: only a
    /// sole writer knows, from what it read and wrote; the file itself is never asked.
    /// </summary>
    public bool Holds(string key, int value) => _cache != null && _cache.Holds(key, value);

    /// <inheritdoc cref="Holds(string, int)"/>
    public bool Holds(string key, string value) => _cache != null && _cache.Holds(key, value);

    /// <inheritdoc cref="Holds(string, int)"/>
    public bool Holds(string key, ReadOnlySpan<byte> utf8) => _cache != null && _cache.Holds(key, utf8);

    public void SetInt(string key, int value)
    {
        BindKey(_upsert, key);
        raw.sqlite3_bind_int(_upsert, 2, KindInt);
        raw.sqlite3_bind_int64(_upsert, 3, value);
        Run(_upsert, "write", key);
        _cache?.Put(key, StoredKind.Int, value, null);
    }

    public void SetString(string key, string value)
    {
        var length = Encode(value, ref _valueBuffer);
        Upsert(key, _valueBuffer.AsSpan(0, length));
        _cache?.Put(key, StoredKind.String, 0, value);
    }

    /// <summary>Writes a text given as UTF-8 bytes (a save made without building a string).</summary>
    public void SetStringUtf8(string key, ReadOnlySpan<byte> utf8)
    {
        Upsert(key, utf8);
        _cache?.PutUtf8(key, utf8);
    }

    private void Upsert(string key, ReadOnlySpan<byte> utf8)
    {
        BindKey(_upsert, key);
        raw.sqlite3_bind_int(_upsert, 2, KindString);
        raw.sqlite3_bind_text(_upsert, 3, utf8);
        Run(_upsert, "write", key);
    }

    public void Delete(string key)
    {
        BindKey(_delete, key);
        Run(_delete, "delete", key);
        _cache?.Put(key, StoredKind.None, 0, null);
    }

    public void DeleteAll()
    {
        // A failure part-way leaves the table's state unknown here; the next reads ask the table again.
        _cache?.Clear();
        Run(_deleteAll, "delete every key of", null);
    }

    /// <summary>
    /// The rows whose kind is not one this store writes (a flipped byte on the disk), as "key" (kind n); none on a
    /// sound file. A read of one of them would quietly give the default.
    /// </summary>
    public List<string> RowsOfNoKind()
    {
        var found = new List<string>();
        using var command = _connection.CreateCommand();
        command.CommandText = $"SELECT key, kind FROM prefs WHERE kind NOT IN ({KindInt}, {KindString}) LIMIT 100;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            found.Add($"\"{reader.GetString(0)}\" (kind {reader.GetValue(1)})");
        return found;
    }

    /// <summary>Gives each row of no kind the kind its value shows (a whole number, a text); a row showing neither is removed.</summary>
    public void MendRowsOfNoKind()
    {
        using var command = _connection.CreateCommand();
        command.CommandText =
            $"UPDATE prefs SET kind = {KindInt} WHERE kind NOT IN ({KindInt}, {KindString}) AND typeof(value) = 'integer';" +
            $"UPDATE prefs SET kind = {KindString} WHERE kind NOT IN ({KindInt}, {KindString}) AND typeof(value) = 'text';" +
            $"DELETE FROM prefs WHERE kind NOT IN ({KindInt}, {KindString});";
        command.ExecuteNonQuery();
        _cache?.Clear();
    }

    /// <summary>Opens a transaction: the writes until <see cref="Commit"/> are one commit.</summary>
    public void Begin() => Run(_begin, "begin a transaction in", null);

    public void Commit()
    {
        try
        {
            Run(_commit, "commit a transaction to", null);
        }
        catch
        {
            // The transaction's writes may be gone with it; the next reads ask the table.
            _cache?.Clear();
            throw;
        }
    }

    /// <summary>
    /// Copies the whole write-ahead log into the database file and empties the log, waiting for another reader at
    /// most a short while (<paramref name="wait"/> false: not at all).
    /// </summary>
    public void CheckpointTruncate(bool wait = true)
    {
        // Waiting out another reader would stall the game thread; a checkpoint left for later loses nothing.
        // Straight through the handle: the game thread runs this, and a command and its texts would allocate.
        raw.sqlite3_busy_timeout(_db, wait ? CheckpointWaitMs : 0);
        try
        {
            var rc = raw.sqlite3_wal_checkpoint_v2(_db, "main", raw.SQLITE_CHECKPOINT_TRUNCATE, out _, out _);
            if ((rc & 0xFF) is raw.SQLITE_BUSY or raw.SQLITE_LOCKED)
                throw new StoreBusyException($"The preference store {Path} could not finish a checkpoint: the log is busy");
            if (rc != raw.SQLITE_OK)
                throw new SqliteException($"SQLite Error {rc}: '{raw.sqlite3_errmsg(_db).utf8_to_string()}'.", raw.sqlite3_extended_errcode(_db));
        }
        finally
        {
            raw.sqlite3_busy_timeout(_db, BusyWaitMs);
        }
    }

    /// <summary>Writes a consistent copy of the whole store (log included) to a new file; returns its path.</summary>
    public string BackupTo(string target)
    {
        using (var copy = SqliteFiles.OpenConnection(target)) _connection.BackupDatabase(copy);
        return target;
    }

    public void Dispose()
    {
        DisposeStatements();
        _connection.Dispose();
    }

    private void BindKey(sqlite3_stmt statement, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var length = Encode(key, ref _keyBuffer);
        raw.sqlite3_bind_text(statement, 1, _keyBuffer.AsSpan(0, length));
    }

    private static int Encode(string text, ref byte[] buffer)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (needed > buffer.Length) buffer = new byte[Math.Max(needed, buffer.Length * 2)];
        return Encoding.UTF8.GetBytes(text, buffer);
    }

    private void Run(sqlite3_stmt statement, string what, string? key)
    {
        try
        {
            var rc = raw.sqlite3_step(statement);
            if (rc != raw.SQLITE_DONE) throw Failure(what, key, rc);
        }
        finally
        {
            raw.sqlite3_reset(statement);
            raw.sqlite3_clear_bindings(statement);
        }
    }

    private PreferenceStoreException Failure(string what, string? key, int rc)
    {
        var message = raw.sqlite3_errmsg(_db).utf8_to_string();
        var target = key == null ? "" : $" key \"{key}\" in";
        return new PreferenceStoreException($"Could not {what}{target} the preference store {Path}: {message} (code {rc})");
    }

    private sqlite3_stmt Prepare(string sql)
    {
        var rc = raw.sqlite3_prepare_v2(_db, sql, out var statement);
        if (rc != raw.SQLITE_OK)
            throw new SqliteException($"The preference store {Path} rejected a statement: {raw.sqlite3_errmsg(_db).utf8_to_string()}", rc);
        return statement;
    }

    private object? ExecuteScalar(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private void DisposeStatements()
    {
        _select?.Dispose();
        _upsert?.Dispose();
        _delete?.Dispose();
        _deleteAll?.Dispose();
        _begin?.Dispose();
        _commit?.Dispose();
    }
}
