namespace Platform.Ads;

/// <summary>
/// A loaded interstitial, rewarded or app-open ad. It can be shown once; while it is on screen the network holds it
/// as <see cref="AdNetwork.Showing"/> until the player closes it. Every event arrives on the main thread, in a frame.
/// </summary>
public abstract class FullScreenAd
{
    private readonly AdNetwork _network;
    private bool _shown;

    internal FullScreenAd(AdNetwork network, AdFormat format, string adUnitId, string responseId)
    {
        _network = network;
        Format = format;
        AdUnitId = adUnitId;
        ResponseInfo = $"{format} ad from {adUnitId}, response {responseId} (test ad)";
    }

    public AdFormat Format { get; }

    public string AdUnitId { get; }

    /// <summary>What the network says about the answer that filled this ad.</summary>
    public string ResponseInfo { get; }

    public bool IsDestroyed { get; private set; }

    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;

    /// <summary>Real seconds the close button stays back once shown.</summary>
    public abstract float CloseDelay { get; }

    /// <summary>True until it has been shown or destroyed.</summary>
    public bool CanShowAd() => !_shown && !IsDestroyed;

    public void Destroy()
    {
        IsDestroyed = true;
        if (_network.Showing?.Ad == this) _network.EndShowing();
    }

    /// <summary>Puts the ad on screen; a second show, a destroyed ad or another ad on screen fails through the event.</summary>
    protected void ShowAd()
    {
        if (!CanShowAd())
        {
            Fail(new AdError(AdNetwork.ErrorAlreadyUsed, "The ad has already been shown or destroyed"));
            return;
        }
        if (_network.Showing != null)
        {
            Fail(new AdError(AdNetwork.ErrorAnotherAdShowing, "Another full-screen ad is on screen"));
            return;
        }
        _shown = true;
        _network.BeginShowing(this);
        _network.Deliver(FireOpened);
    }

    /// <summary>The ad has been watched long enough to pay its reward (rewarded ads only).</summary>
    internal virtual void Complete() { }

    internal void Click() => _network.Deliver(() => OnAdClicked?.Invoke());

    internal void Close() => _network.Deliver(() => OnAdFullScreenContentClosed?.Invoke());

    private void FireOpened()
    {
        OnAdFullScreenContentOpened?.Invoke();
        OnAdImpressionRecorded?.Invoke();
        OnAdPaid?.Invoke(_network.Settings.ImpressionValue);
    }

    private void Fail(AdError error) => _network.Deliver(() => OnAdFullScreenContentFailed?.Invoke(error));
}
