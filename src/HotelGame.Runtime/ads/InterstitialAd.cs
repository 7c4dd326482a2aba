namespace Platform.Ads;

/// <summary>A full-screen ad between moments of play; its close button comes after a few seconds.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(AdNetwork network, string adUnitId, string responseId)
        : base(network, AdFormat.Interstitial, adUnitId, responseId) => CloseDelay = network.Settings.InterstitialCloseDelay;

    public override float CloseDelay { get; }

    public void Show() => ShowAd();
}
