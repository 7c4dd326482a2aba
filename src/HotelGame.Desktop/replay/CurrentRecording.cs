using System.Runtime.CompilerServices;
using System.Threading;
using HotelGame.Desktop.Cli;
using Platform;
using Platform.Replay;

namespace HotelGame.Desktop.Replay;

/// <summary>
/// The recording of the run under way, which a crash keeps: every run is recorded (to --record's file, or else to
/// the data folder) except a replay, which is a recording already.
/// </summary>
public static class CurrentRecording
{
    // Each runtime's run: the tests run several beside each other in one process.
    private static readonly PerRuntime<StrongBox<RunRecording?>> Runs = new();

    /// <summary>Where the run under way is recorded; null when it is not.</summary>
    public static string? Path => Runs.Value?.Value?.Path;

    /// <summary>
    /// The header for a run that starts now, or null for a replay. A save that cannot be copied stops the run when
    /// --record asked for a recording (throws <see cref="IOException"/>); otherwise the run goes on unrecorded.
    /// </summary>
    public static RecordingHeader? HeaderFor(GameOptions options, int seed, PlayerDataFolder data, ReplaySource? replay,
        IPreferenceStore? levelStore = null)
    {
        if (replay != null) return null;
        try
        {
            return RunRecording.HeaderFor(options, seed, data, emptySave: options.Reset, levelStore);
        }
        catch (Exception e) when (options.RecordPath == null && e is IOException or UnauthorizedAccessException)
        {
            RuntimeLog.Warning("This run is not recorded: " + e.Message);
            return null;
        }
    }

    /// <summary>Starts recording; <paramref name="problem"/> says why --record's file cannot be written.</summary>
    public static IDisposable? Start(GameOptions options, Runtime runtime, RecordingHeader? header, string dataFolder, out string? problem)
    {
        problem = null;
        if (header == null) return null;
        try
        {
            var run = RunRecording.Start(options, runtime, header, dataFolder);
            var box = new StrongBox<RunRecording?>(run);
            Runs.Set(runtime, box);
            // A crash report keeps the recording beside it, under its own name, and names it.
            runtime.Crashes.KeepBeside = report => KeepAt(box, System.IO.Path.ChangeExtension(report, ".hgrec"));
            RuntimeLog.Info($"Recording the run to {run.Path} ({header})");
            return new Ending(box);
        }
        catch (IOException e)
        {
            if (options.RecordPath != null) problem = e.Message;
            else RuntimeLog.Warning("This run is not recorded: " + e.Message);
            return null;
        }
    }

    /// <summary>The run crashed: keeps its recording beside the crash reports and says how to replay it.</summary>
    public static string? Keep(string dataFolder) => Runs.Value is { } box ? KeepAt(box, RunRecording.CrashTarget(dataFolder)) : null;

    private static string? KeepAt(StrongBox<RunRecording?> box, string target)
    {
        var run = Interlocked.Exchange(ref box.Value, null);
        if (run == null) return null;
        // No frame ran (the window never opened): nothing to see again.
        if (run.Frames == 0)
        {
            run.Dispose();
            return null;
        }
        var path = run.KeepForCrash(target);
        var line = $"the recording of the crashed run is kept in {path}; --replay \"{path}\" plays it again";
        // The console shows errors too: one line there and in the log.
        RuntimeLog.Error(line);
        return path;
    }

    private sealed class Ending : IDisposable
    {
        private readonly StrongBox<RunRecording?> _box;

        public Ending(StrongBox<RunRecording?> box) => _box = box;

        public void Dispose() => Interlocked.Exchange(ref _box.Value, null)?.Dispose();
    }
}
