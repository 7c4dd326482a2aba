/*
 * Checks that user consent gates each kind of ad request, and that the test keys reach the network
 * only on a listed device with consent. A test starts a world, steps simulated time until the form
 * or the first ads have come, sends a request through Ask or Press, steps on, and reads the total
 * from Asked. The key tests also write to the static GameConstants.DeveloperDeviceIds, so they
 * copy its contents first and put them back in a finally block.
 */
using Game;
using Platform;
using Platform.Ads;
using Xunit;

namespace HotelGame.Tests.Ads;

public sealed class ConsentGateWorldTests
{
    public static TheoryData<string> Requests => new() { "start", "small banner", "big banner", "interstitial", "rewarded", "app-open", "app-open load" };

    /// <summary>
    /// "start" has no case and falls through without a call, so that row tests what the manager
    /// asks for by itself.
    /// </summary>
    private static void Ask(AdsManager manager, string request)
    {
        switch (request)
        {
            case "small banner": manager.TopBanner(); break;
            case "big banner": manager.Show_Big_Banner(); break;
            case "interstitial": manager.ShowInterstialAds(); break;
            case "rewarded": manager.ShowRewardedAds(); break;
            case "app-open": manager.ShowAppOpen(); break;
            case "app-open load": manager.LoadAd(); break;
        }
    }

    /// <summary>
    /// Adds the loads requested in three formats to the banners now listed. Banners have no load
    /// count here, so a banner taken away would lower the total.
    /// </summary>
    private static int Asked(AdNetwork network) => network.LoadCount(AdFormat.Interstitial) + network.LoadCount(AdFormat.Rewarded)
        + network.LoadCount(AdFormat.AppOpen) + network.Banners.Count;

    [Theory]
    [MemberData(nameof(Requests))]
    public void Nothing_is_asked_of_the_ad_network_or_shown_while_the_consent_form_waits_for_its_answer(string request)
    {
        using var world = AdsWorld.Start(consentAnswered: false);
        world.StepSeconds(3f);
        // Proves the form is up before the request is made; otherwise a zero count could just mean
        // that nothing had started yet.
        Assert.NotNull(world.Network.ShowingForm);
        Ask(world.Manager, request);
        // Seven seconds outlast the 5 s a rewarded request may wait, so a request that was only
        // delayed would still be noticed.
        world.StepSeconds(7f);
        Assert.Equal(0, Asked(world.Network));
        Assert.Null(world.Network.Showing);

        world.Network.ShowingForm!.Answer(false);
        world.StepSeconds(2.5f);
        // Once answered, even with a refusal, ads come: the interstitial at once, the rest when asked.
        Assert.NotNull(world.Manager.interstitial);
        Ask(world.Manager, request);
        world.StepSeconds(1.5f);
        // The interstitial is loaded already, and showing one asks for no new load.
        var beyond = request is "start" or "interstitial" ? 0 : 1;
        // The start-up interstitial already makes the total 1, so a request with a load or banner
        // of its own must push it higher: "rewarded" needs 1 + 1 = 2 > 1, while "start" passes
        // with 1 > 0.
        Assert.True(Asked(world.Network) > beyond, request + " was not asked for once the form had its answer");
    }

    [Fact]
    public void An_app_open_ad_asked_for_while_the_form_is_up_loads_once_the_form_is_answered()
    {
        using var world = AdsWorld.Start(consentAnswered: false);
        world.StepSeconds(3f);
        world.Manager.LoadAd();
        world.StepSeconds(2f);
        Assert.Null(world.Manager.AppOpenAd);
        world.Network.ShowingForm!.Answer(true);
        world.StepSeconds(2.5f);
        // LoadAd is not called again after the answer. Exactly one load means the early request
        // led to an ad without being sent twice.
        Assert.Equal(1, world.Network.LoadCount(AdFormat.AppOpen));
        Assert.NotNull(world.Manager.AppOpenAd);
    }

    [Theory]
    // The test keys on a player's device: nothing, whether the form is answered or not.
    [InlineData(false, true, Key.F5)]
    [InlineData(false, true, Key.F7)]
    [InlineData(false, true, Key.F8)]
    [InlineData(false, true, Key.F9)]
    // On a developer device with the form unanswered: still nothing.
    [InlineData(true, false, Key.F5)]
    [InlineData(true, false, Key.F8)]
    public void The_ad_test_keys_ask_for_nothing_off_a_developer_device_or_before_consent(bool developer, bool answered, Key key)
    {
        using var world = AdsWorld.Start(consentAnswered: answered);
        // The array is changed in place below, so a clone is needed; a second reference would
        // change along with it and restore nothing.
        var listed = (string[])GameConstants.DeveloperDeviceIds.Clone();
        try
        {
            world.StepSeconds(3f);
            // With consent given, the start-up interstitial is already counted by now, so the test
            // compares against this baseline and not against zero.
            var before = Asked(world.Network);
            // Listed just before the press: a world starting beside this one lists its own configuration's devices.
            GameConstants.DeveloperDeviceIds[4] = developer ? Application.DeviceUniqueIdentifier : "";
            Press(world, key);
            world.StepSeconds(7f);
            Assert.Equal(before, Asked(world.Network));
            Assert.Null(world.Network.Showing);
        }
        finally
        {
            // Runs even when an assertion throws, so the changed entry does not leak into later
            // tests. CopyTo refills the existing array, which keeps other references to it valid.
            listed.CopyTo(GameConstants.DeveloperDeviceIds, 0);
        }
    }

    [Theory]
    [InlineData(Key.F5)]
    [InlineData(Key.F8)]
    public void On_a_developer_device_with_consent_the_test_keys_ask_for_their_ad(Key key)
    {
        using var world = AdsWorld.Start();
        var listed = (string[])GameConstants.DeveloperDeviceIds.Clone();
        try
        {
            world.StepSeconds(3f);
            var before = Asked(world.Network);
            GameConstants.DeveloperDeviceIds[4] = Application.DeviceUniqueIdentifier;
            Press(world, key);
            world.StepSeconds(0.5f);
            // One press must add exactly one request: a baseline of 1 becomes 2.
            Assert.Equal(before + 1, Asked(world.Network));
        }
        finally
        {
            listed.CopyTo(GameConstants.DeveloperDeviceIds, 0);
        }
    }

    /// <summary>
    /// Holds the key down for one step and releases it for the next, so the game gets a frame with
    /// the key down and the key is not still held during the seconds that follow.
    /// </summary>
    private static void Press(AdsWorld world, Key key)
    {
        world.Runtime.Keys.Press(key);
        world.Step();
        world.Runtime.Keys.Release(key);
        world.Step();
    }
}
