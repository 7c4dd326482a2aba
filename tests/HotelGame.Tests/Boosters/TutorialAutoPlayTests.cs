using HotelGame.Tests.AutoPlay;
using Platform;
using Xunit;

namespace HotelGame.Tests.Boosters;

/// <summary>The bot on a fresh installation, guided steps and boosters included.</summary>
[Collection(Hotel1Playthrough.Collection)]
public sealed class TutorialAutoPlayTests
{
    private readonly Hotel1Playthrough _play;

    public TutorialAutoPlayTests(Hotel1Playthrough play) => _play = play;

    [Fact]
    public void From_a_fresh_install_the_bot_walks_the_guided_steps_and_finishes_hotel_1_with_every_rule_holding()
    {
        Assert.NotNull(_play.Tally.NextHotelEntered);
        foreach (var (invariant, frames) in _play.FailedFrames) Assert.True(frames == 0, $"{invariant} failed on {frames} frames");
        Assert.DoesNotContain(_play.Lines, l => l.Level == LogLevel.Exception);
        // Every guided step was reached and marked done on the way.
        foreach (var (key, done) in _play.StepsDone) Assert.True(done == 1, key + " was not marked done");
        Assert.Contains(_play.Lines, l => l.Text == "reception_cash_received_1st");
    }
}
