/*
 * Checks the room upgrade card that is paid for by watching an ad, and the interstitial that may
 * follow an ordinary card. WithUpgradeScreen brings a room to the point where its upgrade screen
 * is open and ads are loaded; the tests then tap cards or trigger reward id 3 through WatchReward.
 * The saved count under RoomUpgrade.Lvl2CountKey shows whether an upgrade took place, and the
 * room's fee shows which card it used.
 */
using Game;
using Game.UI;
using HotelGame.Tests.Facilities;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.Ads;

public sealed class UpgradeCardRewardTests
{
    /// <summary>
    /// A piece of room configuration with three levels, the later two at a price of 1, so that the
    /// starting cash of 100 easily covers the upgrade.
    /// </summary>
    private const string Upgradable =
        "\"stayFee\": 3, \"updateProgressReward\": 2, \"lvls\": [ { }, { \"price\": 1 }, { \"price\": 1 } ]";

    [Fact]
    public void The_card_reward_takes_the_best_card_of_the_open_upgrade_screen_and_a_late_one_does_not_upgrade_again()
    {
        using var world = WithUpgradeScreen();

        WatchReward(world);
        Assert.Equal(1, world.World.Store.GetInt(RoomUpgrade.Lvl2CountKey));
        Assert.Equal(RoomUpgrade.Fee(2, RoomUpgrade.BestCard), RoomUpgrade.Instance!.UpdatedAmount);

        // Closes the screen before the second ad. That ad is watched in full but has no card to
        // act on, so the count stays at 1 and only a message is logged.
        world.HudManager.HideAdditional<RoomUpgradeHudMediator>();
        WatchReward(world);
        Assert.Equal(1, world.World.Store.GetInt(RoomUpgrade.Lvl2CountKey));
        Assert.True(world.World.Log.Contains("Error. No room upgrade screen is open for card 2"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_best_card_is_bought_by_watching_its_ad_and_not_by_the_tap_alone(bool watched)
    {
        using var world = WithUpgradeScreen();

        RoomUpgrade.Instance!._lvl2Cards[RoomUpgrade.BestCard].Click();
        world.Step();
        // The tap upgrades nothing yet; its one effect here is a request for a rewarded ad.
        Assert.Equal(0, world.World.Store.GetInt(RoomUpgrade.Lvl2CountKey));
        Assert.Equal(1, world.World.Runtime.Ads.LoadCount(global::Platform.Ads.AdFormat.Rewarded));
        if (watched) AdsWorld.WatchToTheEnd(world.World);
        else
        {
            // Two seconds bring the ad up without reaching its end, so closing it now earns
            // nothing.
            world.StepSeconds(2f);
            world.World.Runtime.Ads.CloseShowing();
            world.Step();
        }

        Assert.Equal(watched ? 1 : 0, world.World.Store.GetInt(RoomUpgrade.Lvl2CountKey));
        // The screen closes only with the upgrade. After an ad that was not watched it stays open,
        // so the player can still choose.
        Assert.Equal(!watched, world.HudManager.AdditionalHuds.Any(h => h is RoomUpgradeHudMediator { IsOpen: true }));
        if (watched) Assert.Equal(RoomUpgrade.Fee(2, RoomUpgrade.BestCard), world.GameManager.Rooms[0].Model.StayFee);
    }

    [Fact]
    public void Another_card_tapped_while_the_best_cards_ad_is_on_its_way_waits_so_the_watched_ad_still_gives_its_card()
    {
        // Regression, found by the random player: the other card closed the screen, the ad then played, and its
        // reward found no screen ("No room upgrade screen is open for card 2").
        using var world = WithUpgradeScreen();
        var cards = RoomUpgrade.Instance!._lvl2Cards;

        cards[RoomUpgrade.BestCard].Click();
        world.Step();
        // Makes sure the ad is requested but not yet on screen, so the next tap falls into the
        // wait between the two.
        Assert.Null(world.World.Runtime.Ads.Showing);
        cards[0].Click();
        world.Step();
        // The other card has had a step to act and must not have upgraded the room, which would
        // also have closed the screen.
        Assert.Equal(0, world.World.Store.GetInt(RoomUpgrade.Lvl2CountKey));
        AdsWorld.WatchToTheEnd(world.World);

        Assert.Equal(1, world.World.Store.GetInt(RoomUpgrade.Lvl2CountKey));
        // The fee tells the cards apart: the count alone would also be 1 if card 0 had been used.
        Assert.Equal(RoomUpgrade.Fee(2, RoomUpgrade.BestCard), world.GameManager.Rooms[0].Model.StayFee);
        Assert.False(world.World.Log.Contains("Error. No room upgrade screen is open for card 2"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_card_the_player_picks_is_followed_by_an_interstitial_only_when_the_remote_switch_allows(bool allowed)
    {
        using var world = WithUpgradeScreen();
        var runtime = world.World.Runtime;
        ServicesStart.StepUntilStarted(runtime);
        runtime.RemoteConfig.SetDefaultsAsync(new Dictionary<string, object> { [RoomUpgrade.InterstitialFlag] = allowed });
        // An interstitial must be ready; without one, the row with the switch off would pass for
        // the wrong reason.
        Assert.NotNull(AdsManager.Instance!.interstitial);

        RoomUpgrade.Instance!._lvl2Cards[0].Click();
        // Covers the ad break of about a second that comes before an interstitial.
        world.StepSeconds(1.2f);
        // Checked for both rows: the card is bought whether or not the switch lets an ad follow.
        Assert.Equal(1, world.World.Store.GetInt(RoomUpgrade.Lvl2CountKey));
        Assert.Equal(allowed, runtime.Ads.Showing?.Ad is global::Platform.Ads.InterstitialAd);
    }

    /// <summary>A hotel whose room has just been bought a level, its upgrade screen open, the ads loaded.</summary>
    private static Player.PlayerWorld WithUpgradeScreen()
    {
        var world = RoomWorld.Start(100, 0, RoomWorld.Room(0, config: Upgradable));
        world.World.Runtime.Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        AdsWorld.Agree(world.World);
        // Gives the reward bridge its second to join the manager's list and the first interstitial
        // time to load.
        world.StepSeconds(1.1f);
        world.Stick(0f, 1f);
        world.Step();
        world.Release();
        RoomWorld.StandOn(world, world.GameManager.Rooms[0].ItemBuyUpdate);
        world.StepSeconds(0.5f);
        // Checks the starting state here, so a failed setup shows up as such and not as a wrong
        // count in a test.
        Assert.Contains(world.HudManager.AdditionalHuds, h => h is RoomUpgradeHudMediator { IsOpen: true });
        return world;
    }

    /// <summary>
    /// Grants the card through the reward path without tapping it: selects id 3, asks for the ad,
    /// waits 10.2 s for the load and the countdown, and closes it. The final step lets the closing
    /// be handled before the caller reads the results.
    /// </summary>
    private static void WatchReward(Player.PlayerWorld world)
    {
        IdSetter.Instance!.get_id_gp(3);
        RewaredAdsEvents.Instance!.ShowRewaredAd();
        world.StepSeconds(10.2f);
        Assert.True(world.World.Runtime.Ads.CloseShowing());
        world.Step();
    }
}
