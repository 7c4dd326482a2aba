/*
 * Follows the ad countdown through three rounds in a running hotel, with the consent form left
 * unanswered. Ends are counted from the log, while the display and its steps are read as game
 * objects between time steps.
 */
using Platform;
using Xunit;

namespace HotelGame.Tests.Ads;

public sealed class AdTimerWorldTests
{
    [Fact]
    public void The_ad_timer_ends_after_10_seconds_then_every_40_and_its_countdown_steps_through_a_display_that_stays_hidden()
    {
        using var world = AdsWorld.Start(consentAnswered: false);
        var countdown = AdsCountdown.Instance!;
        // The game builds the display and its three steps.
        Assert.NotNull(countdown.AdsTimer);
        Assert.Same(countdown.AdsTimer, countdown.AdsTimer1!.Transform.Parent!.GameObject);
        Assert.Same(countdown.AdsTimer, countdown.AdsTimer3!.Transform.Parent!.GameObject);
        // The log is never cleared here, so the expected 0, 1, 2 and 3 are running totals.
        int Ends() => world.World.Log.Lines.FindAll(l => l.Text == "Timer has ended!").Count;

        world.StepSeconds(9.8f);
        Assert.Equal(0, Ends());
        world.StepSeconds(0.3f);
        Assert.Equal(1, Ends());
        Assert.False(countdown.AdsTimer.ActiveSelf);
        world.StepSeconds(0.6f);
        Assert.True(countdown.AdsTimer1.ActiveSelf);
        // The step is switched on itself, but its parent display is off, so it does not appear.
        Assert.False(countdown.AdsTimer1.ActiveInHierarchy);
        world.StepSeconds(1f);
        Assert.True(countdown.AdsTimer2!.ActiveSelf);
        Assert.False(countdown.AdsTimer1.ActiveSelf);
        world.StepSeconds(1f);
        Assert.True(countdown.AdsTimer3.ActiveSelf);
        Assert.False(countdown.AdsTimer.ActiveInHierarchy);

        // About 12.7 s have passed, so this reaches 52.7 s, beyond the end due near 50 s; the next
        // reaches 92.7 s, beyond 90 s.
        world.StepSeconds(40f);
        Assert.Equal(2, Ends());
        world.StepSeconds(40f);
        Assert.Equal(3, Ends());
        Assert.False(countdown.AdsTimer.ActiveSelf);
    }
}
