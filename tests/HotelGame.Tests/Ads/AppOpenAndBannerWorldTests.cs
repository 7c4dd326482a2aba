/*
 * Covers the app-open ad and the small and big banners as the ad manager runs them in a started
 * hotel. Tests call the manager, or switch on a screen that holds a big banner, step time for
 * loads and veils, then compare the manager's references with what the network still holds.
 * Replacing an ad must destroy the old one, so many checks keep a reference to it first.
 */
using Platform;
using Platform.Ads;
using Xunit;

namespace HotelGame.Tests.Ads;

public sealed class AppOpenAndBannerWorldTests
{
    [Fact]
    public void The_app_open_ad_is_loaded_fresh_and_shown_after_its_veil()
    {
        using var world = AdsWorld.Start();
        world.Manager.ShowAppOpen();
        world.Step();
        Assert.True(world.Manager.Adsfeature!.ActiveSelf);
        // The veil is up from the first frame, the ad is showing about 5 s later, and the veil is
        // gone within one more second.
        world.StepSeconds(5.05f);
        Assert.IsType<AppOpenAd>(world.Network.Showing?.Ad);
        Assert.True(world.Logged("Showing app open ad."));
        world.StepSeconds(1f);
        Assert.False(world.Manager.Adsfeature.ActiveSelf);
        Assert.True(world.Network.CloseShowing());

        // Kept because loading again replaces the ad the manager holds, and the old one is what
        // must be destroyed.
        var shown = world.Manager.AppOpenAd!;
        world.Manager.LoadAd();
        Assert.True(shown.IsDestroyed);
        Assert.True(world.Logged("Destroying app open ad."));
    }

    [Fact]
    public void An_app_open_ad_older_than_four_hours_is_not_shown()
    {
        using var world = AdsWorld.Start();
        world.Manager.LoadAd();
        world.StepSeconds(1.2f);
        Assert.NotNull(world.Manager.AppOpenAd);
        // 57,610 frames of 0.25 s make 14,402.5 s, just over the 14,400 s of four hours. The
        // coarse step keeps the frame count low.
        world.Runtime.Frames.Run(4 * 3600 * 4 + 10, 0.25f);
        world.Manager.ShowAdIfAvailable();
        Assert.True(world.Logged("App open ad is not ready yet."));
        Assert.Null(world.Network.Showing);
    }

    [Fact]
    public void A_new_small_banner_takes_the_old_ones_place_and_destroying_it_takes_it_off_the_screen()
    {
        using var world = AdsWorld.Start();
        world.Manager.TopBanner();
        var first = world.Manager.bannerView!;
        world.Manager.TopBanner();
        // The old banner goes during the second call itself, before any frame is stepped and so
        // before it could load.
        Assert.True(first.IsDestroyed);
        world.StepSeconds(1.2f);
        var banner = Assert.Single(world.Network.Banners);
        Assert.True(banner.IsLoaded);
        Assert.Equal(AdPosition.Bottom, banner.Position);

        // Another size and position still counts as the same small banner, so this one replaces
        // the last.
        world.Manager.RequestBanner(AdSize.MediumRectangle, AdPosition.Center);
        Assert.True(banner.IsDestroyed);
        Assert.Equal("test-unit/banner", Assert.Single(world.Network.Banners).AdUnitId);
        world.Manager.DestorySmallBanner();
        Assert.Empty(world.Network.Banners);
    }

    [Fact]
    public void The_big_banner_sits_bottom_left_whatever_its_screen_asks_and_goes_with_the_screen()
    {
        using var world = AdsWorld.Start();
        // Made inactive so that the position is set before the component is enabled.
        var screen = new GameObject("Screen", false);
        var big = screen.AddComponent<BigBannerAd>();
        big.adPosition = AdPosition.TopRight;
        screen.SetActive(true);
        world.Step();
        var banner = world.Manager.bigbannerview!;
        Assert.Equal(AdPosition.BottomLeft, banner.Position);
        Assert.Equal(AdSize.MediumRectangle, banner.Size);
        // The manager records the position the screen asked for, but the banner does not use it:
        // this field does not tell where the banner sits.
        Assert.Equal(AdPosition.TopRight, world.Manager.bigBanneradPosition);
        Assert.True(world.Manager.bannerBGScript!.native.Shown);

        // Shown again, the old big banner is destroyed, not left behind the new one.
        world.Manager.Show_Big_Banner();
        Assert.True(banner.IsDestroyed);
        Assert.Single(world.Network.Banners);

        // Hiding the screen is enough to drop the manager's reference, the network's banner and
        // the backdrop together.
        screen.SetActive(false);
        Assert.Null(world.Manager.bigbannerview);
        Assert.Empty(world.Network.Banners);
        Assert.False(world.Manager.bannerBGScript.native.Shown);
    }

    [Fact]
    public void With_ads_off_no_format_is_asked_of_the_network_not_even_the_big_banner()
    {
        using var world = AdsWorld.Start();
        world.Manager.adsEnabled = false;
        world.Manager.TopBanner();
        world.Manager.Show_Big_Banner();
        world.Manager.ShowAppOpen();
        // Longer than the 5 s veil, so an app-open ad would have come up by now had one been asked
        // for.
        world.StepSeconds(6f);
        Assert.Empty(world.Network.Banners);
        Assert.Equal(0, world.Network.LoadCount(AdFormat.AppOpen));
        Assert.Null(world.Network.Showing);
    }

    [Fact]
    public void With_test_ads_every_format_takes_the_test_identifiers_whatever_the_record_holds()
    {
        using var world = AdsWorld.Start();
        var ids = world.Manager.adsIds!;
        Assert.True(ids.TestAds);
        // The small and the big banner share one test identifier.
        Assert.Equal(ids.testBannerID, world.Manager.bannerID);
        Assert.Equal(ids.testBannerID, world.Manager.bigBannerID);
        Assert.Equal(ids.testInterstitialID, world.Manager.interstitialID);
        Assert.Equal(ids.testRewardedID, world.Manager.rewardedID);
        Assert.Equal(ids.testAppOpenID, world.Manager.appOpenId);
        Assert.NotEqual("", world.Manager.rewardedID);
    }
}
