using Platform;

namespace Game.UI;

/// <summary>
/// The player's settings, kept in the preference store: music and effects volume (0 to 1, full by default),
/// whether the window fills the screen, and whether interstitial ads may come (on by default). The window and the
/// sound device read them every frame; the ad manager reads the last before each interstitial.
/// </summary>
public static class GameSettings
{
    public const string MusicVolumeKey = "MusicVolume";
    public const string EffectsVolumeKey = "EffectsVolume";
    public const string FullScreenKey = "FullScreen";
    public const string InterstitialAdsKey = "InterstitialAds";

    /// <summary>Volumes are stored as whole percents.</summary>
    private const int Full = 100;

    public static float MusicVolume
    {
        get => Percent(MusicVolumeKey);
        set => SetPercent(MusicVolumeKey, value);
    }

    public static float EffectsVolume
    {
        get => Percent(EffectsVolumeKey);
        set => SetPercent(EffectsVolumeKey, value);
    }

    public static bool FullScreen
    {
        get => Runtime.HasCurrent && PlayerPrefs.GetInt(FullScreenKey, 0) == 1;
        set
        {
            PlayerPrefs.SetInt(FullScreenKey, value ? 1 : 0);
            PlayerPrefs.Save();
        }
    }

    public static bool InterstitialAds
    {
        get => !Runtime.HasCurrent || PlayerPrefs.GetInt(InterstitialAdsKey, 1) == 1;
        set
        {
            PlayerPrefs.SetInt(InterstitialAdsKey, value ? 1 : 0);
            PlayerPrefs.Save();
        }
    }

    private static float Percent(string key)
    {
        if (!Runtime.HasCurrent) return 1f;
        return Math.Clamp(PlayerPrefs.GetInt(key, Full), 0, Full) / (float)Full;
    }

    private static void SetPercent(string key, float volume)
    {
        var percent = float.IsFinite(volume) ? (int)MathF.Round(Math.Clamp(volume, 0f, 1f) * Full) : Full;
        if (PlayerPrefs.GetInt(key, Full) == percent) return;
        PlayerPrefs.SetInt(key, percent);
        PlayerPrefs.Save();
    }
}
