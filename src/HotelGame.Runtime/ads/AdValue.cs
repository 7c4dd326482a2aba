namespace Platform.Ads;

/// <summary>The revenue an impression earned, in millionths of the currency.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode);
