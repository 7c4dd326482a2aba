using Platform;
using Platform.Services;

namespace HotelGame.Desktop.Cli;

/// <summary>
/// The files one run writes, checked together before it starts: none may be the save store or its log files,
/// the log file, another file of the data folder, another output of the same run or the recording it replays; and
/// each must be a plain file that can be written (<see cref="OutputFile"/>), never a folder, a pipe or a device.
/// </summary>
public static class RunFiles
{
    /// <summary>Null when every output of <paramref name="options"/> may be written, else one line saying which may not.</summary>
    public static string? Problem(GameOptions options)
    {
        var outputs = new List<(string Option, string Path)>();
        if (options.ReportPath is { } report) outputs.Add(("--report", report));
        if (options.ScreenshotPath is { } shot) outputs.Add(("--screenshot", shot));
        if (options.RecordAudioPath is { } audio) outputs.Add(("--record-audio", audio));
        if (options.RecordPath is { } record) outputs.Add(("--record", record));
        var taken = DataFolderFiles(options);
        if (options.ReplayPath is { } replay && Real(replay) is { } replayed) taken[replayed] = "the recording --replay plays";
        foreach (var (option, path) in outputs)
        {
            if (OutputFile.Problem(option, path) is { } problem) return problem;
            var real = Real(path);
            if (real == null) continue;
            if (taken.TryGetValue(real, out var owner)) return $"{option} \"{OneLine.Quote(path, 200)}\" is {owner}; give another file";
            taken[real] = option + "'s file";
        }
        return null;
    }

    /// <summary>The files of the data folder the run keeps, by full path, with what each is.</summary>
    private static Dictionary<string, string> DataFolderFiles(GameOptions options)
    {
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        // A replay runs in a scratch folder; --data-dir then names that folder.
        string folder;
        try
        {
            folder = Path.GetFullPath(string.IsNullOrWhiteSpace(options.DataDir) ? DataDirectory.DefaultPath() : options.DataDir);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return files;
        }
        Add(files, folder, "the data folder itself");
        // The game moves these about at start and end: a run kept there would be renamed or written over.
        foreach (var name in new[] { Replay.RunRecording.CurrentFileName, Replay.RunRecording.LastFileName, Replay.RunRecording.UnfinishedFileName })
            Add(files, Path.Combine(folder, Replay.RunRecording.FolderName, name), "a recording the game keeps in the data folder");
        var store = Path.Combine(folder, DataDirectory.PreferencesFileName);
        Add(files, store, "the save store of the data folder");
        Add(files, store + "-wal", "the save store's log of the data folder");
        Add(files, store + "-shm", "the save store's shared memory file of the data folder");
        var log = Path.Combine(folder, DataDirectory.LogFileName);
        Add(files, log, "the log file of the data folder");
        Add(files, log + ".1", "the earlier log file of the data folder");
        Add(files, Path.Combine(folder, ApplicationServices.DeviceIdFileName), "the device identifier of the data folder");
        Add(files, Path.Combine(folder, DataFolderLock.FileName), "the lock file of the data folder");
        Add(files, Path.Combine(folder, EventStore.FolderName, EventStore.EventsFileName), "the analytics events of the data folder");
        Add(files, Path.Combine(folder, EventStore.FolderName, EventStore.UploadedFileName), "the analytics cursor of the data folder");
        return files;
    }

    private static void Add(Dictionary<string, string> files, string path, string what)
    {
        if (Real(path) is { } real) files[real] = what;
    }

    /// <summary>The full path with links followed, so a link to the store is the store; null for a name that is no path.</summary>
    private static string? Real(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            // The folder's own links too: "data/../x" and a linked folder name the same file.
            if (!string.IsNullOrEmpty(folder) && Directory.Exists(folder))
            {
                var target = new DirectoryInfo(folder).ResolveLinkTarget(returnFinalTarget: true)?.FullName;
                if (target != null) full = Path.Combine(target, Path.GetFileName(full));
            }
            var file = new FileInfo(full);
            return file.Exists && file.ResolveLinkTarget(returnFinalTarget: true) is { } linked ? Path.GetFullPath(linked.FullName) : full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }
}
