namespace Platform.Ads;

/// <summary>
/// A full-screen ad with a countdown; watched to the end, it calls the reward callback given to <see cref="Show"/>,
/// once. Closed before the end (it can be closed at any time), it pays nothing.
/// </summary>
public sealed class RewardedAd : FullScreenAd
{
    private readonly AdReward _reward;
    private Action<AdReward>? _onReward;

    internal RewardedAd(AdNetwork network, string adUnitId, string responseId)
        : base(network, AdFormat.Rewarded, adUnitId, responseId)
    {
        Duration = network.Settings.RewardedDuration;
        _reward = network.Settings.Reward;
        Network = network;
    }

    /// <summary>Real seconds to watch for the reward.</summary>
    public float Duration { get; }

    public override float CloseDelay => 0f;

    private AdNetwork Network { get; }

    public void Show(Action<AdReward> onReward)
    {
        ArgumentNullException.ThrowIfNull(onReward);
        var wasShowable = CanShowAd() && Network.Showing == null;
        ShowAd();
        if (wasShowable) _onReward = onReward;
    }

    internal override void Complete()
    {
        var onReward = _onReward;
        _onReward = null;
        if (onReward != null) Network.Deliver(() => onReward(_reward));
    }
}
