using System.Globalization;
using System.Text;

namespace Platform;

/// <summary>
/// Appends every line to a log file, stamped with the UTC time and marked with its level, and flushes it at
/// once so the last lines before a crash are on disk. A file grown past <see cref="RollOverBytes"/> is renamed
/// to "&lt;name&gt;.1" when the sink opens, keeping one earlier run.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long RollOverBytes = 4L << 20;

    private readonly object _gate = new();
    private readonly StreamWriter _writer;
    private bool _disposed;
    private bool _failed;

    public FileLogSink(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var existing = new FileInfo(Path);
        if (existing.Exists && existing.Length > RollOverBytes) File.Move(Path, Path + ".1", overwrite: true);
        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = false };
    }

    /// <summary>The log file of a data directory (<see cref="DataDirectory"/>).</summary>
    public static FileLogSink OpenIn(string dataDirectory) =>
        new(System.IO.Path.Combine(dataDirectory, DataDirectory.LogFileName));

    public string Path { get; }

    public void Write(LogLevel level, string text)
    {
        lock (_gate)
        {
            if (_disposed || _failed) return;
            _writer.Write(DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            _writer.Write(level switch
            {
                LogLevel.Info => " [Info] ",
                LogLevel.Warning => " [Warning] ",
                LogLevel.Error => " [Error] ",
                _ => " [Exception] ",
            });
            _writer.WriteLine(text);
            try
            {
                _writer.Flush();
            }
            catch (IOException e)
            {
                // A full disk must not stop the game; say so once on the console and keep playing.
                if (!_failed) Console.Error.WriteLine($"HotelGame: the log file {Path} cannot be written: {e.Message}");
                _failed = true;
            }
        }
    }

    public void Flush()
    {
        lock (_gate)
        {
            if (!_disposed && !_failed) _writer.Flush();
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            try
            {
                _writer.Dispose();
            }
            catch (IOException)
            {
                // The lines that could not be flushed are lost with the disk space; the game's saves are not.
            }
        }
    }
}
