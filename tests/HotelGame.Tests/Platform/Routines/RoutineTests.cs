/*
 * Checks how routines and delayed calls run against the runtime's frames and clock. Each test
 * starts iterators on a Host component, steps frames of 1/60 second by hand, then looks at the
 * routine handles, the recorded frame numbers or the shared event list. Together they cover
 * waiting in game and real time, the frame a routine resumes on, nesting, stopping, the
 * component's life and failures. A routine runs to its first yield as soon as it is started, so
 * expected counts include a step before any frame has run.
 */
using System.Collections;
using Game;
using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Routines;

public sealed class RoutineTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly Runtime _runtime = new Runtime().MakeCurrent();
    private readonly Host _host;
    private readonly List<string> _events = new();

    public RoutineTests() => _host = new GameObject("Host").AddComponent<Host>();

    public void Dispose()
    {
        _runtime.Dispose();
    }

    /// <summary>
    /// A component to own routines. When StartInUpdate is set, the next Update starts it, keeps the
    /// handle in Launched and clears the field, so later frames don't start it again.
    /// </summary>
    private sealed class Host : Component
    {
        public Func<IEnumerator>? StartInUpdate;
        public Routine? Launched;

        protected internal override void Update()
        {
            if (StartInUpdate == null) return;
            Launched = this.StartRoutine(StartInUpdate());
            StartInUpdate = null;
        }
    }

    /// <summary>
    /// Notes its name before and after a single wait, so the event list shows both whether a
    /// routine finished and in what order. A null wait lasts until the next frame.
    /// </summary>
    private IEnumerator Waits(string name, object wait)
    {
        _events.Add(name + " start");
        yield return wait;
        _events.Add(name + " end");
    }

    [Fact]
    public void Game_time_waits_hold_at_time_scale_zero_while_real_time_waits_run()
    {
        _runtime.Clock.TimeScale = 0f;
        var game = _host.StartRoutine(Waits("game", new WaitForSeconds(1f)));
        var real = _host.StartRoutine(Waits("real", new WaitForSecondsRealtime(1f)));

        // Two seconds of frames pass, but at time scale 0 game time stands still, so just the
        // real-time wait can end.
        _runtime.Frames.RunSeconds(2f, Frame);
        Assert.False(real.IsRunning);
        Assert.True(game.IsRunning);

        _runtime.Clock.TimeScale = 1f;
        // 59 frames come to 0.98 seconds of game time, short of the wait. Two more pass it, with a
        // frame to spare for rounding.
        _runtime.Frames.Run(59, Frame);
        Assert.True(game.IsRunning);
        _runtime.Frames.Run(2, Frame);
        Assert.False(game.IsRunning);
        Assert.Equal(new[] { "game start", "real start", "real end", "game end" }, _events);
    }

    /// <summary>
    /// The frame is seconds x 60 / timeScale: 1 second at scale 2 is frame 30. A delay of zero
    /// still waits for frame 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 120)]
    [InlineData(0.1f, 1f, 6)]
    [InlineData(1f, 2f, 30)]
    [InlineData(0f, 1f, 1)]
    public void A_delayed_call_fires_on_the_first_frame_its_game_time_has_passed(float seconds, float timeScale, int frame)
    {
        _runtime.Clock.TimeScale = timeScale;
        // Frame counts start at 0, so -1 can't be mistaken for a frame on which the call fired.
        var firedOn = -1L;
        Delay.Call(_host, seconds, () => firedOn = _runtime.Clock.FrameCount);

        // For a zero delay this runs no frames, which shows that the call isn't made inside
        // Delay.Call itself.
        _runtime.Frames.Run(frame - 1, Frame);
        Assert.Equal(-1, firedOn);
        _runtime.Frames.Run(5, Frame);
        Assert.Equal(frame, firedOn);
    }

    [Fact]
    public void A_real_time_delayed_call_runs_while_the_game_is_paused()
    {
        _runtime.Clock.TimeScale = 0f;
        var fired = 0;
        Delay.CallRealtime(_host, 0.5f, () => fired++);
        // Adds 100 so that a game-time call firing by mistake would give 101, or 100 alone, and
        // not pass for the real-time one.
        Delay.Call(_host, 0.5f, () => fired += 100);
        _runtime.Frames.RunSeconds(1f, Frame);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_routine_started_in_a_frame_call_resumes_on_the_next_frame_not_the_same_one()
    {
        var steps = new List<long>();
        IEnumerator EveryFrame()
        {
            for (var i = 0; i < 3; i++)
            {
                steps.Add(_runtime.Clock.FrameCount);
                yield return null;
            }
        }
        _host.StartInUpdate = EveryFrame;
        _runtime.Frames.Run(5, Frame);
        // Update starts the routine in frame 1, which takes its first step there. A second step in
        // that same frame would show as a repeated 1.
        Assert.Equal(new long[] { 1, 2, 3 }, steps);
        Assert.False(_host.Launched!.IsRunning);
    }

    public static TheoryData<string> Endings => new() { "destroy object", "destroy component", "disable component", "deactivate parent" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_routine_stops_for_good_when_its_component_is_destroyed_or_disabled(string ending)
    {
        var parent = new GameObject("Parent");
        // The host needs a parent so that the last case can switch it off from above, without
        // touching the host itself.
        _host.Transform.SetParent(parent.Transform);
        var ticks = 0;
        IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var routine = _host.StartRoutine(Tick());
        _runtime.Frames.Run(2, Frame);
        // One tick comes from starting the routine and one from each of the two frames.
        Assert.Equal(3, ticks);

        switch (ending)
        {
            case "destroy object": GameObject.Destroy(_host.GameObject); break;
            case "destroy component": GameObject.Destroy(_host); break;
            case "disable component": _host.Enabled = false; break;
            default: parent.SetActive(false); break;
        }
        // The handle must report the stop at once, before another frame runs, for destroying as
        // well as disabling.
        Assert.False(routine.IsRunning);
        _runtime.Frames.Run(3, Frame);
        // A host that still exists is switched back on, in both ways it may have been switched
        // off, to show that the routine doesn't pick up again. A destroyed one has nothing to
        // switch on.
        if (!_host.IsDestroyed)
        {
            _host.Enabled = true;
            parent.SetActive(true);
            _runtime.Frames.Run(3, Frame);
        }
        Assert.Equal(3, ticks);
        // Beyond no longer ticking, the stopped routine must also be gone from the runtime's
        // count.
        Assert.Equal(0, _runtime.Routines.Count);
    }

    [Fact]
    public void A_burst_of_steps_with_a_cached_wait_keeps_its_spacing()
    {
        var spawned = new List<long>();
        // One wait object serves all four yields, so its time has to be counted afresh from each
        // yield; 0.1 seconds is 6 frames.
        var gap = new WaitForSeconds(0.1f);
        IEnumerator Burst(int count)
        {
            for (var i = 0; i < count; i++)
            {
                spawned.Add(_runtime.Clock.FrameCount);
                yield return gap;
            }
        }
        _host.StartRoutine(Burst(4));
        _runtime.Frames.Run(30, Frame);
        // The first entry is 0 because the burst takes its first step on being started, before a
        // frame has run.
        Assert.Equal(new long[] { 0, 6, 12, 18 }, spawned);
    }

    [Fact]
    public void Nested_iterators_run_inline_and_a_routine_can_wait_for_another()
    {
        IEnumerator Inner()
        {
            _events.Add("inner");
            yield return new WaitForSeconds(0.5f);
            _events.Add("inner done");
        }
        IEnumerator Outer()
        {
            // Yielding an iterator runs it as part of this routine, so the outer one goes on after
            // the inner one has ended.
            yield return Inner();
            _events.Add("outer after inner");
        }
        var outer = _host.StartRoutine(Outer());
        IEnumerator Follower()
        {
            // Here a running routine's handle is yielded, so the follower waits for a routine it
            // didn't start.
            yield return outer;
            _events.Add("follower");
        }
        _host.StartRoutine(Follower());
        _runtime.Frames.RunSeconds(1f, Frame);
        Assert.Equal(new[] { "inner", "inner done", "outer after inner", "follower" }, _events);
    }

    [Fact]
    public void Stop_and_stop_all_end_only_what_they_name()
    {
        var other = new GameObject("Other").AddComponent<Host>();
        var a = _host.StartRoutine(Waits("a", null!));
        var b = _host.StartRoutine(Waits("b", null!));
        var c = other.StartRoutine(Waits("c", null!));

        _host.StopRoutine(a);
        // Stopping a routine that has already been stopped must do nothing, and must leave b
        // running.
        _host.StopRoutine(a);
        Assert.False(a.IsRunning);
        Assert.True(b.IsRunning);
        // Reaches the host's own routines but not c, which belongs to another component and so
        // still gets to its end.
        _host.StopAllRoutines();
        _runtime.Frames.Run(2, Frame);
        Assert.False(b.IsRunning);
        Assert.Equal(new[] { "a start", "b start", "c start", "c end" }, _events);
        Assert.False(c.IsRunning);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_stopped_and_the_others_go_on()
    {
        var log = new MemoryLogSink();
        // Captures the log for this test alone; the scope ends the capture when the test returns.
        using var logScope = RuntimeLog.Capture(log);
        IEnumerator Throws()
        {
            // Yielding first makes the throw happen while a frame runs, not inside StartRoutine,
            // so it tests that the frame carries on with the other routines.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var bad = _host.StartRoutine(Throws());
        // A number is not something a routine can wait for, so this one must be stopped with a log
        // entry naming the type it yielded.
        var odd = _host.StartRoutine(Waits("odd", 5));
        var good = _host.StartRoutine(Waits("good", new WaitForSeconds(0.1f)));
        _runtime.Frames.RunSeconds(0.5f, Frame);
        Assert.False(bad.IsRunning);
        Assert.False(odd.IsRunning);
        Assert.Contains("good end", _events);
        Assert.DoesNotContain("odd end", _events);
        Assert.True(log.Contains("boom"));
        Assert.True(log.Contains("yielded a Int32"));
    }

    [Fact]
    public void Misuse_throws_at_once()
    {
        var inactive = new GameObject("Inactive", active: false).AddComponent<Host>();
        // Calling Waits runs none of its body, as it is an iterator, so the exception has to come
        // from StartRoutine refusing an inactive owner.
        Assert.Throws<InvalidOperationException>(() => inactive.StartRoutine(Waits("x", null!)));
        Assert.Throws<ArgumentNullException>(() => Delay.Call(_host, 1f, null!));
    }
}
