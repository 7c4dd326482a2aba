using Game.Editor;
using Platform;
using Platform.Replay;

namespace HotelGame.Desktop.Replay;

/// <summary>
/// A recording about to be replayed: read and checked against this build and its content, with a scratch data
/// folder holding the save it began from. The player's own data folder is never opened.
/// </summary>
public sealed class ReplaySource : IDisposable
{
    private readonly RecordedFrames _frames;
    private readonly bool _keepScratch;

    private ReplaySource(string path, RecordingHeader header, RecordedFrames frames, string scratch, bool keepScratch, string? levelPath)
    {
        _keepScratch = keepScratch;
        LevelPath = levelPath;
        Path = path;
        Header = header;
        _frames = frames;
        ScratchFolder = scratch;
    }

    public string Path { get; }

    public RecordingHeader Header { get; }

    /// <summary>The folder the replay saves into; removed when this is disposed unless it was asked for by name.</summary>
    public string ScratchFolder { get; }

    /// <summary>The player's hotel the recording played, written out in the scratch folder; null for the shipped hotels.</summary>
    public string? LevelPath { get; }

    /// <summary>
    /// Reads <paramref name="path"/> and readies a scratch folder; throws <see cref="RecordingException"/> with one
    /// line when the recording cannot be read or was made by another version or with other content.
    /// <paramref name="scratchFolder"/>, when given, is kept afterwards and must not hold a save yet.
    /// </summary>
    public static ReplaySource Open(string path, string? scratchFolder = null)
    {
        var (header, frames) = RecordingReader.Load(path);
        if (header.GameVersion != ApplicationServices.BuildVersion)
            throw new RecordingException($"The recording {path} was made by version {OneLine.Quote(header.GameVersion, 40)}; this is version {ApplicationServices.BuildVersion}, which would not repeat it");
        var content = ContentHash.Of(Resources.Root);
        if (header.ContentHash != content)
            throw new RecordingException($"The recording {path} was made with other content (hash {Short(header.ContentHash)}, this build's is {Short(content)}); the run would not repeat");
        var scratch = scratchFolder ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "hotelgame-replay-" + Guid.NewGuid().ToString("N"));
        // A replay writes over whatever save it starts in: it must never be a player's.
        if (File.Exists(System.IO.Path.Combine(scratch, DataDirectory.PreferencesFileName)))
            throw new RecordingException($"The folder {scratch} already holds a save; a replay runs only in an empty folder, so that no one's progress is written over");
        string? level = null;
        try
        {
            Directory.CreateDirectory(scratch);
            if (header.StartingStore is { } store) File.WriteAllBytes(System.IO.Path.Combine(scratch, DataDirectory.PreferencesFileName), store);
            if (header.DeviceId is { } id) File.WriteAllText(System.IO.Path.Combine(scratch, ApplicationServices.DeviceIdFileName), id);
            if (header.LevelText is { } text) level = WriteLevel(scratch, header, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (scratchFolder == null) TryDelete(scratch);
            throw new RecordingException($"The scratch folder for replaying {path} cannot be made: {e.Message}", e);
        }
        if (frames.IsCut)
            RuntimeLog.Warning($"The recording {path} has no end mark: its run was cut short after frame {frames.Frames} (killed, crashed or out of disk); it plays up to there");
        return new ReplaySource(path, header, frames, scratch, scratchFolder != null, level);
    }

    /// <summary>The recorded hotel and its progress, where a run of it in <paramref name="scratch"/> finds them.</summary>
    private static string WriteLevel(string scratch, RecordingHeader header, string text)
    {
        var files = new HotelFiles(scratch);
        // The name only picks the file's place: one that could lead out of the folder is not used.
        var name = HotelFiles.NameProblem(header.LevelName!) == null ? header.LevelName! : "recorded hotel";
        var level = System.IO.Path.Combine(files.Folder, name + ".json");
        Directory.CreateDirectory(files.Folder);
        File.WriteAllText(level, text);
        if (header.LevelStore is { } progress)
        {
            var store = files.ProgressPath(level);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(store)!);
            File.WriteAllBytes(store, progress);
        }
        return level;
    }

    /// <summary>The frames of the recording, played into <paramref name="runtime"/>.</summary>
    public InputPlayback PlaybackInto(Runtime runtime) => new(runtime, _frames, Path);

    public void Dispose()
    {
        if (!_keepScratch) TryDelete(ScratchFolder);
    }

    private static string Short(string hash) => OneLine.Quote(hash, 12);

    private static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RuntimeLog.Warning($"The replay's scratch folder {folder} could not be removed: {e.Message}");
        }
    }
}
