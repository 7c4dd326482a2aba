namespace Platform.Ads;

/// <summary>What the consent check is asked with.</summary>
public sealed class ConsentRequestParameters
{
    public bool TagForUnderAgeOfConsent { get; init; }

    public DebugGeography DebugGeography { get; init; }

    /// <summary>Devices on which the debug geography applies; elsewhere it is ignored.</summary>
    public IReadOnlyList<string> TestDeviceHashedIds { get; init; } = Array.Empty<string>();
}
