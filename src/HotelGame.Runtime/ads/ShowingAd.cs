namespace Platform.Ads;

/// <summary>The full-screen ad on screen now, and how long it has been up in real time.</summary>
public sealed class ShowingAd
{
    internal ShowingAd(FullScreenAd ad, double shownAt)
    {
        Ad = ad;
        ShownAt = shownAt;
    }

    public FullScreenAd Ad { get; }

    /// <summary>Real time (the clock's unscaled seconds) when it came on screen.</summary>
    public double ShownAt { get; }

    /// <summary>Real seconds on screen.</summary>
    public float Elapsed { get; internal set; }

    /// <summary>A rewarded ad watched to the end.</summary>
    public bool Watched { get; internal set; }

    public bool CanClose => Elapsed >= Ad.CloseDelay;

    /// <summary>Seconds until the close button comes, or for a rewarded ad until the reward is earned.</summary>
    public float SecondsLeft => Ad is RewardedAd rewarded
        ? MathF.Max(0f, rewarded.Duration - Elapsed)
        : MathF.Max(0f, Ad.CloseDelay - Elapsed);
}
