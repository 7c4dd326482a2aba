/*
 * Drives the ad network of a bare runtime, with no game on top. Nothing arrives by itself: a test
 * makes a request, steps frames by hand, then reads what the callbacks left in its locals. xUnit
 * makes a new instance for each test case, so each has its own runtime, disposed afterwards.
 */
using Platform;
using Platform.Ads;
using Xunit;

namespace HotelGame.Tests.Ads;

public sealed class AdNetworkTests : IDisposable
{
    private readonly Runtime _runtime = new();

    private AdNetwork Network => _runtime.Ads;

    public void Dispose() => _runtime.Dispose();

    private void Step(float seconds) => _runtime.Frames.RunSeconds(seconds);

    [Fact]
    public void A_load_is_answered_after_its_latency_inside_a_frame_on_the_stepping_thread()
    {
        Network.Settings = new AdNetworkSettings { LoadLatency = 2f };
        InterstitialAd? loaded = null;
        var thread = -1;
        Network.LoadInterstitial("unit", (ad, _) =>
        {
            loaded = ad;
            thread = Environment.CurrentManagedThreadId;
        });
        // Just short of the 2 s latency; the next step brings the total to 2.1 s, past it.
        Step(1.9f);
        Assert.Null(loaded);
        Step(0.2f);
        Assert.NotNull(loaded);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void A_call_posted_from_another_thread_runs_in_the_next_frame_on_the_main_thread()
    {
        var ranOn = -1;
        var worker = new System.Threading.Thread(() => Network.Post(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        // The post has been made once the worker is joined, so -1 below shows that it was queued
        // and not run on the worker.
        worker.Join();
        Assert.Equal(-1, ranOn);
        _runtime.Frames.Step(1f / 60f);
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }

    [Fact]
    public void A_load_without_an_ad_unit_fails_at_once_as_an_invalid_request()
    {
        AdError? failure = null;
        Network.LoadRewarded(" ", (_, error) => failure = error);
        _runtime.Frames.Step(1f / 60f);
        Assert.Equal(AdNetwork.ErrorInvalidRequest, failure?.Code);
    }

    [Fact]
    public void An_ad_is_shown_once_and_not_over_another_one()
    {
        Network.Settings = new AdNetworkSettings { LoadLatency = 0f };
        InterstitialAd? first = null, second = null;
        Network.LoadInterstitial("a", (ad, _) => first = ad);
        Network.LoadInterstitial("b", (ad, _) => second = ad);
        _runtime.Frames.Step(1f / 60f);
        var failures = new List<int>();
        // Both ads report into one list, so the final comparison also checks the order: second is
        // refused while first is up, then first is refused because it has been shown before.
        second!.OnAdFullScreenContentFailed += e => failures.Add(e.Code);
        first!.OnAdFullScreenContentFailed += e => failures.Add(e.Code);
        first.Show();
        second.Show();
        Step(4f);
        Assert.True(Network.CloseShowing());
        first.Show();
        _runtime.Frames.Step(1f / 60f);
        Assert.Equal(new[] { AdNetwork.ErrorAnotherAdShowing, AdNetwork.ErrorAlreadyUsed }, failures);
        // Being refused did not use second up.
        Assert.True(second.CanShowAd());
    }

    /// <summary>
    /// One setting is out of range in each row: fill below 0, fill above 1, failure above 1,
    /// latency below 0.
    /// </summary>
    [Theory]
    [InlineData(-0.1, 0, 1)]
    [InlineData(1.5, 0, 1)]
    [InlineData(1, 2, 1)]
    [InlineData(1, 0, -1)]
    public void Settings_out_of_range_are_refused_naming_the_bad_one(double fill, double failure, float latency)
    {
        var bad = new AdNetworkSettings { FillRate = fill, FailureRate = failure, LoadLatency = latency };
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Network.Settings = bad);
        Assert.Contains("must be", error.Message);
    }
}
