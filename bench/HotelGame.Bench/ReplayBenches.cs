using Game;
using Game.AutoPlay;
using Platform;
using Platform.Replay;

namespace HotelGame.Bench;

/// <summary>What recording a run costs: bytes per game minute, and time and allocation per frame.</summary>
public static class ReplayBenches
{
    private const float Delta = 1f / 60f;
    private static readonly RecordingHeader Header = new() { GameVersion = "bench", ContentHash = "bench", Seed = 3 };

    public static void Run(BenchRunner runner)
    {
        if (runner.Wants("replay: size")) Sizes();
        RecorderCost(runner);
        GameFrames(runner);
    }

    /// <summary>Bytes per game minute for the bot (headless, constant deltas) and for a hand on a stick in a window.</summary>
    private static void Sizes()
    {
        Log.IsLogsEnabled = false;
        using (var session = GameSession.Start(HotelScenes.FromContent(), new MemoryPreferenceStore(), 3))
        {
            AutoPlayer.Attach(session, 3, 0.3f);
            using var stream = new MemoryStream();
            using var recorder = new InputRecorder(session.Runtime, stream, Header);
            session.Runtime.Frames.RunSeconds(180f, Delta);
            Console.WriteLine($"replay: size, headless autoplay: {recorder.FrameBytes / 3.0 / 1024:0.0} KiB per game minute ({recorder.FrameBytes / (double)recorder.Frames:0.00} B per frame)");
        }
        Log.IsLogsEnabled = true;

        // A window: every frame its own measured delta, the stick moving every frame, a tap every two seconds.
        using var runtime = new Runtime().MakeCurrent();
        using var hand = new MemoryStream();
        using var handRecorder = new InputRecorder(runtime, hand, Header);
        var random = new Random(1);
        for (var frame = 0; frame < 3600; frame++)
        {
            runtime.Steering.Hold(MathF.Sin(frame * 0.05f), MathF.Cos(frame * 0.031f));
            if (frame % 120 == 0) runtime.Ui.Pointers.PointerDown(0, 400, 300);
            if (frame % 120 == 2) runtime.Ui.Pointers.PointerUp(0, 400, 300);
            runtime.Frames.Step(Delta + (float)(random.NextDouble() * 0.002));
        }
        Console.WriteLine($"replay: size, window with the stick always moving: {handRecorder.FrameBytes / 1024.0:0.0} KiB per game minute ({handRecorder.FrameBytes / 3600.0:0.00} B per frame)");
    }

    /// <summary>The recorder's own work in a busy frame: the stick moved, a key, a new delta; the stream a file.</summary>
    private static void RecorderCost(BenchRunner runner)
    {
        var path = Path.Combine(Path.GetTempPath(), "hotelgame-bench-" + Guid.NewGuid().ToString("N") + ".hgrec");
        try
        {
            using var runtime = new Runtime().MakeCurrent();
            using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            using var recorder = new InputRecorder(runtime, file, Header);
            var tap = (IInputTap)recorder;
            var frame = 0;
            runner.Run("replay: recording a busy frame's input", () =>
            {
                frame++;
                tap.SteeringHeld(frame * 1e-4f, 0.5f);
                tap.KeyPressed(Key.Space);
                tap.PointerMoved(0, frame, 200f);
                tap.FrameStarting(frame % 2 == 0 ? Delta : Delta * 1.01f);
            }, 1000);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>A running game's headless frame with its bot, recorded and not.</summary>
    private static void GameFrames(BenchRunner runner)
    {
        Log.IsLogsEnabled = false;
        foreach (var recorded in new[] { false, true })
        {
            var name = recorded ? "replay: game frame with the bot, recorded" : "replay: game frame with the bot, not recorded";
            if (!runner.Wants(name)) continue;
            using var session = GameSession.Start(HotelScenes.FromContent(), new MemoryPreferenceStore(), 3);
            AutoPlayer.Attach(session, 3, 0.3f);
            using var stream = new MemoryStream(1 << 20);
            using var recorder = recorded ? new InputRecorder(session.Runtime, stream, Header) : null;
            session.Runtime.Frames.Run(600);
            // The memory stream would grow (and allocate) as the recording does; a file does not.
            runner.Run(name, () =>
            {
                session.Runtime.Frames.Step(Delta);
                if (stream.Length > 1 << 19) stream.SetLength(0);
            }, 100);
        }
        Log.IsLogsEnabled = true;
    }
}
