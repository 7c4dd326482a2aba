namespace Platform.Ads;

/// <summary>
/// The user's consent to personalised ads as the network keeps it: checked with <see cref="Update"/>, asked for
/// through a <see cref="ConsentForm"/>, and remembered in the preference store so it is asked once.
/// </summary>
public sealed class ConsentInformation
{
    /// <summary>Preference keys under which the answer is kept.</summary>
    public const string StatusKey = "ads.consent.status";
    public const string GivenKey = "ads.consent.given";

    private readonly AdNetwork _network;
    private bool _inEea;

    internal ConsentInformation(AdNetwork network) => _network = network;

    public ConsentStatus ConsentStatus { get; private set; }

    /// <summary>True once the user has answered and agreed; false while unasked and after a refusal.</summary>
    public bool ConsentGiven => ConsentStatus == ConsentStatus.Obtained && _network.Preferences.GetInt(GivenKey, 0) == 1;

    /// <summary>Ads may be requested: the answer is in, or no answer is needed.</summary>
    public bool CanRequestAds => ConsentStatus is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    /// <summary>Whether a form is ready to be loaded (the last check found consent is or was needed here).</summary>
    public bool IsConsentFormAvailable() => _inEea;

    /// <summary>Checks whether consent is needed; the answer comes after the network's latency.</summary>
    public void Update(ConsentRequestParameters parameters, Action<AdError?> onDone)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        ArgumentNullException.ThrowIfNull(onDone);
        _network.DeliverAfterLatency(() =>
        {
            _inEea = InEea(parameters);
            var stored = (ConsentStatus)_network.Preferences.GetInt(StatusKey, 0);
            ConsentStatus = stored == ConsentStatus.Obtained ? ConsentStatus.Obtained
                : _inEea ? ConsentStatus.Required : ConsentStatus.NotRequired;
            onDone(null);
        });
    }

    /// <summary>Loads the form the user answers; refused when the last check found no form is needed.</summary>
    public void LoadForm(Action<ConsentForm?, AdError?> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        _network.DeliverAfterLatency(() =>
        {
            if (!_inEea) onDone(null, new AdError(AdNetwork.ErrorNoForm, "No consent form is available here"));
            else onDone(new ConsentForm(_network), null);
        });
    }

    /// <summary>Forgets the answer, so the form is asked again.</summary>
    public void Reset()
    {
        ConsentStatus = ConsentStatus.Unknown;
        _network.Preferences.DeleteKey(StatusKey);
        _network.Preferences.DeleteKey(GivenKey);
        _network.Preferences.Save();
    }

    internal void Record(bool consent)
    {
        ConsentStatus = ConsentStatus.Obtained;
        _network.Preferences.SetInt(StatusKey, (int)ConsentStatus.Obtained);
        _network.Preferences.SetInt(GivenKey, consent ? 1 : 0);
        _network.Preferences.Save();
    }

    private bool InEea(ConsentRequestParameters parameters)
    {
        if (parameters.DebugGeography != DebugGeography.Disabled && IsTestDevice(parameters))
            return parameters.DebugGeography == DebugGeography.Eea;
        return _network.Settings.InEea;
    }

    private bool IsTestDevice(ConsentRequestParameters parameters)
    {
        var device = _network.DeviceId;
        for (var i = 0; i < parameters.TestDeviceHashedIds.Count; i++)
            if (string.Equals(parameters.TestDeviceHashedIds[i], device, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
