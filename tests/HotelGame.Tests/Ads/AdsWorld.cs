using Game;
using Game.Ads;
using Game.Analytics;
using HotelGame.Tests.UI;
using HotelGame.Tests.World;
using Injection;
using Platform;
using Platform.Ads;
using Xunit;

namespace HotelGame.Tests.Ads;

/// <summary>
/// A running hotel whose ad network answers as the test sets it up (always filled, 1 s latency unless told), the
/// network reachable, and the analytics events the game sends kept for the test to read.
/// </summary>
public sealed class AdsWorld : IDisposable
{
    private AdsWorld(TestWorld world, RecordingAnalytics analytics)
    {
        World = world;
        Analytics = analytics;
    }

    public TestWorld World { get; }

    public RecordingAnalytics Analytics { get; }

    public AdNetwork Network => World.Runtime.Ads;

    public Runtime Runtime => World.Runtime;

    public AdsManager Manager => AdsManager.Instance ?? throw new InvalidOperationException("No ad manager");

    public int Wallet => World.Context.Get<GameManager>().Model.Cash;

    /// <param name="beforeStart">Changes the ad manager before it starts (it is made, but has not run its start).</param>
    /// <param name="shippedHotel">Plays hotel 1 as shipped, with its boosters, instead of a bare fixture hotel.</param>
    /// <param name="consentAnswered">The user agreed on an earlier start, so no form comes; false leaves the form to the test.</param>
    public static AdsWorld Start(Action<AdNetworkSettings>? settings = null, Action<MemoryPreferenceStore>? prepareStore = null,
        Action<AdsManager>? beforeStart = null, bool shippedHotel = false, bool consentAnswered = true)
    {
        var world = TestWorld.Start(shippedHotel ? HotelScenes.FromContent() : FixtureHotels.One, store =>
        {
            if (consentAnswered)
            {
                store.SetInt(ConsentInformation.StatusKey, (int)ConsentStatus.Obtained);
                store.SetInt(ConsentInformation.GivenKey, 1);
            }
            prepareStore?.Invoke(store);
        });
        beforeStart?.Invoke(AdsManager.Instance!);
        var network = new AdNetworkSettings();
        settings?.Invoke(network);
        world.Runtime.Ads.Settings = network;
        world.Runtime.Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        world.Step(TestWorld.FramesToPlay);
        // A consent given earlier is read back from the network before any ad may be asked for.
        for (var i = 0; consentAnswered && !world.Runtime.Ads.Consent.CanRequestAds && i < 600; i++) world.Step();
        var analytics = new RecordingAnalytics();
        world.Context.InstallByType(analytics, typeof(IAnalyticsEvents));
        world.Context.Get<Injector>().Inject(RewardManager.Instance);
        return new AdsWorld(world, analytics);
    }

    /// <summary>Agrees to the consent form of <paramref name="world"/> as soon as it shows, and waits until ads may come.</summary>
    public static void Agree(TestWorld world)
    {
        var ads = world.Runtime.Ads;
        for (var i = 0; ads.ShowingForm == null && !ads.Consent.CanRequestAds && i < 600; i++) world.Step();
        ads.ShowingForm?.Answer(true);
        for (var i = 0; !ads.Consent.CanRequestAds && i < 600; i++) world.Step();
        // The interstitial asked for as the form closes.
        world.StepSeconds(ads.Settings.LoadLatency + 0.1f);
    }

    /// <summary>Waits for the rewarded ad asked for to show, watches it to the end and closes it.</summary>
    public void WatchToTheEnd() => WatchToTheEnd(World);

    public static void WatchToTheEnd(TestWorld world)
    {
        var network = world.Runtime.Ads;
        world.StepSeconds(1.2f);
        for (var i = 0; network.Showing is { Watched: false } && i < 600; i++) world.Step();
        Assert.True(network.CloseShowing());
        world.Step();
    }

    public void Step(int frames = 1) => World.Step(frames);

    public void StepSeconds(float seconds) => World.StepSeconds(seconds);

    /// <summary>Answers the consent form on screen and lets the network start.</summary>
    public void AnswerConsent(bool consent)
    {
        StepSeconds(3f);
        Assert.NotNull(Network.ShowingForm);
        Network.ShowingForm!.Answer(consent);
        StepSeconds(2.5f);
    }

    /// <summary>Asks the ad manager for a rewarded ad and returns how it ended (null: not yet).</summary>
    public Func<RewardedAdOutcome?> AskRewarded()
    {
        RewardedAdOutcome? outcome = null;
        Manager.ShowRewardedAds(o => outcome = o);
        return () => outcome;
    }

    public bool Logged(string text) => World.Log.Contains(text);

    public void Dispose() => World.Dispose();
}
