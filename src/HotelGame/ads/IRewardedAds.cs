namespace Game.Ads;

/// <summary>Shows a rewarded ad and says how it ended; the game grants a reward only for <see cref="RewardedAdOutcome.Watched"/>.</summary>
public interface IRewardedAds
{
    void ShowRewardedAd(Action<RewardedAdOutcome> onDone);
}
