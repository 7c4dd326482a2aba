namespace Platform.Ads;

/// <summary>
/// One mediation partner: whether its adapter came up at start, and the consent values the game handed it. A
/// partner holds no consent until the game passes one on.
/// </summary>
public sealed class MediationAdapter
{
    private readonly Dictionary<string, string> _consent = new(StringComparer.Ordinal);

    internal MediationAdapter(string name) => Name = name;

    public string Name { get; }

    public bool IsReady { get; internal set; }

    /// <summary>What the adapter says about its start, for the log.</summary>
    public string Description => IsReady ? "Ready" : "Not ready";

    public IReadOnlyDictionary<string, string> Consent => _consent;

    public void SetConsent(string key, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        _consent[key] = value;
    }

    /// <summary>The value last set under <paramref name="key"/>, or null.</summary>
    public string? GetConsent(string key) => _consent.TryGetValue(key, out var value) ? value : null;
}
