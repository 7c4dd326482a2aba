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
