using System.Globalization;
using HotelGame.Desktop.Cli;
using Platform;
using Platform.Replay;

namespace HotelGame.Desktop.Replay;

/// <summary>
/// The recording of one run: to --record's file, or else to the data folder, where it is kept as the last run's
/// when the run ends and moved beside the crash reports when it crashes.
/// </summary>
public sealed class RunRecording : IDisposable
{
    public const string FolderName = "recordings";
    public const string CurrentFileName = "current-run.hgrec";
    public const string LastFileName = "last-run.hgrec";
    /// <summary>The recording of a run that never ended (killed, or the machine went down), kept from the next start.</summary>
    public const string UnfinishedFileName = "unfinished-run.hgrec";
    public const string CrashFolderName = "crash-reports";

    private readonly FileStream _file;
    private readonly InputRecorder _recorder;
    private readonly bool _inDataFolder;
    private bool _closed;

    private RunRecording(string path, FileStream file, InputRecorder recorder, bool inDataFolder)
    {
        Path = path;
        _file = file;
        _recorder = recorder;
        _inDataFolder = inDataFolder;
    }

    public string Path { get; private set; }

    /// <summary>Frames recorded so far.</summary>
    public long Frames => _recorder.Frames;

    /// <summary>
    /// The header of a run that begins now: the save as it is, the content beside the binaries and, for a player's
    /// hotel (<paramref name="levelStore"/> is its own progress), its level text and progress.
    /// </summary>
    public static RecordingHeader HeaderFor(GameOptions options, int seed, PlayerDataFolder data, bool emptySave, IPreferenceStore? levelStore = null) => new()
    {
        GameVersion = ApplicationServices.BuildVersion,
        ContentHash = ContentHash.Of(Resources.Root),
        Seed = seed,
        Settings = RunSettings.From(options),
        DeviceId = ReadDeviceId(data.Path),
        StartingStore = emptySave ? null : CopyOfStore(data.Store),
        LevelName = options.LevelPath is { } level ? System.IO.Path.GetFileNameWithoutExtension(level) : null,
        LevelText = options.LevelPath is { } text ? RegularFile.ReadText(text) : null,
        LevelStore = levelStore == null ? null : CopyOfStore(levelStore),
    };

    /// <summary>Starts recording <paramref name="runtime"/>; throws <see cref="IOException"/> with a one-line reason.</summary>
    public static RunRecording Start(GameOptions options, Runtime runtime, RecordingHeader header, string dataFolder)
    {
        var inData = options.RecordPath == null;
        var path = options.RecordPath ?? System.IO.Path.Combine(dataFolder, FolderName, CurrentFileName);
        FileStream file;
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (inData)
            {
                // The game's own folder: a file or a folder in the way of its names is put aside.
                ScratchEntry.Folder(folder!);
                foreach (var name in new[] { CurrentFileName, LastFileName, UnfinishedFileName }) ScratchEntry.File(System.IO.Path.Combine(folder!, name));
            }
            else if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // A run that was killed left its recording here; it may be the one that shows a hang.
            if (inData && File.Exists(path)) File.Move(path, System.IO.Path.Combine(folder!, UnfinishedFileName), overwrite: true);
            // Unbuffered: the recorder hands over whole chunks, and a write the disk refused must not linger to be tried at close.
            file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new IOException($"The recording {path} cannot be written: {e.Message}", e);
        }
        try
        {
            return new RunRecording(path, file, new InputRecorder(runtime, file, header, path), inData);
        }
        catch (IOException e)
        {
            file.Dispose();
            throw new IOException($"The recording {path} cannot be written: {e.Message}", e);
        }
    }

    /// <summary>
    /// The run crashed: the recording is closed and, if it lives in the data folder, moved to
    /// <paramref name="target"/> (numbered when that is taken); returns where it is now.
    /// </summary>
    public string KeepForCrash(string target)
    {
        Close();
        if (!_inDataFolder) return Path;
        var folder = System.IO.Path.GetDirectoryName(target)!;
        return MoveTo(folder, System.IO.Path.GetFileNameWithoutExtension(target), System.IO.Path.GetExtension(target));
    }

    /// <summary>Where a crash at this moment keeps the recording when no crash report names the place.</summary>
    public static string CrashTarget(string dataFolder) =>
        System.IO.Path.Combine(dataFolder, CrashFolderName, "crash-" + DateTime.UtcNow.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture) + ".hgrec");

    /// <summary>Ends the recording; one in the data folder becomes the last run's.</summary>
    public void Dispose()
    {
        if (_closed) return;
        Close();
        if (!_inDataFolder) return;
        var last = System.IO.Path.Combine(System.IO.Path.GetDirectoryName(Path)!, LastFileName);
        try
        {
            File.Move(Path, last, overwrite: true);
            Path = last;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RuntimeLog.Warning($"The recording {Path} could not be kept as {last}: {e.Message}");
        }
    }

    private void Close()
    {
        if (_closed) return;
        _closed = true;
        try
        {
            _recorder.Dispose();
        }
        catch (IOException e)
        {
            RuntimeLog.Warning($"The end of the recording {Path} could not be written: {OneLine.Of(e.Message)}");
        }
        try
        {
            _file.Dispose();
        }
        catch (IOException)
        {
            // The recorder told of the failed write already; what reached the disk stays a recording cut short.
        }
    }

    private string MoveTo(string folder, string name, string extension)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var target = System.IO.Path.Combine(folder, name + extension);
            for (var n = 2; File.Exists(target); n++) target = System.IO.Path.Combine(folder, $"{name}-{n}{extension}");
            File.Move(Path, target);
            Path = target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RuntimeLog.Warning($"The recording {Path} could not be moved beside the crash reports: {e.Message}");
        }
        return Path;
    }

    private static byte[] CopyOfStore(IPreferenceStore store)
    {
        var copy = store.CopyAside("recording") ?? throw new IOException("the save cannot be copied for the recording");
        try
        {
            return File.ReadAllBytes(copy);
        }
        finally
        {
            File.Delete(copy);
        }
    }

    private static string? ReadDeviceId(string dataFolder)
    {
        var file = System.IO.Path.Combine(dataFolder, ApplicationServices.DeviceIdFileName);
        try
        {
            return ApplicationServices.StoredDeviceId(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
