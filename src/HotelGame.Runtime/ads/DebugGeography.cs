namespace Platform.Ads;

/// <summary>Where the consent check pretends the device is, for testing the flow.</summary>
public enum DebugGeography
{
    Disabled,
    Eea,
    NotEea,
}
