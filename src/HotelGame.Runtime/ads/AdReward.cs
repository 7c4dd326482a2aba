namespace Platform.Ads;

/// <summary>What a rewarded ad pays when it has been watched to the end.</summary>
public readonly record struct AdReward(double Amount, string Type);
