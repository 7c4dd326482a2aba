using System.Globalization;
using System.Text;
using System.Threading;

namespace Platform;

/// <summary>
/// Appends every line to a log file, stamped with the UTC time it was logged and marked with its level. The caller
/// only queues the line; a background writer formats and writes it, so a frame that logs does not wait for the
/// disk. <see cref="Flush"/> puts everything queued so far on disk from any thread; it runs at exit, on an
/// unhandled exception and when the sink is disposed, so the last lines before a crash are kept. A file grown past
/// <see cref="RollOverBytes"/>, when the sink opens or while it writes, is renamed to "&lt;name&gt;.1" (the one
/// before it goes) and a new file begins: two files at most, whatever the length of the run.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long RollOverBytes = 5L << 20;

    /// <summary>Lines that may wait for the writer; a caller that finds the queue full writes it out itself.</summary>
    public const int QueueCapacity = 4096;

    /// <summary>How often the writer takes the queued lines, in milliseconds: the most a line waits for the disk.</summary>
    public const int WriterPeriodMs = 50;

    private const string StampFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    private readonly object _queueGate = new();
    private readonly object _fileGate = new();
    private readonly QueuedLogLine[] _queue = new QueuedLogLine[QueueCapacity];
    private readonly QueuedLogLine[] _batch = new QueuedLogLine[QueueCapacity];
    private readonly char[] _stamp = new char[32];
    private readonly FrameTimeStamp _time = new();
    private readonly long _rollOverBytes;
    private StreamWriter _writer;
    private readonly Thread _thread;
    private int _head;
    private int _count;
    private bool _closing;
    private bool _closed;
    private volatile bool _failed;

    /// <param name="rollOverBytes">The length past which the file is rolled over (tests make it small).</param>
    public FileLogSink(string path, long rollOverBytes = RollOverBytes)
    {
        _rollOverBytes = rollOverBytes;
        Path = System.IO.Path.GetFullPath(path);
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var existing = new FileInfo(Path);
        if (existing.Exists && existing.Length > rollOverBytes) File.Move(Path, Path + ".1", overwrite: true);
        _writer = OpenWriter();
        _thread = new Thread(WriteLoop) { IsBackground = true, Name = "Log file writer" };
        _thread.Start();
        AppDomain.CurrentDomain.ProcessExit += OnProcessEnding;
        AppDomain.CurrentDomain.UnhandledException += OnProcessEnding;
    }

    /// <summary>
    /// The log file of a data directory (<see cref="DataDirectory"/>). On a small disk the file rolls over sooner,
    /// at an eighth of the space free when it opens (the two files then take a quarter), so the log never crowds
    /// out the saves.
    /// </summary>
    public static FileLogSink OpenIn(string dataDirectory) =>
        new(System.IO.Path.Combine(dataDirectory, DataDirectory.LogFileName), RollOverFor(dataDirectory));

    /// <summary>Smallest roll-over length, whatever the disk: a few hundred lines.</summary>
    public const long MinRollOverBytes = 32 << 10;

    private static long RollOverFor(string folder)
    {
        try
        {
            return Math.Clamp(new DriveInfo(System.IO.Path.GetFullPath(folder)).AvailableFreeSpace / 8, MinRollOverBytes, RollOverBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return RollOverBytes;
        }
    }

    public string Path { get; }

    /// <summary>
    /// Stamps the lines logged while <paramref name="runtime"/> steps a frame with one reading of the clock per
    /// frame, taken at its first line; null goes back to a reading for every line.
    /// </summary>
    public void StampByFrame(Runtime? runtime)
    {
        lock (_queueGate) _time.Follow(runtime);
    }

    public void Write(LogLevel level, string text)
    {
        if (_failed) return;
        while (true)
        {
            lock (_queueGate)
            {
                if (_closing) return;
                if (_count < QueueCapacity)
                {
                    _queue[(_head + _count) % QueueCapacity] = new QueuedLogLine(_time.UtcTicks(), level, text);
                    // The writer looks every WriterPeriodMs on its own; waking it costs the caller a call into the
                    // system, so only a queue filling up does.
                    if (++_count == QueueCapacity / 2) Monitor.PulseAll(_queueGate);
                    return;
                }
            }
            // Logging faster than the disk takes it: write the backlog here rather than drop lines or wait on a
            // writer that may be gone.
            Flush();
        }
    }

    /// <summary>Writes every line queued so far and flushes the file; safe from any thread, also after disposal.</summary>
    public void Flush()
    {
        lock (_fileGate)
        {
            if (_closed) return;
            WriteQueued();
        }
    }

    public void Dispose()
    {
        lock (_queueGate)
        {
            if (_closing) return;
            _closing = true;
            Monitor.PulseAll(_queueGate);
        }
        AppDomain.CurrentDomain.ProcessExit -= OnProcessEnding;
        AppDomain.CurrentDomain.UnhandledException -= OnProcessEnding;
        _thread.Join(TimeSpan.FromSeconds(2));
        lock (_fileGate)
        {
            WriteQueued();
            _closed = true;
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

    private void OnProcessEnding(object? sender, EventArgs e) => Flush();

    private StreamWriter OpenWriter()
    {
        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        return new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = false };
    }

    // Called holding the file gate, before a batch: a file past its length starts over, the old one kept as ".1".
    private void RollOverIfLong()
    {
        if (_writer.BaseStream.Position <= _rollOverBytes) return;
        _writer.Dispose();
        File.Move(Path, Path + ".1", overwrite: true);
        _writer = OpenWriter();
    }

    private void WriteLoop()
    {
        while (true)
        {
            lock (_queueGate)
            {
                if (_count == 0 && !_closing) Monitor.Wait(_queueGate, WriterPeriodMs);
                if (_count == 0)
                {
                    if (_closing) return;
                    continue;
                }
            }
            Flush();
        }
    }

    // Called holding the file gate: takes the queued lines in one go, then writes them without holding up callers.
    private void WriteQueued()
    {
        int taken;
        lock (_queueGate)
        {
            taken = _count;
            for (var i = 0; i < taken; i++)
            {
                var slot = (_head + i) % QueueCapacity;
                _batch[i] = _queue[slot];
                _queue[slot] = default;
            }
            _head = (_head + taken) % QueueCapacity;
            _count = 0;
        }
        if (taken == 0) return;
        try
        {
            RollOverIfLong();
            for (var i = 0; i < taken; i++)
            {
                WriteLine(_batch[i]);
                _batch[i] = default;
            }
            _writer.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full or vanished disk must not stop the game; say so once on the console and keep playing.
            var first = !_failed;
            _failed = true;
            var line = $"the log file {Path} cannot be written: {OneLine.Of(e.Message)}; play and saving go on";
            if (first && FullDisk.Is(e)) FullDisk.Tell(line);
            else if (first) Console.Error.WriteLine("HotelGame: " + line);
        }
    }

    private void WriteLine(in QueuedLogLine line)
    {
        new DateTime(line.UtcTicks, DateTimeKind.Utc).TryFormat(_stamp, out var length, StampFormat, CultureInfo.InvariantCulture);
        _writer.Write(_stamp, 0, length);
        _writer.Write(line.Level switch
        {
            LogLevel.Info => " [Info] ",
            LogLevel.Warning => " [Warning] ",
            LogLevel.Error => " [Error] ",
            _ => " [Exception] ",
        });
        _writer.WriteLine(line.Text);
    }
}
