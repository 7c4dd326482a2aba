using System.Threading;
using Game;
using Game.AutoPlay;
using Game.Modules.Cash;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.Platform;

/// <summary>Runtimes side by side in one process: each is current, keeps its values and logs for its own flow of work.</summary>
public sealed class RuntimeFlowTests
{
    [Fact]
    public async Task Two_worlds_played_at_once_on_two_threads_each_see_only_their_own_runtime_instances_and_log_and_play_alike()
    {
        var start = new Barrier(2);
        (Runtime Stepped, bool OwnRuntime, CashModule? Cash, string[] Log, string Game) Play(string mark)
        {
            using var world = TestWorld.Start(HotelScenes.FromContent());
            world.Runtime.Random.InitState(5);
            AutoPlayer.Attach(world.Session, 5);
            world.Step(TestWorld.FramesToPlay);
            var cash = CashModule.Instance;
            // Both worlds are built before either plays on.
            start.SignalAndWait();
            var own = true;
            for (var second = 0; second < 150; second++)
            {
                world.StepSeconds(1f);
                global::Game.Log.Warning(mark);
                own &= Runtime.Current == world.Runtime;
            }
            var manager = world.Context.Get<GameManager>();
            return (world.Runtime, own && CashModule.Instance == cash, cash,
                world.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).Distinct().ToArray(),
                manager.Model.Cash + " at " + manager.Player!.Transform.Position);
        }

        var first = Task.Factory.StartNew(() => Play("first"), TaskCreationOptions.LongRunning);
        var second = Task.Factory.StartNew(() => Play("second"), TaskCreationOptions.LongRunning);
        var results = await Task.WhenAll(first, second);

        Assert.NotSame(results[0].Stepped, results[1].Stepped);
        Assert.NotNull(results[0].Cash);
        Assert.NotNull(results[1].Cash);
        Assert.NotSame(results[0].Cash, results[1].Cash);
        foreach (var (result, mark) in new[] { (results[0], "first"), (results[1], "second") })
        {
            Assert.True(result.OwnRuntime);
            Assert.Equal(new[] { mark }, result.Log);
        }
        // The same seeded game: anything one world left where the other reads would have set them apart.
        Assert.Equal(results[0].Game, results[1].Game);
    }

    [Fact]
    public async Task What_a_flow_starts_sees_its_runtime_and_log_and_work_queued_without_its_context_sees_neither()
    {
        var lines = new MemoryLogSink();
        using var capture = RuntimeLog.Capture(lines);
        using var runtime = new Runtime().MakeCurrent();

        Runtime? onThread = null;
        var thread = new Thread(() =>
        {
            onThread = Runtime.CurrentOrNull;
            RuntimeLog.Warning("from a thread");
        });
        thread.Start();
        thread.Join();
        Assert.Same(runtime, onThread);
        Assert.Same(runtime, await Task.Run(() => Runtime.CurrentOrNull));
        // Still current after the awaits, on whichever thread the test goes on.
        Assert.Same(runtime, Runtime.Current);

        var unflowed = new TaskCompletionSource<bool>();
        ThreadPool.UnsafeQueueUserWorkItem(_ => unflowed.SetResult(Runtime.HasCurrent), null);
        Assert.False(await unflowed.Task);
        Assert.Equal(new[] { "from a thread" }, lines.Lines.Select(l => l.Text));
    }

    [Fact]
    public void A_value_kept_per_runtime_belongs_to_the_runtime_current_when_it_was_set()
    {
        var kept = new PerRuntime<string>();
        kept.Value = null;
        Assert.Throws<InvalidOperationException>(() => kept.Value = "nowhere");

        using var first = new Runtime();
        using var second = new Runtime();
        first.MakeCurrent();
        kept.Value = "first";
        second.MakeCurrent();
        Assert.Null(kept.Value);
        kept.Value = "second";

        Assert.Equal("first", kept.Get(first));
        first.MakeCurrent();
        Assert.Equal("first", kept.Value);
        Assert.Equal("second", kept.Get(second));
    }
}
