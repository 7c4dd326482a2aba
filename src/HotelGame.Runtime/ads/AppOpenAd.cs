namespace Platform.Ads;

/// <summary>A full-screen ad shown as the game opens.</summary>
public sealed class AppOpenAd : FullScreenAd
{
    internal AppOpenAd(AdNetwork network, string adUnitId, string responseId)
        : base(network, AdFormat.AppOpen, adUnitId, responseId) => CloseDelay = network.Settings.AppOpenCloseDelay;

    public override float CloseDelay { get; }

    public void Show() => ShowAd();
}
