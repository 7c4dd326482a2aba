namespace Platform.Ads;

/// <summary>
/// A banner on screen at a fixed anchor. It draws only once <see cref="LoadAd"/> has been answered with an ad, and
/// it stays until <see cref="Destroy"/>, which takes it off the screen for good.
/// </summary>
public sealed class BannerView
{
    private readonly AdNetwork _network;

    internal BannerView(AdNetwork network, string adUnitId, AdSize size, AdPosition position)
    {
        _network = network;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public string AdUnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsLoaded { get; private set; }

    public bool IsDestroyed { get; private set; }

    public event Action? OnBannerAdLoaded;
    public event Action<AdError>? OnBannerAdLoadFailed;

    /// <summary>Width on screen in pixels (0 until loaded).</summary>
    public float GetWidthInPixels() => IsLoaded ? (Size.FullWidth ? _network.ScreenWidth : Size.Width * _network.Dpi / 160f) : 0f;

    public float GetHeightInPixels() => IsLoaded ? Size.Height * _network.Dpi / 160f : 0f;

    public void LoadAd()
    {
        if (IsDestroyed) throw new InvalidOperationException($"The banner of {AdUnitId} was destroyed and cannot load again");
        _network.Request(AdFormat.Banner, AdUnitId, OnAnswer);
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        IsLoaded = false;
        _network.RemoveBanner(this);
    }

    private void OnAnswer(string? responseId, AdError? error)
    {
        if (IsDestroyed) return;
        if (error != null)
        {
            OnBannerAdLoadFailed?.Invoke(error);
            return;
        }
        IsLoaded = true;
        OnBannerAdLoaded?.Invoke();
    }
}
