using Game;
using Game.AutoPlay;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.Boosters;

/// <summary>The bot on a fresh installation, guided steps and boosters included.</summary>
[Collection(WorldCollection.Name)]
public sealed class TutorialAutoPlayTests
{
    [Fact]
    public void From_a_fresh_install_the_bot_walks_the_guided_steps_and_finishes_hotel_1_with_every_rule_holding()
    {
        using var world = TestWorld.Start(HotelScenes.FromContent(), store =>
        {
            foreach (var key in TestWorld.TutorialDoneKeys) store.DeleteKey(key);
        });
        AutoPlayer.Attach(world.Session, 11);
        var watch = PlayWatch.Attach(world.Session);
        // As the program runs it: the ad network is inside the program, so the free-receptionist offer can be taken.
        world.Runtime.Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        while (world.Runtime.Clock.Time < 90 * 60 && watch.Tally.NextHotelEntered == null) world.StepSeconds(10f);

        Assert.NotNull(watch.Tally.NextHotelEntered);
        foreach (PlayInvariant invariant in Enum.GetValues<PlayInvariant>()) Assert.Equal(0, watch.FailedFrames(invariant));
        Assert.DoesNotContain(world.Log.Lines, l => l.Level == LogLevel.Exception);
        // Every guided step was reached and marked done on the way.
        foreach (var key in TestWorld.TutorialDoneKeys) Assert.Equal(1, world.Store.GetInt(key, 0));
        Assert.Contains(world.Log.Lines, l => l.Text == "reception_cash_received_1st");
    }
}
