/*
 * Lets the auto player handle ads in the shipped hotel, with no input from the test. The world
 * starts without a stored consent, so the form comes up first; an interstitial and a rewarded ad
 * follow in turn.
 */
using Game;
using Game.Ads;
using Game.AutoPlay;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.Ads;

public sealed class AutoPlayAdsTests
{
    [Fact]
    public void The_bot_agrees_to_the_consent_form_closes_an_interstitial_once_it_may_and_watches_a_rewarded_ad_to_the_end()
    {
        using var world = TestWorld.Start(HotelScenes.FromContent());
        world.Runtime.Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        AutoPlayer.Attach(world.Session);
        world.StepSeconds(4f);
        Assert.Null(world.Runtime.Ads.ShowingForm);
        Assert.True(world.Runtime.Ads.Consent.ConsentGiven);

        var manager = AdsManager.Instance!;
        manager.ShowInterstialAds();
        world.StepSeconds(1.1f);
        Assert.NotNull(world.Runtime.Ads.Showing);
        // The interstitial is still up 4.1 s after it was asked for and closed by 5.1 s, so the
        // bot waits before closing it.
        world.StepSeconds(3f);
        Assert.NotNull(world.Runtime.Ads.Showing);
        world.StepSeconds(1f);
        Assert.Null(world.Runtime.Ads.Showing);

        RewardedAdOutcome? outcome = null;
        AdsManager.Instance!.ShowRewardedAds(o => outcome = o);
        // Has to cover the whole ad, since the outcome is Watched only if the bot does not close
        // it early.
        world.StepSeconds(11f);
        Assert.Equal(RewardedAdOutcome.Watched, outcome);

        world.StepSeconds(20f);
        Assert.Contains("PlayerOnItemState", world.StateChanges());
    }
}
