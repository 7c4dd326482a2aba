/*
 * Drives Timer by hand and checks which ticks fire, in what order, and how scaled and unscaled
 * time advance. Tests set _clockMs, which the timer reads through the delegate it was given, and
 * then call OnFrame, OnFixedStep or OnLateFrame, so no real waiting is involved. Handlers record
 * names in _fired. The second class tests the timer made without a clock, which follows the
 * current Runtime.
 */
using Game.Core;
using Platform;
using Xunit;

namespace HotelGame.Tests.Core;

public sealed class TimerTests
{
    private long _clockMs;
    private readonly Timer _timer;
    private readonly List<string> _fired = new();

    public TimerTests()
    {
        _timer = new Timer(() => _clockMs);
        _timer.TICK += () => _fired.Add("tick");
        _timer.ONE_SECOND_TICK += () => _fired.Add("second");
        _timer.POST_TICK += () => _fired.Add("post");
        _timer.FIXED_TICK += () => _fired.Add("fixed");
    }

    private int FramesToSecondTicks(long startMs, params long[] frameMs)
    {
        // The start has to be set before the timer is made, because the first frame is measured
        // from the clock's reading at that moment. The shared _timer was made at 0 and would not
        // do.
        _clockMs = startMs;
        var timer = new Timer(() => _clockMs);
        var count = 0;
        timer.ONE_SECOND_TICK += () => count++;
        foreach (var ms in frameMs)
        {
            _clockMs = ms;
            timer.OnFrame();
        }
        return count;
    }

    /// <summary>
    /// Whole seconds of the clock count, not time since the last tick. From 900, the frame at 1100
    /// crosses 1000, 1900 crosses nothing, 2100 crosses 2000 and the repeated 2100 nothing, so 2. A
    /// jump from 0 to 3500 passes three seconds but fires once.
    /// </summary>
    [Theory]
    [InlineData(0, new long[] { 3500 }, 1)]
    [InlineData(100, new long[] { 400, 900 }, 0)]
    [InlineData(900, new long[] { 1000 }, 1)]
    [InlineData(1000, new long[] { 1999 }, 0)]
    [InlineData(900, new long[] { 1100, 1900, 2100, 2100 }, 2)]
    [InlineData(59_990, new long[] { 60_010, 120_500 }, 2)]
    public void One_second_tick_fires_once_per_frame_that_crosses_a_whole_second(long startMs, long[] frames, int expected)
    {
        Assert.Equal(expected, FramesToSecondTicks(startMs, frames));
    }

    [Fact]
    public void Frame_fires_tick_before_the_second_tick_and_the_other_passes_fire_their_own()
    {
        _clockMs = 1200;
        _timer.OnFrame();
        _timer.OnFixedStep();
        _timer.OnLateFrame();

        Assert.Equal(new[] { "tick", "second", "fixed", "post" }, _fired);
    }

    /// <summary>
    /// Negative and NaN scales are stored as 0; NaN needs its own row because a plain Math.Max with
    /// 0 would pass it through. At scale 0 game time stands still, yet both ticks still fire.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3f, 3f)]
    [InlineData(float.NaN, 0f)]
    public void Time_scale_is_clamped_at_zero_and_scales_only_game_time(float scale, float stored)
    {
        _timer.TimeScale = scale;
        _clockMs = 2000;
        _timer.OnFrame();

        Assert.Equal(stored, _timer.TimeScale);
        Assert.Equal(2f * stored, _timer.DeltaTime, 4);
        Assert.Equal(2f * stored, _timer.Time, 4);
        Assert.Equal(2f, _timer.UnscaladeTime, 4);
        Assert.Equal(new[] { "tick", "second" }, _fired);
    }

    [Fact]
    public void Times_accumulate_over_frames_and_delta_is_the_last_frame_only()
    {
        _clockMs = 500;
        _timer.OnFrame();
        // Affects only the frames that follow: 0.5 s at scale 1 plus 0.25 s at scale 2 makes 1 s
        // of game time against 0.75 s unscaled.
        _timer.TimeScale = 2f;
        _clockMs = 750;
        _timer.OnFrame();

        Assert.Equal(0.5f, _timer.DeltaTime, 4);
        Assert.Equal(1f, _timer.Time, 4);
        Assert.Equal(0.75f, _timer.UnscaladeTime, 4);
    }

    [Fact]
    public void Unsubscribed_tick_handler_is_not_called()
    {
        Action handler = () => _fired.Add("extra");
        _timer.TICK += handler;
        _timer.TICK += handler;
        _timer.TICK -= handler;

        _timer.OnFrame();

        Assert.Equal(new[] { "tick" }, _fired);
    }
}

public sealed class TimerOnRuntimeClockTests : IDisposable
{
    private readonly Runtime _runtime = new Runtime().MakeCurrent();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Default_timer_follows_the_runtime_clock_from_when_it_was_made()
    {
        // These 0.75 s pass before the timer exists and must not count as its time. The next two
        // steps bring the clock to 1.0 and 1.25, so one whole second is crossed although the timer
        // has run for only half a second.
        _runtime.Frames.Run(3, 0.25f);
        var timer = new Timer();
        var seconds = 0;
        timer.ONE_SECOND_TICK += () => seconds++;

        _runtime.Frames.Step(0.25f);
        timer.OnFrame();
        _runtime.Frames.Step(0.25f);
        timer.OnFrame();

        Assert.Equal(0.5f, timer.UnscaladeTime, 3);
        Assert.Equal(0.25f, timer.DeltaTime, 3);
        Assert.Equal(1, seconds);
    }
}
