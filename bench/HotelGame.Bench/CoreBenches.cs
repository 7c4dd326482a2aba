using System.Diagnostics;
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
        for (var i = 0; i < 10; i++) listener.Add(new Counter().Hit);
        runner.Run("core: OneListener.Invoke with 10 subscribers", Warm(listener.Invoke));

        var model = new Model();
        for (var i = 0; i < 10; i++) model.AddObserver(new Watcher());
        runner.Run("core: Observable.SetChanged with 10 observers", Warm(model.SetChanged));

        var context = new Context();
        var machine = new StateManager<BenchState>();
        context.Install(new Injector(context), machine);
        context.ApplyInstall();
        var flip = false;
        Action switchByType = () =>
        {
            flip = !flip;
            machine.SwitchToState(flip ? typeof(FirstState) : typeof(SecondState));
        };

        Log.SetSinks(new DiscardSink());
        runner.Run("core: state switch by type, logs on", Warm(switchByType));
        Log.IsLogsEnabled = false;
        runner.Run("core: state switch by type, logs off", Warm(switchByType));
        Log.IsLogsEnabled = true;
        Log.SetSinks(new ConsoleLogSink());
    }

    // The runner's own warm-up is too short for these loops to reach optimised code; keep calling for a while.
    private static Action Warm(Action op)
    {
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

    private sealed class DiscardSink : ILogSink
    {
        public void Write(LogLevel level, string text) { }
    }
}
