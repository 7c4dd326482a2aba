namespace Game.Ads;

public enum RewardedAdOutcome
{
    /// <summary>Watched to the end: the reward is earned.</summary>
    Watched,

    /// <summary>Closed before the end.</summary>
    NotWatched,

    /// <summary>No ad could be shown.</summary>
    NoAdAvailable,

    /// <summary>Another rewarded ad is on its way already; this press asked for nothing more.</summary>
    OnItsWay,
}
