/*
 * Covers the life of an interstitial: loaded at start, shown after a short ad break, closed, and
 * replaced by a new load. Tests step an AdsWorld through simulated seconds and read the manager's
 * current interstitial, the ad the network is showing and the number of loads. The load count is
 * the main evidence, as it tells a retry or a follow-up load from an ad that was there before.
 * Player settings, failing loads, the single-request option and a paused game are the variations.
 */
using Game.UI;
using Platform;
using Platform.Ads;
using Xunit;

namespace HotelGame.Tests.Ads;

public sealed class InterstitialWorldTests
{
    [Fact]
    public void An_interstitial_loads_at_start_shows_after_the_ad_break_and_the_next_one_loads_once_it_is_closed()
    {
        using var world = AdsWorld.Start();
        world.StepSeconds(1.2f);
        Assert.True(world.Logged("Interstitial ad loaded with response : "));
        var first = world.Manager.interstitial!;

        world.Manager.ShowInterstialAds();
        world.Step();
        Assert.True(world.Manager.AdsBreak!.ActiveSelf);
        Assert.Null(world.Network.Showing);
        // The break lasts about a second: one step in, the panel is up with no ad; 1.05 s later
        // the ad shows; half a second after that the panel is gone.
        world.StepSeconds(1.05f);
        Assert.Same(first, world.Network.Showing?.Ad);
        world.StepSeconds(0.5f);
        Assert.False(world.Manager.AdsBreak.ActiveSelf);

        // The ad has been up for about half a second and refuses to close. After 3 s more the same
        // call succeeds, so a test must let time pass before closing.
        Assert.False(world.Network.CloseShowing());
        world.StepSeconds(3f);
        Assert.True(world.Network.CloseShowing());
        world.Step();
        Assert.True(world.Logged("Interstitial ad full screen content closed."));
        // Two loads: the one at start and the one that closing the ad sets off.
        Assert.Equal(2, world.Network.LoadCount(AdFormat.Interstitial));
        world.StepSeconds(1.1f);
        Assert.NotSame(first, world.Manager.interstitial);
        Assert.True(world.Manager.interstitial!.CanShowAd());
    }

    [Theory]
    // Nothing loaded yet: the show does nothing and does not start a load of its own.
    [InlineData(false, true)]
    // The player has turned interstitials off in the settings.
    [InlineData(true, false)]
    public void No_interstitial_comes_before_one_is_loaded_or_when_the_player_turned_them_off(bool loaded, bool allowed)
    {
        using var world = AdsWorld.Start();
        if (loaded) world.StepSeconds(1.2f);
        GameSettings.InterstitialAds = allowed;
        world.Manager.ShowInterstialAds();
        world.StepSeconds(2f);
        // In the first row the start-up load has had 2 s to arrive by now. Still nothing shows, so
        // a request made too early is dropped and not remembered.
        Assert.Null(world.Network.Showing);
        Assert.Equal(1, world.Network.LoadCount(AdFormat.Interstitial));
    }

    [Fact]
    public void The_settings_panel_offers_interstitials_on_until_the_player_turns_them_off_and_then_none_comes()
    {
        using var world = AdsWorld.Start();
        world.StepSeconds(1.2f);
        var huds = world.World.Context.Get<HudManager>();
        SettingsHudMediator.Toggle(huds);
        // The panel just toggled on is the last of the additional huds, so it is taken from the
        // end of the list.
        var view = ((SettingsHudMediator)huds.AdditionalHuds[^1]).View!;
        Assert.True(view.InterstitialToggle.IsOn);
        view.InterstitialToggle.IsOn = false;
        // The fallback of 1 means "on", so reading 0 proves that the switch really wrote to the
        // store.
        Assert.Equal(0, world.World.Store.GetInt(GameSettings.InterstitialAdsKey, 1));

        world.Manager.ShowInterstialAds();
        world.StepSeconds(2f);
        Assert.Null(world.Network.Showing);
    }

    [Theory]
    [InlineData(1.0, 0.0, "Network error")]
    [InlineData(0.0, 0.0, "No fill")]
    public void A_failed_interstitial_load_is_logged_and_asked_for_again_later_until_one_arrives(double failure, double fill, string why)
    {
        using var world = AdsWorld.Start(s =>
        {
            s.FailureRate = failure;
            s.FillRate = fill;
        });
        world.StepSeconds(1.2f);
        Assert.True(world.Logged("Interstitial ad failed to load an ad with error : "));
        Assert.True(world.Logged(why));
        Assert.Null(world.Manager.interstitial);

        world.StepSeconds(AdsManager.FirstRetrySeconds);
        Assert.Equal(2, world.Network.LoadCount(AdFormat.Interstitial));
        // The next failure waits twice as long.
        world.StepSeconds(AdsManager.FirstRetrySeconds + 1.5f);
        // With F for FirstRetrySeconds, the second wait is 2F. Only about F + 1.5 s have passed
        // since the second request, so a third would be too early.
        Assert.Equal(2, world.Network.LoadCount(AdFormat.Interstitial));

        // Back to default settings before the third request, so that it succeeds. Another F + 1.5
        // s brings the time since the second request to about 2F + 3 s, which covers the doubled
        // wait and the load.
        world.Network.Settings = new AdNetworkSettings();
        world.StepSeconds(AdsManager.FirstRetrySeconds + 1.5f);
        Assert.Equal(3, world.Network.LoadCount(AdFormat.Interstitial));
        Assert.True(world.Manager.interstitial!.CanShowAd());
    }

    [Fact]
    public void With_a_single_interstitial_request_no_new_one_is_loaded_after_the_first_was_closed()
    {
        using var world = AdsWorld.Start();
        world.Manager.adsIds!.singleInterstitialRequest = true;
        world.StepSeconds(1.2f);
        world.Manager.ShowInterstialAds();
        // Five seconds cover the ad break and the time during which the ad cannot be closed yet.
        world.StepSeconds(5f);
        Assert.True(world.Network.CloseShowing());
        world.StepSeconds(2f);
        // The option does not hold back the first load: the 1 counted here is that load, and
        // closing the ad added none.
        Assert.Equal(1, world.Network.LoadCount(AdFormat.Interstitial));
    }

    [Fact]
    public void The_ad_break_runs_on_real_time_while_the_game_is_paused()
    {
        using var world = AdsWorld.Start();
        world.StepSeconds(1.2f);
        // Time stops only after the interstitial has loaded, so the test isolates the ad break
        // from the load.
        world.Runtime.Application.TimeScale = 0f;
        world.Manager.ShowInterstialAds();
        world.StepSeconds(1.1f);
        Assert.NotNull(world.Network.Showing);
    }
}
