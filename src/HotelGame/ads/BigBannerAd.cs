using Core;
using Platform.Ads;
using Platform;

/// <summary>Puts a big banner up while the screen that holds it is active, and takes it down with the screen.</summary>
public sealed class BigBannerAd : BehaviourComponent
{
    // The scene's style names are lower case; they stay as the screens name them.
#pragma warning disable CS8981
    public enum adsize
#pragma warning restore CS8981
    {
        banner = 0,
        smartbanner = 1,
        bigbanner = 2,
    }

    private static readonly PerRuntime<BigBannerAd> WorldInstance = new();

    public static BigBannerAd? instance
    {
        get => WorldInstance.Value;
        set => WorldInstance.Value = value;
    }

    public AdPosition adPosition = AdPosition.BottomLeft;
    public adsize bannerstyle = adsize.bigbanner;
    public AdSize size = AdSize.MediumRectangle;

    protected override void OnStart() => instance = this;

    protected override void OnEnable()
    {
        var manager = AdsManager.Instance;
        if (manager == null) return;
        ChooseSize();
        manager.bigBanneradPosition = adPosition;
        Game.Log.Info("Big banner size: " + size);
        manager.Show_Big_Banner();
    }

    protected override void OnDisable() => AdsManager.Instance?.DestorybIGBanner();

    protected override void OnReleaseResources()
    {
        if (instance == this) instance = null;
    }

    public void BigBanner()
    {
        var manager = AdsManager.Instance;
        if (manager == null) return;
        ChooseSize();
        manager.bigBanneradPosition = adPosition;
        manager.bannerBGScript?.SetDefaultNativeSize();
        manager.RequestBanner(size, adPosition);
    }

    private void ChooseSize() => size = bannerstyle switch
    {
        adsize.bigbanner => AdSize.MediumRectangle,
        adsize.smartbanner => AdSize.SmartBanner,
        _ => AdSize.Banner,
    };
}
