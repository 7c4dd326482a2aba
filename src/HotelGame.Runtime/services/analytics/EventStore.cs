using System.Globalization;
using System.Text;

namespace Platform.Services;

/// <summary>
/// The analytics events of this installation, one row each in "analytics/events.tsv" of the data folder, written
/// as they happen. "analytics/uploaded" holds how many rows have reached the upload endpoint; the rows after it
/// are kept in memory until they are sent, so a run that ends before an upload sends them in the next.
/// Without a data folder the rows live in memory only. A folder or a device where one of its files belongs is put
/// aside (<see cref="ScratchEntry"/>); a write that fails (a full disk) stops the writing with one warning, and
/// the rows of this run are then kept in memory, still sent if an endpoint takes them.
/// </summary>
public sealed class EventStore : IDisposable
{
    public const string FolderName = "analytics";
    public const string EventsFileName = "events.tsv";
    public const string UploadedFileName = "uploaded";

    /// <summary>An events file past this is put aside unread: years of play write far less.</summary>
    public const long MaxFileBytes = 64L << 20;

    private readonly string? _folder;
    private readonly List<AnalyticsEvent> _unsent = new();
    private readonly List<long> _unsentRows = new();
    private readonly List<AnalyticsEvent>? _memoryRows;
    private StreamWriter? _writer;
    private bool _writeFailed;
    private long _uploaded;

    private EventStore(string? folder)
    {
        _folder = folder;
        if (folder == null) _memoryRows = new List<AnalyticsEvent>();
    }

    /// <summary>Rows the store holds, sent or not.</summary>
    public long Count { get; private set; }

    /// <summary>Rows of the file up to which everything has reached the upload endpoint.</summary>
    public long Uploaded => _uploaded;

    /// <summary>Rows not yet sent, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Unsent => _unsent;

    /// <summary>The row number of the file that unsent event <paramref name="index"/> has.</summary>
    public long UnsentRow(int index) => _unsentRows[index];

    /// <summary>The events file, or null for a store in memory.</summary>
    public string? EventsPath => _folder == null ? null : Path.Combine(_folder, EventsFileName);

    /// <summary>Opens the store of <paramref name="dataPath"/> (in memory when null), reading what earlier runs left unsent.</summary>
    public static EventStore Open(string? dataPath)
    {
        if (dataPath == null) return new EventStore(null);
        var folder = Path.Combine(dataPath, FolderName);
        var events = Path.Combine(folder, EventsFileName);
        if (!ScratchEntry.Folder(folder) || !ScratchEntry.File(events) || !ScratchEntry.File(Path.Combine(folder, UploadedFileName)))
            return new EventStore(null);
        if (File.Exists(events) && new FileInfo(events).Length is var length && length > MaxFileBytes)
            ScratchEntry.PutAside(events, $"{length >> 20} MB, far more than any play writes");
        var store = new EventStore(folder);
        store.ReadExisting();
        return store;
    }

    /// <summary>Every readable row of the events file in <paramref name="dataPath"/>, in order.</summary>
    public static List<AnalyticsEvent> ReadAll(string dataPath)
    {
        var rows = new List<AnalyticsEvent>();
        var path = Path.Combine(dataPath, FolderName, EventsFileName);
        if (!File.Exists(path)) return rows;
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        while (reader.ReadLine() is { } line)
            if (AnalyticsEvent.TryParse(line, out var e)) rows.Add(e);
        return rows;
    }

    /// <summary>All rows of this run's store when it lives in memory; null for a store on disk.</summary>
    public IReadOnlyList<AnalyticsEvent>? MemoryRows => _memoryRows;

    public void Append(AnalyticsEvent e)
    {
        Count++;
        _unsent.Add(e);
        _unsentRows.Add(Count);
        if (_memoryRows != null)
        {
            _memoryRows.Add(e);
            return;
        }
        if (_writeFailed) return;
        try
        {
            _writer ??= OpenWriter();
            _writer.WriteLine(e.ToRow());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            StopWriting(error);
        }
    }

    /// <summary>The first <paramref name="count"/> unsent rows reached the endpoint: they leave the memory and the cursor moves on.</summary>
    public void MarkUploaded(int count)
    {
        count = Math.Min(count, _unsent.Count);
        if (count <= 0) return;
        // The cursor is a row number of the file, so an unreadable row skipped on the way is not sent again either.
        _uploaded = _unsentRows[count - 1];
        _unsent.RemoveRange(0, count);
        _unsentRows.RemoveRange(0, count);
        if (_folder == null || _writeFailed) return;
        var path = Path.Combine(_folder, UploadedFileName);
        var temporary = path + ".tmp";
        try
        {
            ScratchEntry.File(temporary);
            File.WriteAllText(temporary, _uploaded.ToString(CultureInfo.InvariantCulture));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            StopWriting(error);
        }
    }

    public void Dispose()
    {
        try
        {
            _writer?.Dispose();
        }
        catch (IOException)
        {
            // The last rows were lost with the disk space; the warning was given when the write failed, or is now moot.
        }
        _writer = null;
    }

    private void StopWriting(Exception error)
    {
        _writeFailed = true;
        var line = $"The analytics events cannot be written to {_folder}: {OneLine.Of(error.Message)}; this run's events are kept in memory only";
        if (FullDisk.Is(error)) FullDisk.Tell(line);
        else RuntimeLog.Warning(line);
        try
        {
            _writer?.Dispose();
        }
        catch (IOException)
        {
            // Its buffer could not be written either; that was the failure just told.
        }
        _writer = null;
    }

    private StreamWriter OpenWriter()
    {
        var stream = new FileStream(EventsPath!, FileMode.Append, FileAccess.Write, FileShare.Read);
        return new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    private void ReadExisting()
    {
        _uploaded = ReadCursor();
        var path = EventsPath!;
        if (!File.Exists(path)) return;
        long row = 0;
        var broken = 0;
        using (var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)))
        {
            while (reader.ReadLine() is { } line)
            {
                row++;
                if (row <= _uploaded) continue;
                if (AnalyticsEvent.TryParse(line, out var e))
                {
                    _unsent.Add(e);
                    _unsentRows.Add(row);
                }
                else broken++;
            }
        }
        Count = row;
        if (_uploaded > row) _uploaded = row;
        if (broken > 0) RuntimeLog.Warning($"{broken} unreadable row(s) in {path} are skipped and never sent");
    }

    private long ReadCursor()
    {
        var path = Path.Combine(_folder!, UploadedFileName);
        if (!File.Exists(path)) return 0;
        var text = CursorText(path);
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var uploaded)) return uploaded;
        // Sending a row twice is better than losing it; each batch says which row it starts at.
        RuntimeLog.Warning($"{path} does not hold a row count (\"{OneLine.Quote(text)}\"); every stored event is sent again");
        return 0;
    }

    private static string CursorText(string path)
    {
        try
        {
            var bytes = RegularFile.ReadBytes(path, 64, "a row count", out var length);
            return System.Text.Encoding.UTF8.GetString(bytes, 0, length).Trim();
        }
        catch (IOException e)
        {
            return e.Message;
        }
    }
}
