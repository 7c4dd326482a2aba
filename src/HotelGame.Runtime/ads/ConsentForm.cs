namespace Platform.Ads;

/// <summary>
/// The form asking the user to agree to personalised ads. Shown, it stays on screen (as <see cref="AdNetwork.ShowingForm"/>)
/// until the user agrees or refuses; the show's callback then reports the form dismissed.
/// </summary>
public sealed class ConsentForm
{
    private readonly AdNetwork _network;
    private Action<AdError?>? _onDismissed;
    private bool _used;

    internal ConsentForm(AdNetwork network) => _network = network;

    public void Show(Action<AdError?> onDismissed)
    {
        ArgumentNullException.ThrowIfNull(onDismissed);
        if (_used)
        {
            _network.Deliver(() => onDismissed(new AdError(AdNetwork.ErrorAlreadyUsed, "This consent form has already been shown")));
            return;
        }
        if (_network.ShowingForm != null)
        {
            _network.Deliver(() => onDismissed(new AdError(AdNetwork.ErrorAnotherAdShowing, "Another consent form is on screen")));
            return;
        }
        _used = true;
        _onDismissed = onDismissed;
        _network.ShowingForm = this;
    }

    /// <summary>The user's answer; the form leaves the screen.</summary>
    public void Answer(bool consent)
    {
        if (_network.ShowingForm != this) throw new InvalidOperationException("The consent form is not on screen");
        _network.Tap?.AdFormAnswered(consent);
        _network.ShowingForm = null;
        _network.Consent.Record(consent);
        var onDismissed = _onDismissed;
        _onDismissed = null;
        if (onDismissed != null) _network.Deliver(() => onDismissed(null));
    }
}
