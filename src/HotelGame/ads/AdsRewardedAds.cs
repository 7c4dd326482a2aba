namespace Game.Ads;

/// <summary>The reward panels' rewarded ads, played by the ad manager; without one there is no ad to show.</summary>
public sealed class AdsRewardedAds : IRewardedAds
{
    public void ShowRewardedAd(Action<RewardedAdOutcome> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        if (AdsManager.Instance is { } manager) manager.ShowRewardedAds(onDone);
        else onDone(RewardedAdOutcome.NoAdAvailable);
    }
}
