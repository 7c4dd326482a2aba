using System.Threading;
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Platform;

namespace HotelGame.Bench;

/// <summary>The runtime services on their per-frame paths: the file store, tweens and routines.</summary>
public static class ServicesBenches
{
    public static void Run(BenchRunner runner)
    {
        StoreBenches(runner);
        TweenAndRoutineBenches(runner);
        TriggerBenches(runner);
    }

    private static void TweenAndRoutineBenches(BenchRunner runner)
    {
        using var runtime = new Runtime().MakeCurrent();
        var clock = runtime.Clock;
        // Tweens far longer than the run keep all 100 live through every step.
        for (var i = 0; i < 100; i++)
            new GameObject("Sprite" + i).Transform.TweenMove(new Vector3(i, 1, 0), 1e6f).SetEase(Ease.OutBack);
        runtime.Frames.Step(1f / 60f);
        var tweens = runtime.Tweens;
        runner.Run("tweens: one step of 100 live tweens", () => tweens.Step(clock), 200);

        var host = new GameObject("Host").AddComponent<Host>();
        var wait = new WaitForSeconds(1e6f);
        for (var i = 0; i < 100; i++) host.StartRoutine(Waiting(wait));
        runtime.Frames.Step(1f / 60f);
        var routines = runtime.Routines;
        runner.Run("routines: one step of 100 waiting routines", () => routines.Step(clock), 200);
    }

    private static void TriggerBenches(BenchRunner runner)
    {
        using var runtime = new Runtime().MakeCurrent();
        for (var i = 0; i < 30; i++)
        {
            var spot = new GameObject("Spot" + i);
            spot.Transform.Position = new Vector3(i * 2f, 0, 0);
            spot.AddComponent<SphereCollider>().IsTrigger = true;
        }
        for (var i = 0; i < 30; i++)
        {
            var guest = new GameObject("Guest" + i) { Tag = "Customer" };
            guest.Transform.Position = new Vector3(i * 2f + (i % 2), 0, 0.5f);
            guest.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 2f, 0.5f);
        }
        var physics = runtime.Physics;
        var clock = runtime.Clock;
        physics.Step(clock);
        runner.Run("physics: fixed step of 30 triggers and 30 walkers", () => physics.Step(clock), 100);
    }

    private static IEnumerator Waiting(WaitForSeconds wait)
    {
        while (true) yield return wait;
    }

    private sealed class Host : Component
    {
    }

    private static void StoreBenches(BenchRunner runner)
    {
        var dir = Path.Combine(Path.GetTempPath(), "hotelgame-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var store = SqlitePreferenceStore.OpenIn(dir);
            var counter = 0;
            runner.RunEach("store: write an int and flush", () =>
            {
                store.SetInt("Lvl", counter++);
                store.Save();
            }, calls: 5000);
            // Two texts in turn: a write of the value already stored leaves the page as it was and costs less.
            var texts = new[] { new string('m', 60), new string('n', 60) };
            runner.RunEach("store: write a 60-byte string and flush", () =>
            {
                store.SetString("model", texts[counter++ & 1]);
                store.Save();
            }, calls: 5000);
            // One paid unit as the game saves it: the wallet record and what was paid, in one commit.
            runner.RunEach("store: one paid unit, wallet and paid amount in one commit", () =>
            {
                store.BeginWrites();
                store.SetString("model", texts[counter & 1]);
                store.SetInt("PricePaidHotel1Room1", counter++);
                store.CommitWrites();
            }, calls: 5000);
            // As after a level load: the log was folded into the file when the level came up.
            store.Checkpoint();
            if (runner.Wants("store: paced 2400 frames at 60/s, two saves a frame")) PacedFrames(runner, store);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The same pacing with a fixed bit of arithmetic in place of the saves: how much of the paced figures is this
    /// machine's scheduler rather than the store.
    /// </summary>
    private static void PacedControl(BenchRunner runner, int frames, long frameTicks)
    {
        var samples = new double[frames];
        var sink = 0.0;
        var next = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var k = 0; k < 20_000; k++) sink += Math.Sqrt(k + i);
            samples[i] = Stopwatch.GetElapsedTime(start).TotalNanoseconds;
            next += frameTicks;
            while (Stopwatch.GetTimestamp() < next) Thread.Sleep(1);
        }
        GC.KeepAlive(sink);
        runner.Report("store: paced control, arithmetic instead of saves", samples, 0);
    }

    /// <summary>
    /// Plays 40 seconds of frames in real time, saving the model and one key per frame as a paying player does,
    /// while the background checkpoint runs; reports the time each frame spent in the store.
    /// </summary>
    private static void PacedFrames(BenchRunner runner, SqlitePreferenceStore store)
    {
        const int frames = 2400;
        var frameTicks = Stopwatch.Frequency / 60;
        var samples = new double[frames];
        var models = new[]
        {
            "{\"Cash\":123456,\"Hotel\":1,\"Inventories\":[1,1,1,1,1,1,1,1,1,1]}",
            "{\"Cash\":123457,\"Hotel\":1,\"Inventories\":[1,1,1,1,1,1,1,1,1,1]}",
        };
        var cash = new[] { "1234567", "1234566" };
        var before = GC.GetAllocatedBytesForCurrentThread();
        var next = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            store.SetString("model", models[i & 1]);
            store.Save();
            store.SetString("CashHotel1Room3", cash[i & 1]);
            store.Save();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalNanoseconds;
            next += frameTicks;
            while (Stopwatch.GetTimestamp() < next) Thread.Sleep(1);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        runner.Report("store: paced 2400 frames at 60/s, two saves a frame", samples, allocated / (double)frames);
        PacedControl(runner, frames, frameTicks);
        var over = 0;
        foreach (var ns in samples)
            if (ns > 2_000_000) over++;
        Console.WriteLine($"    background checkpoints: {store.BackgroundCheckpoints}; frames over 2 ms in the store: {over} of {frames}");
    }
}
