using Core;
using Platform;

/// <summary>
/// The ad test panel: one operation per button, and function keys for the same while it is enabled — F5 small
/// banner, F6 big banner, F7 interstitial, F8 rewarded, F9 app-open, F10 both banners away, F12 the ad inspector.
/// The keys work on developer devices only: a player pressing F8 must not get an ad with no reward behind it.
/// </summary>
public sealed class AdsTest : BehaviourComponent
{
    private static readonly Key[] Keys = { Key.F5, Key.F6, Key.F7, Key.F8, Key.F9, Key.F10, Key.F12 };

    protected override void Update()
    {
        var pressed = Pressed();
        if (pressed == null || AdsManager.Instance == null || !Game.GameConstants.IsDeveloperDevice()) return;
        switch (pressed.Value)
        {
            case Key.F5: SmallBanner(); break;
            case Key.F6: BigBanner(); break;
            case Key.F7: Interstitial(); break;
            case Key.F8: Rewarded(); break;
            case Key.F9: AppOpen(); break;
            case Key.F10:
                DestroyBigBanner();
                DestroySmallBanner();
                break;
            case Key.F12: AdsManager.Instance.OnButtonClick(); break;
        }
    }

    private static Key? Pressed()
    {
        for (var i = 0; i < Keys.Length; i++)
            if (Input.GetKeyDown(Keys[i])) return Keys[i];
        return null;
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
