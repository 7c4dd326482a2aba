using System.Threading;
using System.Diagnostics;
using Platform;

namespace HotelGame.Bench;

/// <summary>The runtime services on their per-frame paths: the file store, tweens and routines.</summary>
public static class ServicesBenches
{
    public static void Run(BenchRunner runner)
    {
        StoreBenches(runner);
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
            if (runner.Wants("store: paced 2400 frames at 60/s, two saves a frame")) PacedFrames(runner, store);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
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
        Console.WriteLine($"    background checkpoints: {store.BackgroundCheckpoints}");
    }
}
