namespace Game.Ads;

/// <summary>The game without an ad network: every request ends at once with no ad available.</summary>
public sealed class NoRewardedAds : IRewardedAds
{
    public void ShowRewardedAd(Action<RewardedAdOutcome> onDone) => onDone(RewardedAdOutcome.NoAdAvailable);
}
