/*
 * Checks what each reward id grants and when, from choosing the id to the change in the wallet.
 * IdSetter selects a reward, RewaredAdsEvents asks for the ad and holds that reward as pending,
 * and the manager's OnUserEarnedReward list calls back once the ad is watched. The tests disturb
 * this path with a changed selection, a second press, an early close, a disabled bridge or an
 * unfilled ad, and then compare the wallet with its earlier value. The level-up screen and the
 * menu's removal of a banner are covered at the end.
 */
using Game.Ads;
using Game.Boosters;
using Game.UI;
using Xunit;

namespace HotelGame.Tests.Ads;

public sealed class RewardWorldTests
{
    /// <summary>Selects the reward, asks for its ad, watches it to the end and closes it.</summary>
    private static void Watch(AdsWorld world, int reward)
    {
        // The id must be set first, because the reward is fixed at the moment the ad is asked for.
        IdSetter.Instance!.get_id_gp(reward);
        RewaredAdsEvents.Instance!.ShowRewaredAd();
        world.WatchToTheEnd();
    }

    /// <summary>
    /// Hands over a world that is ready for rewards; the caller owns it and must dispose of it.
    /// Without the wait in here the bridge would not yet be listening, and an ad could be watched
    /// without a grant.
    /// </summary>
    private static AdsWorld Started()
    {
        var world = AdsWorld.Start(shippedHotel: true);
        // The bridge joins the manager's reward list a second after it is enabled.
        world.StepSeconds(1.1f);
        return world;
    }

    [Theory]
    [InlineData(0, 150)]
    [InlineData(4, 10)]
    [InlineData(5, 100)]
    [InlineData(6, 200)]
    // The doubled reward pays the extra 500, not only a label.
    [InlineData(7, 500)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(9, 0)]
    public void Each_reward_of_the_table_pays_its_cash_once_the_ad_is_watched(int reward, int cash)
    {
        using var world = Started();
        // The world has a balance of its own, so only the difference counts. Ids 1, 2 and 3 stand
        // for rewards other than cash, which have their own tests below, so their difference is 0.
        var before = world.Wallet;
        Watch(world, reward);
        Assert.Equal(before + cash, world.Wallet);
    }

    [Fact]
    public void The_cash_gift_twice_counts_each_gift_and_sends_its_events()
    {
        using var world = Started();
        var before = world.Wallet;
        Watch(world, 0);
        Watch(world, 0);
        Assert.Equal(before + 300, world.Wallet);
        Assert.Equal(2, world.World.Store.GetInt(RewardManager.RewardAdKey));
        // Each gift sends the plain event and then one numbered with the saved counter, so the
        // second gift ends in _2.
        Assert.Equal(new[] { "cash_rewarded", "cash_rewarded_1", "cash_rewarded", "cash_rewarded_2" }, world.Analytics.Events);
    }

    [Fact]
    public void The_free_receptionist_waits_at_the_upgrade_spot_and_is_counted()
    {
        using var world = Started();
        Watch(world, 1);
        Assert.Equal(1, world.World.Context.Get<IReceptionistReward>().Granted);
        Assert.Equal(1, world.World.Store.GetInt(MainManager.ReceptionistBuyKey));
        Assert.Equal(new[] { "receptionistunlock_1" }, world.Analytics.Events);
    }

    [Fact]
    public void The_magnet_reward_turns_the_cash_magnet_on()
    {
        using var world = Started();
        Watch(world, 2);
        Assert.True(MainManager.Instance!.is_Magnet);
    }

    [Fact]
    public void The_card_reward_without_an_open_upgrade_screen_says_so_and_grants_nothing()
    {
        using var world = Started();
        Watch(world, 3);
        // The reward id is 3 but the message speaks of card 2: the two numbers count different
        // things.
        Assert.True(world.Logged("Error. No room upgrade screen is open for card 2"));
        Assert.Equal(0, world.World.Store.GetInt(RoomUpgrade.Lvl2CountKey));
    }

    [Fact]
    public void The_reward_selected_when_the_ad_was_asked_for_is_granted_even_if_another_is_selected_meanwhile()
    {
        using var world = Started();
        var before = world.Wallet;
        IdSetter.Instance!.get_id_gp(4);
        RewaredAdsEvents.Instance!.ShowRewaredAd();
        world.StepSeconds(2f);
        // Changes the selection after the request. Paying by the current selection would give 200,
        // paying by the one made at the request gives 10.
        IdSetter.Instance.get_id_gp(6);
        // Makes 10.2 s since the request in all, enough for the load and the whole ad.
        world.StepSeconds(8.2f);
        world.Network.CloseShowing();
        world.StepSeconds(2f);
        Assert.Equal(before + 10, world.Wallet);
    }

    [Fact]
    public void A_second_reward_press_while_the_first_ad_is_coming_keeps_the_first_reward_and_says_the_ad_is_on_its_way()
    {
        using var world = Started();
        var before = world.Wallet;
        // The notice sits on the same object as the bridge, so it is found through it.
        var notice = RewaredAdsEvents.Instance!.GetComponent<AdNoticeView>()!;
        IdSetter.Instance!.get_id_gp(4);
        RewaredAdsEvents.Instance.ShowRewaredAd();
        world.StepSeconds(0.5f);
        IdSetter.Instance.get_id_gp(6);
        RewardedAdOutcome? second = null;
        RewaredAdsEvents.Instance.ShowRewaredAd(o => second = o);
        // No step lies between the press and this check: a refused press gets its outcome at once,
        // within the call.
        Assert.Equal(RewardedAdOutcome.OnItsWay, second);
        Assert.Equal(AdNoticeView.OnItsWayText, notice.Showing);
        world.StepSeconds(10f);
        Assert.True(world.Network.CloseShowing());
        world.Step();
        // The first selection pays its 10. Had the second press replaced it, the wallet would have
        // gained 200.
        Assert.Equal(before + 10, world.Wallet);
        Assert.Null(RewaredAdsEvents.Instance.PendingReward);
    }

    [Fact]
    public void An_ad_closed_early_grants_nothing_and_leaves_no_reward_waiting_for_a_later_one()
    {
        using var world = Started();
        var before = world.Wallet;
        IdSetter.Instance!.get_id_gp(6);
        RewaredAdsEvents.Instance!.ShowRewaredAd();
        // The 6 s count from the request, so the load takes its share and the ad closes before its
        // end.
        world.StepSeconds(6f);
        world.Network.CloseShowing();
        world.Step();
        Assert.Null(RewaredAdsEvents.Instance.PendingReward);
        // An ad asked for from elsewhere does not pay the reward the closed one stood for.
        var outcome = world.AskRewarded();
        world.StepSeconds(10.2f);
        world.Network.CloseShowing();
        world.Step();
        // This ad was watched in full and the reward callback ran, yet the wallet stays as it was
        // because no reward was pending.
        Assert.Equal(RewardedAdOutcome.Watched, outcome());
        Assert.Equal(before, world.Wallet);
    }

    [Fact]
    public void Enabling_disabling_and_enabling_the_bridge_within_a_second_joins_the_reward_list_once()
    {
        using var world = Started();
        var bridge = RewaredAdsEvents.Instance!;
        bridge.Enabled = false;
        bridge.Enabled = true;
        // Half a second is less than the delay before the bridge joins the list, so the second off
        // and on happens while the first join is still due. A leftover join would put the bridge
        // in the list twice.
        world.StepSeconds(0.5f);
        bridge.Enabled = false;
        bridge.Enabled = true;
        world.StepSeconds(1.5f);
        // A bridge listed twice would be called twice for one ad; the payment below confirms a
        // single grant of 100.
        Assert.Equal(1, world.Manager.OnUserEarnedReward.Count);
        var before = world.Wallet;
        Watch(world, 5);
        Assert.Equal(before + 100, world.Wallet);
    }

    [Fact]
    public void A_reward_earned_while_the_bridge_is_off_is_not_granted()
    {
        using var world = Started();
        var before = world.Wallet;
        IdSetter.Instance!.get_id_gp(5);
        RewaredAdsEvents.Instance!.ShowRewaredAd();
        // Switched off after the request and left off, so the ad itself still runs to its end but
        // the bridge does not pass the reward on.
        RewaredAdsEvents.Instance.Enabled = false;
        world.StepSeconds(10.2f);
        world.Network.CloseShowing();
        world.Step();
        Assert.Equal(before, world.Wallet);
    }

    [Fact]
    public void An_unfilled_reward_ad_grants_nothing_and_tells_the_player_for_a_moment()
    {
        using var world = Started();
        // Replaced after the start, so that the rewarded request is the one that comes back
        // without an ad.
        world.Network.Settings = new global::Platform.Ads.AdNetworkSettings { FillRate = 0 };
        var before = world.Wallet;
        var notice = RewaredAdsEvents.Instance!.GetComponent<AdNoticeView>()!;
        IdSetter.Instance!.get_id_gp(6);
        RewaredAdsEvents.Instance.ShowRewaredAd();
        world.StepSeconds(1.2f);
        Assert.Equal(AdNoticeView.NoAdText, notice.Showing);
        Assert.Equal(before, world.Wallet);
        // The notice appeared before the previous check, so one full display time from here is
        // enough for it to be gone.
        world.StepSeconds(AdNoticeView.ShowSeconds);
        Assert.Null(notice.Showing);
    }

    [Fact]
    public void The_level_up_screen_doubles_its_reward_for_an_ad_and_its_button_is_spent()
    {
        using var world = Started();
        var huds = world.World.Context.Get<HudManager>();
        huds.ShowAdditional<LevelUpHudMediator>();
        var view = huds.AdditionalHuds.OfType<LevelUpHudMediator>().Single().View!;
        var before = world.Wallet;

        view.DoubleButton.Click();
        world.WatchToTheEnd();

        // The wallet gets only the extra part, while the label below shows the doubled total: 500
        // + 500 = 1000.
        Assert.Equal(before + RewardManager.DoubleRewardExtra, world.Wallet);
        Assert.False(view.DoubleButton.Interactable);
        Assert.Equal("1000", view.LevelCoinsText.Text);
    }

    [Fact]
    public void Opening_the_menu_takes_a_small_banner_left_from_play_away()
    {
        using var world = Started();
        world.Manager.TopBanner();
        // Confirms that a banner is there, so the empty list at the end is the menu's doing.
        Assert.Single(world.Network.Banners);
        new global::Platform.GameObject("Menu").AddComponent<MenuScript>();
        world.Step();
        Assert.Empty(world.Network.Banners);
    }
}
