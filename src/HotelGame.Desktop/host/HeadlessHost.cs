using System.Diagnostics;
using Game;
using HotelGame.Desktop.Cli;
using Platform;
using Platform.Replay;

namespace HotelGame.Desktop.Host;

/// <summary>Runs the game without a window on the virtual clock, as fast as it can.</summary>
public sealed class HeadlessHost
{
    private const float FrameDelta = 1f / 60f;

    private readonly GameOptions _options;
    private readonly StopSignals? _stop;

    public HeadlessHost(GameOptions options, StopSignals? stop = null)
    {
        _options = options;
        _stop = stop;
    }

    /// <summary>Adds the game's own objects to the report before it is written.</summary>
    public Action<System.Text.Json.Nodes.JsonObject>? ReportExtras { get; init; }

    /// <summary>A recording whose deltas and input drive the frames; the run ends with it.</summary>
    public InputPlayback? Playback { get; init; }

    /// <summary>Mixes what the run plays, for <c>--record-audio</c>; none when unset.</summary>
    public Audio.MixRecorder? Recorder { get; init; }

    private static string? SaveRecording(Audio.MixRecorder recorder, string path)
    {
        try
        {
            recorder.Save(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"--record-audio: {path} cannot be written ({e.Message})";
        }
    }

    public int Run(GameSession session)
    {
        var runtime = session.Runtime;
        var frameLimit = FrameLimit();
        var stats = new FrameStats(frameLimit ?? 1 << 20);
        var unhandled = 0;
        var wall = Stopwatch.StartNew();
        var exitCode = 0;
        try
        {
            while (frameLimit == null || stats.Frames < frameLimit)
            {
                if (Playback != null && Playback.FramesAhead(1) == 0) break;
                stats.BeginFrame();
                if (Playback != null) Playback.PlayFrame();
                else runtime.Frames.Step(FrameDelta);
                Recorder?.Advance(runtime.Clock.UnscaledDeltaTime);
                stats.EndFrame();
                if (Application.QuitRequested) break;
                if (_stop?.Received is { } signal)
                {
                    Log.Info("Stopping on " + signal + " after frame " + stats.Frames);
                    break;
                }
            }
        }
        catch (Exception e)
        {
            exitCode = RunFailure.Report(e, ref unhandled);
            // A crash, not bad content or a failing store: it gets a report in the data folder.
            if (exitCode == 1) runtime.Crashes.Uncaught(e);
        }
        if (Recorder != null && _options.RecordAudioPath != null && SaveRecording(Recorder, _options.RecordAudioPath) is { } audioError)
        {
            Console.Error.WriteLine("HotelGame: " + audioError);
            if (exitCode == 0) exitCode = 2;
        }
        if (_options.ReportPath != null)
        {
            var report = RunReport.Build(stats, runtime, wall.Elapsed.TotalSeconds, unhandled);
            ReportExtras?.Invoke(report);
            if (RunReport.Write(_options.ReportPath, report) is { } error)
            {
                Console.Error.WriteLine("HotelGame: " + error);
                if (exitCode == 0) exitCode = 2;
            }
        }
        return exitCode;
    }

    private int? FrameLimit()
    {
        int? bySeconds = _options.Seconds is { } s ? (int)Math.Min(Math.Ceiling(s / (double)FrameDelta - 1e-3), int.MaxValue) : null;
        if (_options.Frames is { } f) return bySeconds is { } b ? Math.Min(f, b) : f;
        return bySeconds;
    }
}
