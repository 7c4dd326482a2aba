/*
 * Covers the rewarded ad from request to outcome, with one test for the app-open ad. AskRewarded
 * returns a function that gives null until the manager reports an outcome, so the tests can tell
 * "still running" from watched, not watched, no ad available and already on its way. The reward
 * itself arrives separately through OnUserEarnedReward, which a counter listens to. Time is
 * stepped by hand, so the load, the longest wait of 5 s and the ad's own countdown can be told
 * apart.
 */
using Game.Ads;
using Platform;
using Platform.Ads;
using Xunit;

namespace HotelGame.Tests.Ads;

public sealed class RewardedWorldTests
{
    [Fact]
    public void A_rewarded_ad_watched_to_the_end_reports_its_reward_and_ends_watched()
    {
        using var world = AdsWorld.Start();
        var earned = 0;
        world.Manager.OnUserEarnedReward.Add(() => earned++);
        var outcome = world.AskRewarded();
        world.Step();
        // Adsreward is the veil over the game while the ad loads; it is up after one step and gone
        // once the ad shows.
        Assert.True(world.Manager.Adsreward!.ActiveSelf);
        world.StepSeconds(1.1f);
        Assert.IsType<RewardedAd>(world.Network.Showing?.Ad);
        Assert.False(world.Manager.Adsreward.ActiveSelf);

        world.StepSeconds(4f);
        // Four seconds into the ad nothing is earned, and 1.1 s later the reward has come. Only
        // the end of the countdown pays, not the showing.
        Assert.Equal(0, earned);
        world.StepSeconds(1.1f);
        Assert.Equal(1, earned);
        Assert.True(world.Logged("Rewarded ad granted a reward: 1 Reward"));
        // The reward comes first and the outcome only after closing, so code that waits for the
        // outcome runs later than the reward listeners.
        Assert.Null(outcome());
        Assert.True(world.Network.CloseShowing());
        world.Step();
        Assert.Equal(RewardedAdOutcome.Watched, outcome());
        Assert.Equal(1, earned);
    }

    [Theory]
    // Load latency, when the ad shows: the wait ends with the load, the 5 s being the longest.
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 2f)]
    [InlineData(4.5f, 4.5f)]
    public void The_wait_for_a_rewarded_ad_lasts_as_long_as_its_load_and_shows_how_far_it_has_come(float latency, float shownAt)
    {
        using var world = AdsWorld.Start(s => s.LoadLatency = latency);
        var outcome = world.AskRewarded();
        var veil = world.Manager.Adsreward!.GetComponent<AdOverlayView>()!;
        // With a latency of 2 s, at 1.8 s no ad shows and the progress is between 0 and 1; at 2.1
        // s the ad is up, and at 2.2 s the veil is gone.
        world.StepSeconds(shownAt - 0.2f);
        Assert.Null(world.Network.Showing);
        Assert.True(veil.Progress > 0f && veil.Progress < 1f, "progress " + veil.Progress);
        world.StepSeconds(0.3f);
        Assert.IsType<RewardedAd>(world.Network.Showing?.Ad);
        world.StepSeconds(0.1f);
        Assert.False(world.Manager.Adsreward.ActiveSelf);
        Assert.Null(outcome());
    }

    [Fact]
    public void The_app_open_ad_shows_as_soon_as_it_has_loaded()
    {
        using var world = AdsWorld.Start(s => s.LoadLatency = 1f);
        world.Manager.ShowAppOpen();
        world.StepSeconds(1.3f);
        Assert.IsType<AppOpenAd>(world.Network.Showing?.Ad);
    }

    [Fact]
    public void A_rewarded_ad_closed_before_the_end_earns_nothing()
    {
        using var world = AdsWorld.Start();
        var earned = 0;
        world.Manager.OnUserEarnedReward.Add(() => earned++);
        var outcome = world.AskRewarded();
        // Long enough for the ad to be up and to accept closing, but short of its end.
        world.StepSeconds(4f);
        Assert.True(world.Network.CloseShowing());
        // The long wait afterwards would reveal a reward that still arrived after the close.
        world.StepSeconds(10f);
        Assert.Equal(0, earned);
        Assert.Equal(RewardedAdOutcome.NotWatched, outcome());
    }

    /// <summary>
    /// Each row holds an action on a running world, because the fault is brought in after the start
    /// and just before the request.
    /// </summary>
    public static TheoryData<string, Action<AdsWorld>> NoAd => new()
    {
        { "no fill", w => w.Network.Settings = new AdNetworkSettings { FillRate = 0 } },
        { "load failure", w => w.Network.Settings = new AdNetworkSettings { FailureRate = 1 } },
        { "a load slower than the 5 s wait", w => w.Network.Settings = new AdNetworkSettings { LoadLatency = 6 } },
        { "no network", w => w.Runtime.Application.InternetReachability = NetworkReachability.NotReachable },
    };

    [Theory]
    [MemberData(nameof(NoAd))]
    public void Without_an_ad_to_show_nothing_is_earned_and_the_caller_hears_no_ad_was_available(string why, Action<AdsWorld> arrange)
    {
        using var world = AdsWorld.Start();
        arrange(world);
        var earned = 0;
        world.Manager.OnUserEarnedReward.Add(() => earned++);
        var outcome = world.AskRewarded();
        // Twelve seconds go past both the 5 s wait and the 6 s load, so an ad that arrives after
        // the wait was given up would be seen if it were shown.
        world.StepSeconds(12f);
        // Ads of other formats may be on screen; only a rewarded one would break the rule.
        Assert.True(world.Network.Showing == null || world.Network.Showing.Ad is not RewardedAd, why);
        Assert.Equal(RewardedAdOutcome.NoAdAvailable, outcome());
        Assert.Equal(0, earned);
        Assert.False(world.Manager.Adsreward!.ActiveSelf);
    }

    [Fact]
    public void A_failed_rewarded_load_is_retried_by_the_next_press()
    {
        using var world = AdsWorld.Start(s => s.FailureRate = 1);
        var first = world.AskRewarded();
        world.StepSeconds(6f);
        Assert.Equal(RewardedAdOutcome.NoAdAvailable, first());
        Assert.True(world.Logged("Rewarded ad failed to load an ad with error : "));

        world.Network.Settings = new AdNetworkSettings();
        var second = world.AskRewarded();
        world.StepSeconds(11f);
        world.Network.CloseShowing();
        world.Step();
        Assert.Equal(RewardedAdOutcome.Watched, second());
        // One load for each press. The first failure started no retry of its own, unlike a failed
        // interstitial.
        Assert.Equal(2, world.Network.LoadCount(AdFormat.Rewarded));
    }

    [Fact]
    public void The_wait_and_the_countdown_run_on_real_time_while_the_game_is_paused()
    {
        using var world = AdsWorld.Start();
        // Stopped before the request, so the load wait and the ad's countdown both have to run
        // without game time.
        world.Runtime.Application.TimeScale = 0f;
        var outcome = world.AskRewarded();
        world.StepSeconds(11f);
        Assert.True(world.Network.Showing!.Watched);
        world.Network.CloseShowing();
        world.Step();
        Assert.Equal(RewardedAdOutcome.Watched, outcome());
    }

    [Fact]
    public void A_second_press_while_a_rewarded_ad_is_on_its_way_is_not_a_second_ad()
    {
        using var world = AdsWorld.Start();
        var first = world.AskRewarded();
        world.Step();
        var second = world.AskRewarded();
        // The second caller gets its answer without a further step, and the load count stays at 1.
        Assert.Equal(RewardedAdOutcome.OnItsWay, second());
        Assert.Equal(1, world.Network.LoadCount(AdFormat.Rewarded));
        world.StepSeconds(11f);
        world.Network.CloseShowing();
        world.Step();
        // The refused press must not take over the first caller's callback, which still gets its
        // outcome after the close.
        Assert.Equal(RewardedAdOutcome.Watched, first());
    }
}
