using Game;
using Platform;
using Platform.Ads;

namespace HotelGame.Bench;

/// <summary>
/// Hotel 1 with ads on screen: a frame with both banners and the big banner's backdrop up, and a frame with a
/// rewarded ad counting down over the game.
/// </summary>
public static class AdsBenches
{
    public static void Run(BenchRunner runner)
    {
        Log.IsLogsEnabled = false;
        using var session = GameSession.Start(HotelScenes.FromContent(), new MemoryPreferenceStore());
        var runtime = session.Runtime;
        runtime.Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        runtime.Ads.Settings = new AdNetworkSettings { LoadLatency = 0f, RewardedDuration = 1e6f };
        runtime.Frames.Run(200);
        var manager = AdsManager.Instance!;
        manager.TopBanner();
        manager.Show_Big_Banner();
        runtime.Frames.Run(10);

        runner.Run("ads: frame with a banner, a big banner and its backdrop, hotel 1", () => runtime.Frames.Step(1f / 60f), 120);

        manager.ShowRewardedAds();
        runtime.Frames.RunSeconds(5.5f);
        if (runtime.Ads.Showing == null) throw new InvalidOperationException("The rewarded ad should be on screen");
        runner.Run("ads: frame with a rewarded ad counting down, hotel 1", () => runtime.Frames.Step(1f / 60f), 120);
        Log.IsLogsEnabled = true;
    }
}
