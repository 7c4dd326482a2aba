/*
 * Plays the game unattended for a long stretch of game time and prints a JSON summary of its
 * health. Run sets up a throwaway save folder, a session, an autoplayer and a watcher, then hands
 * over to Soak, which steps the frames in a tight loop rather than in real time. Exceptions come
 * in two ways, thrown out of a frame or written to the log sink, and are added together. That sum
 * alone decides the exit code; failed invariants are just reported.
 */
using System.Diagnostics;
using System.Text.Json;
using Game;
using Game.AutoPlay;
using Platform;

namespace HotelGame.Bench;

/// <summary>
/// The soak run, not part of the default benches: `dotnet run -c Release --project bench/HotelGame.Bench -- --soak
/// [game seconds] [--json FILE]`. Two game hours (by default) of autoplay from a fresh save on a real store, with
/// random steering noise mixed in; it counts unhandled exceptions, compares the heap and the working set after the
/// first ten minutes with the end, and gives the bytes allocated per frame from then on.
/// </summary>
public static class AutoPlaySoak
{
    public const string Flag = "--soak";

    private const float FrameDelta = 1f / 60f;
    private const float WarmSeconds = 600f;
    private const float SteeringNoise = 0.35f;

    public static int Run(string[] args)
    {
        // The seconds must come right after the flag. With `--soak --json FILE` the parse fails
        // and the default of 7200 stands.
        var seconds = args.Length > 1 && float.TryParse(args[1], out var s) ? s : 7200f;
        string? json = null;
        // Stops one short of the end, so a trailing `--json` without a file name is ignored.
        for (var i = 1; i < args.Length - 1; i++)
            if (args[i] == "--json") json = args[i + 1];
        var folder = Path.Combine(Path.GetTempPath(), "hotelgame-soak-" + Guid.NewGuid().ToString("N"));
        var exceptions = new ExceptionCount();
        // Installed before the session starts, so exceptions logged during start-up count too.
        Log.SetSinks(exceptions);
        Log.IsLogsEnabled = false;
        try
        {
            using var data = PlayerDataFolder.Open(folder, reset: false);
            using var session = GameSession.Start(HotelScenes.FromContent(), data.Store, 1);
            data.Install(session.Runtime);
            AutoPlayer.Attach(session, 1, SteeringNoise);
            var watch = PlayWatch.Attach(session);
            var result = Soak(session.Runtime, watch, seconds, exceptions);
            var text = JsonSerializer.Serialize(result, new JsonSerializerOptions { WriteIndented = true });
            Console.WriteLine(text);
            if (json != null) File.WriteAllText(json, text);
            return result.UnhandledExceptions == 0 ? 0 : 1;
        }
        finally
        {
            // The session and then the data folder are disposed on leaving the try block, before
            // this runs, so the files are closed by the time they are deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static SoakResult Soak(Runtime runtime, PlayWatch watch, float seconds, ExceptionCount exceptions)
    {
        var frames = (int)MathF.Round(seconds / FrameDelta);
        // A run shorter than ten minutes is all warm-up: 300 seconds give 18,000 for both counts,
        // and the snapshot falls on the last frame.
        var warmFrames = (int)MathF.Round(MathF.Min(WarmSeconds, seconds) / FrameDelta);
        var thrown = 0;
        long heapWarm = 0, allocatedWarm = 0, workingSetWarm = 0;
        var wall = Stopwatch.StartNew();
        for (var frame = 0; frame < frames; frame++)
        {
            // A throwing frame is counted and printed, and the soak goes on with the next one.
            try
            {
                runtime.Frames.Step(FrameDelta);
            }
            catch (Exception e)
            {
                thrown++;
                Console.Error.WriteLine(e);
            }
            // True once, when the last warm-up frame has finished. The forced collection makes the
            // heap figure cover live objects rather than garbage.
            if (frame + 1 != warmFrames) continue;
            heapWarm = GC.GetTotalMemory(forceFullCollection: true);
            allocatedWarm = GC.GetAllocatedBytesForCurrentThread();
            workingSetWarm = Environment.WorkingSet;
        }
        // Read before the result is built, so the report's own allocations stay out of the
        // per-frame figure.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedWarm;
        var heapEnd = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        var failed = new Dictionary<string, long>();
        // The index doubles as the enum value, so InvariantNames must keep the order of
        // PlayInvariant.
        for (var i = 0; i < PlayWatch.InvariantNames.Count; i++) failed[PlayWatch.InvariantNames[i]] = watch.FailedFrames((PlayInvariant)i);
        return new SoakResult(
            GameSeconds: Math.Round(runtime.Clock.Time, 1), Frames: frames, WallSeconds: Math.Round(wall.Elapsed.TotalSeconds, 2),
            UnhandledExceptions: thrown + exceptions.Count, Invariants: failed,
            HeapMBAfterWarmUp: Mb(heapWarm), HeapMBAtEnd: Mb(heapEnd), WorkingSetMBAfterWarmUp: Mb(workingSetWarm),
            WorkingSetMBAtEnd: Mb(Environment.WorkingSet), PeakWorkingSetMB: Mb(process.PeakWorkingSet64),
            AllocatedBytesPerFrameAfterWarmUp: Math.Round(allocated / (double)Math.Max(1, frames - warmFrames), 1),
            Hotel: watch.Tally.NextHotelEntered == null ? 1 : 2);
    }

    private static double Mb(long bytes) => Math.Round(bytes / (1024.0 * 1024.0), 1);

    private sealed class ExceptionCount : ILogSink
    {
        public int Count { get; private set; }

        public void Write(LogLevel level, string text)
        {
            // Broken invariants are echoed but do not raise Count.
            if (level == LogLevel.Error && text.StartsWith("Invariant", StringComparison.Ordinal)) Console.Error.WriteLine(text);
            if (level != LogLevel.Exception) return;
            Count++;
            Console.Error.WriteLine(text);
        }
    }
}
