namespace Platform.Ads;

/// <summary>
/// How the simulated network behaves: how often a load is filled, how long it takes, how often it fails outright,
/// how long a full-screen ad keeps its close button back, and which mediation partners it has.
/// </summary>
public sealed class AdNetworkSettings
{
    /// <summary>Share of loads that get an ad (0 to 1); the rest end with "no fill".</summary>
    public double FillRate { get; set; } = 1.0;

    /// <summary>Share of loads that fail with a network error before any fill is decided (0 to 1).</summary>
    public double FailureRate { get; set; }

    /// <summary>Real seconds from a load request to its answer (and from a consent or start request to its answer).</summary>
    public float LoadLatency { get; set; } = 1f;

    /// <summary>Real seconds an interstitial holds its close button back.</summary>
    public float InterstitialCloseDelay { get; set; } = 3f;

    /// <summary>Real seconds a rewarded ad must be watched to earn its reward.</summary>
    public float RewardedDuration { get; set; } = 5f;

    /// <summary>Real seconds an app-open ad holds its close button back.</summary>
    public float AppOpenCloseDelay { get; set; } = 1f;

    /// <summary>What one impression pays.</summary>
    public AdValue ImpressionValue { get; set; } = new(1000, "USD");

    /// <summary>What a rewarded ad grants when watched.</summary>
    public AdReward Reward { get; set; } = new(1, "Reward");

    /// <summary>The mediation partners, by name, in the order the start reports them.</summary>
    public string[] MediationPartners { get; set; } =
        { "PartnerA", "PartnerB", "PartnerC", "PartnerD", "PartnerE", "PartnerF", "PartnerG" };

    /// <summary>Partners whose adapter does not come up at start.</summary>
    public string[] FailingPartners { get; set; } = Array.Empty<string>();

    /// <summary>Whether the device counts as being in the European Economic Area, where consent is required.</summary>
    public bool InEea { get; set; } = true;

    /// <summary>Seed of the fill and failure draws, so a run can be repeated.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Checks the numbers; throws naming the bad one.</summary>
    public void Validate()
    {
        if (!(FillRate >= 0 && FillRate <= 1)) throw new ArgumentOutOfRangeException(nameof(FillRate), FillRate, "must be from 0 to 1");
        if (!(FailureRate >= 0 && FailureRate <= 1)) throw new ArgumentOutOfRangeException(nameof(FailureRate), FailureRate, "must be from 0 to 1");
        if (!(LoadLatency >= 0)) throw new ArgumentOutOfRangeException(nameof(LoadLatency), LoadLatency, "must be 0 or more");
        if (!(RewardedDuration > 0)) throw new ArgumentOutOfRangeException(nameof(RewardedDuration), RewardedDuration, "must be above 0");
    }
}
