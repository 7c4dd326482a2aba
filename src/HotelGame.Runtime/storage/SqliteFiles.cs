using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Platform;

/// <summary>Connections and file moves for a preference database and its companion log files.</summary>
internal static class SqliteFiles
{
    /// <summary>The companion files SQLite keeps next to a database in write-ahead mode.</summary>
    private static readonly string[] Companions = { "-wal", "-shm" };

    public static SqliteConnection OpenConnection(string path)
    {
        // No pooling: closing must really close the file, so it can be moved or reopened at once.
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            Pooling = false,
            // Another process holding the file fails an open in seconds, not the driver's default half minute.
            DefaultTimeout = 2,
        };
        var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>Every SQLite database file starts with these 16 bytes.</summary>
    private static ReadOnlySpan<byte> Header => "SQLite format 3\0"u8;

    /// <summary>
    /// Throws the "not a database" error for a file that does not start as a database does. SQLite itself takes a
    /// file shorter than a page (a store cut to a byte or a few) for an empty database and writes over it.
    /// </summary>
    public static void ThrowUnlessDatabase(string path)
    {
        Span<byte> start = stackalloc byte[16];
        int read;
        try
        {
            using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            read = RandomAccess.Read(file, start, 0);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        // An empty file is a first start cut short before its first write (the open below makes one); SQLite fills it.
        if (read == 0 || start[..read].SequenceEqual(Header)) return;
        throw new SqliteException(read < Header.Length
            ? $"it is only {read} byte(s) long, too short for a database"
            : "it does not start as a database file does", SQLitePCL.raw.SQLITE_NOTADB);
    }

    /// <summary>True when the database file is there with no byte in it and no log beside it that could fill it.</summary>
    public static bool IsEmpty(string path)
    {
        var file = new FileInfo(path);
        var log = new FileInfo(path + "-wal");
        return file.Exists && file.Length == 0 && !(log.Exists && log.Length > 0);
    }

    /// <summary>
    /// Moves the database and its companions to "&lt;name&gt;.&lt;label&gt;-&lt;UTC time&gt;" (the companions
    /// keep their suffix after it, so the moved copy opens with its log); returns the new database path.
    /// </summary>
    public static string MoveAside(string path, string label)
    {
        var target = FreeName(path, label);
        File.Move(path, target);
        foreach (var suffix in Companions)
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        return target;
    }

    /// <summary>"&lt;path&gt;.&lt;label&gt;-&lt;UTC time&gt;", numbered when that name is taken.</summary>
    public static string FreeName(string path, string label)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var name = $"{path}.{label}-{stamp}";
        for (var n = 2; File.Exists(name) || File.Exists(name + "-wal"); n++) name = $"{path}.{label}-{stamp}-{n}";
        return name;
    }
}
