using Core;
using Platform;

/// <summary>
/// The ad test panel: one operation per button, and function keys for the same while it is enabled — F5 small
/// banner, F6 big banner, F7 interstitial, F8 rewarded, F9 app-open, F10 both banners away, F12 the ad inspector.
/// </summary>
public sealed class AdsTest : BehaviourComponent
{
    protected override void Update()
    {
        if (AdsManager.Instance == null) return;
        if (Input.GetKeyDown(Key.F5)) SmallBanner();
        if (Input.GetKeyDown(Key.F6)) BigBanner();
        if (Input.GetKeyDown(Key.F7)) Interstitial();
        if (Input.GetKeyDown(Key.F8)) Rewarded();
        if (Input.GetKeyDown(Key.F9)) AppOpen();
        if (Input.GetKeyDown(Key.F10))
        {
            DestroyBigBanner();
            DestroySmallBanner();
        }
        if (Input.GetKeyDown(Key.F12)) AdsManager.Instance.OnButtonClick();
    }

    public void SmallBanner() => AdsManager.Instance?.TopBanner();

    public void AdaptiveBanner() => AdsManager.Instance?.TopBanner();

    public void BigBanner() => AdsManager.Instance?.Show_Big_Banner();

    public void Interstitial() => AdsManager.Instance?.ShowInterstialAds();

    public void Rewarded() => AdsManager.Instance?.ShowRewardedAds();

    public void AppOpen() => AdsManager.Instance?.ShowAppOpen();

    public void DestroyBigBanner() => AdsManager.Instance?.DestorybIGBanner();

    public void DestroySmallBanner() => AdsManager.Instance?.DestorySmallBanner();

    /// <summary>The level-selection button: it has nothing to do.</summary>
    public void LevelSelection() { }
}
