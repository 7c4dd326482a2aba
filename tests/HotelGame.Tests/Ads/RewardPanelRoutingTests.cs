/*
 * Presses the watch button on the hotel's reward panels and checks what arrives at the far end:
 * cash, saved counters, analytics events and the effects on the hub. The first test runs each
 * panel through a full ad. The second destroys the panel between payment and the closing of the
 * ad, so it drives the steps itself where the first uses WatchToTheEnd.
 */
using Game.Boosters;
using Platform;
using Xunit;

namespace HotelGame.Tests.Ads;

public sealed class RewardPanelRoutingTests
{
    /// <summary>
    /// Any name not listed gives the gift panel, so a misspelt name in a data row would test the
    /// gift and not fail here.
    /// </summary>
    private static GameObject Panel(BriefCase_Positions briefcase, string name) => name switch
    {
        "suitcase" => briefcase.SuitcasePanel!,
        "receptionist" => briefcase.ReceptionistPanel!,
        "magnet" => briefcase.MagnetPanel!,
        "shoes" => briefcase.ShoesPanel!,
        _ => briefcase.GiftPanel!,
    };

    [Theory]
    // Panel, the counter its reward keeps and its value after one ad, the events logged, the cash paid.
    [InlineData("suitcase", RewardManager.RewardAdKey, 1, "cash_rewarded cash_rewarded_1", 150)]
    [InlineData("receptionist", RewardManager.ReceptionistUnlockKey, 1, "receptionistunlock_1", 0)]
    [InlineData("magnet", "", 0, "", 0)]
    [InlineData("shoes", "", 0, "", 0)]
    [InlineData("gift", "", 0, "", 10)]
    public void Each_reward_panel_grants_through_the_selector_the_bridge_and_the_dispatcher(string name, string counter, int count,
        string events, int cash)
    {
        using var world = AdsWorld.Start(shippedHotel: true);
        world.StepSeconds(1.1f);
        var briefcase = BriefCase_Positions.Instance!;
        if (name == "gift") briefcase.GiftReward(1);
        else Panel(briefcase, name).SetActive(true);
        var panel = Panel(briefcase, name).GetComponent<RewardPanel>()!;
        var before = world.Wallet;

        panel.WatchButton.Click();
        world.WatchToTheEnd();

        Assert.Equal(before + cash, world.Wallet);
        // An empty key marks a reward that keeps no counter.
        if (counter.Length > 0) Assert.Equal(count, world.World.Store.GetInt(counter));
        // Joining the events checks their order and number in one go; an empty string means that
        // none may be sent.
        Assert.Equal(events, string.Join(" ", world.Analytics.Events));
        Assert.False(panel.GameObject.ActiveSelf);
        var hub = MainManager.Instance!;
        // These three checks run for each panel, so a reward that also sets off another panel's
        // effect fails too.
        Assert.Equal(name == "magnet", hub.is_Magnet);
        Assert.Equal(name == "shoes", hub.IsSpeedUp);
        Assert.Equal(name == "receptionist" ? 1 : 0, world.World.Context.Get<IReceptionistReward>().Granted);
    }

    // Regression: an hour of headless autoplay crashed ("RewardPanel was used after it was destroyed"): the panel's
    // hotel went away after the reward was paid and before the ad closed, and the ad's end then reached the panel.
    [Fact]
    public void A_panel_destroyed_before_its_ad_closes_is_left_alone_and_the_reward_stays_paid()
    {
        using var world = AdsWorld.Start(shippedHotel: true);
        world.StepSeconds(1.1f);
        var briefcase = BriefCase_Positions.Instance!;
        briefcase.SuitcasePanel!.SetActive(true);
        var panel = briefcase.SuitcasePanel.GetComponent<RewardPanel>()!;
        var before = world.Wallet;
        panel.WatchButton.Click();
        var network = world.World.Runtime.Ads;
        world.StepSeconds(1.2f);
        // Stops at the step where the ad counts as watched but is still open, the moment this test
        // needs. It also stops if no ad is showing, and the limit of 600 steps keeps a broken ad
        // from looping forever.
        for (var i = 0; network.Showing is { Watched: false } && i < 600; i++) world.Step();
        // The 150 is paid when the ad has been watched, before it is closed.
        Assert.Equal(before + 150, world.Wallet);

        // The step after Destroy lets the destruction take effect before the ad's closing reaches
        // the panel's callback.
        GameObject.Destroy(panel.GameObject);
        world.Step();
        Assert.True(network.CloseShowing());
        world.Step();

        Assert.True(panel.IsDestroyed);
        Assert.Equal(before + 150, world.Wallet);
    }
}
