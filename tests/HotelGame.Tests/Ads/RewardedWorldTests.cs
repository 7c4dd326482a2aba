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
        Assert.True(world.Manager.Adsreward!.ActiveSelf);
        world.StepSeconds(5.05f);
        Assert.IsType<RewardedAd>(world.Network.Showing?.Ad);
        Assert.False(world.Manager.Adsreward.ActiveSelf);

        world.StepSeconds(4f);
        Assert.Equal(0, earned);
        world.StepSeconds(1.1f);
        Assert.Equal(1, earned);
        Assert.True(world.Logged("Rewarded ad granted a reward: 1 Reward"));
        Assert.Null(outcome());
        Assert.True(world.Network.CloseShowing());
        world.Step();
        Assert.Equal(RewardedAdOutcome.Watched, outcome());
        Assert.Equal(1, earned);
    }

    [Fact]
    public void A_rewarded_ad_closed_before_the_end_earns_nothing()
    {
        using var world = AdsWorld.Start();
        var earned = 0;
        world.Manager.OnUserEarnedReward.Add(() => earned++);
        var outcome = world.AskRewarded();
        world.StepSeconds(7f);
        Assert.True(world.Network.CloseShowing());
        world.StepSeconds(10f);
        Assert.Equal(0, earned);
        Assert.Equal(RewardedAdOutcome.NotWatched, outcome());
    }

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
        world.StepSeconds(12f);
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
        Assert.Equal(2, world.Network.LoadCount(AdFormat.Rewarded));
    }

    [Fact]
    public void The_wait_and_the_countdown_run_on_real_time_while_the_game_is_paused()
    {
        using var world = AdsWorld.Start();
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
        Assert.Equal(RewardedAdOutcome.NoAdAvailable, second());
        Assert.Equal(1, world.Network.LoadCount(AdFormat.Rewarded));
        world.StepSeconds(11f);
        world.Network.CloseShowing();
        world.Step();
        Assert.Equal(RewardedAdOutcome.Watched, first());
    }
}
