/*
 * Times the small mechanisms the game is built on: event listeners, observers and state switches.
 * The state switch is one shared delegate, run under different log set-ups: a discarding sink,
 * logging off, and the console with a log file. Most cases pass through Warm and then
 * BenchRunner.Run, while PacedSwitches times its own loop and hands in finished samples. Log is
 * global, so the sinks and the switch have to be set before the case that needs them, and Run ends
 * by putting the console back.
 */
using System.Diagnostics;
using System.Threading;
using Core;
using Game;
using Game.Core;
using Injection;
using Platform;

namespace HotelGame.Bench;

public static class CoreBenches
{
    public static void Run(BenchRunner runner)
    {
        var listener = new OneListener();
        // Ten separate counters give ten distinct subscribers.
        for (var i = 0; i < 10; i++) listener.Add(new Counter().Hit);
        runner.Run("core: OneListener.Invoke with 10 subscribers", Warm(listener.Invoke));

        var model = new Model();
        for (var i = 0; i < 10; i++) model.AddObserver(new Watcher());
        runner.Run("core: Observable.SetChanged with 10 observers", Warm(model.SetChanged));

        var context = new Context();
        var machine = new StateManager<BenchState>();
        // The states have an injected field, so the injector and the machine are installed and
        // applied before the first switch.
        context.Install(new Injector(context), machine);
        context.ApplyInstall();
        var flip = false;
        Action switchByType = () =>
        {
            // Alternating between two types means that no call asks for the state the machine is
            // already in.
            flip = !flip;
            machine.SwitchToState(flip ? typeof(FirstState) : typeof(SecondState));
        };

        Log.SetSinks(new DiscardSink());
        runner.Run("core: state switch by type, logs on", Warm(switchByType));
        Log.IsLogsEnabled = false;
        runner.Run("core: state switch by type, logs off", Warm(switchByType));
        Log.IsLogsEnabled = true;
        // Logging is on again by now, so the switches do write lines to the real sinks.
        RealSinks(runner, switchByType);
        Log.SetSinks(RuntimeLog.Console);
    }

    // The sinks a player's run has: the console showing warnings only, and the log file. First as fast as the
    // loop goes (far more lines than any frame logs, so the writer falls behind), then paced like frames with
    // twenty switches each, a busy frame of bills and guests, with the writer keeping up between them.
    private static void RealSinks(BenchRunner runner, Action switchByType)
    {
        var folder = Directory.CreateTempSubdirectory("hotelgame-bench-log-");
        try
        {
            // Disposed on leaving the try block, so the log file is closed before the finally
            // block deletes its folder.
            using var file = FileLogSink.OpenIn(folder.FullName);
            Log.SetSinks(RuntimeLog.Console, file);
            runner.Run("core: state switch by type, real sinks (quiet console, log file)", Warm(switchByType), 100, 60);
            // PacedSwitches does not go through the runner's Run, which applies the filter, so the
            // filter is asked here.
            if (runner.Wants(PacedName)) PacedSwitches(runner, switchByType);
            // Takes the file out of the sinks before it is disposed.
            Log.SetSinks(RuntimeLog.Console);
        }
        finally
        {
            folder.Delete(true);
        }
    }

    /// <summary>
    /// Shared by the filter check and the report, so both use the same name.
    /// </summary>
    private const string PacedName = "core: state switch, real sinks, 20 a frame at about 1000 frames/s";

    /// <summary>
    /// A sample is the mean of one frame's 20 switches, so 1500 frames give 1500 samples from
    /// 30,000 calls. The sleep comes after the time is taken and is not part of a sample.
    /// </summary>
    private static void PacedSwitches(BenchRunner runner, Action switchByType)
    {
        const int frames = 1500, perFrame = 20;
        var samples = new double[frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var k = 0; k < perFrame; k++) switchByType();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalNanoseconds / perFrame;
            Thread.Sleep(1);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        runner.Report(PacedName, samples, allocated / (double)(frames * perFrame));
    }

    // The runner's own warm-up is too short for these loops to reach optimised code; keep calling for a while.
    private static Action Warm(Action op)
    {
        // Calls the operation for at least 300 ms and returns it unchanged, so it can wrap an
        // argument; this finishes before the runner starts measuring.
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < 300) op();
        return op;
    }

    private sealed class Counter
    {
        private int _hits;

        public void Hit() => _hits++;
    }

    private sealed class Model : Observable
    {
    }

    private sealed class Watcher : IObserver
    {
        private int _seen;

        public void OnObjectChanged(Observable observable) => _seen++;
    }

    /// <summary>
    /// Initialize and Dispose are empty, so the time measured is the machine's, with one field for
    /// the injector to fill.
    /// </summary>
    private abstract class BenchState : State
    {
        [Inject] protected Context _context = null!;

        public override void Initialize() { }

        public override void Dispose() { }
    }

    private sealed class FirstState : BenchState
    {
    }

    private sealed class SecondState : BenchState
    {
    }

    /// <summary>
    /// Drops lines, leaving the cost of producing them without that of output.
    /// </summary>
    private sealed class DiscardSink : ILogSink
    {
        public void Write(LogLevel level, string text) { }
    }
}
