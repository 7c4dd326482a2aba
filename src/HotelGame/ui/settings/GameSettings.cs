using Platform;

namespace Game.UI;

/// <summary>
/// The player's settings, kept in the preference store: music and effects volume (0 to 1, full by default),
/// whether the window fills the screen, whether interstitial ads may come (on by default), vertical sync (on), the
/// frame cap (60), and whether the game goes quiet (on) or pauses (off) while its window is in the background. The
/// window and the sound device read them every frame; the ad manager reads interstitials before each one.
/// </summary>
public static class GameSettings
{
    public const string MusicVolumeKey = "MusicVolume";
    public const string EffectsVolumeKey = "EffectsVolume";
    public const string FullScreenKey = "FullScreen";
    public const string InterstitialAdsKey = "InterstitialAds";
    public const string VSyncKey = "VSync";
    public const string FrameCapKey = "FrameCap";
    public const string QuietInBackgroundKey = "QuietInBackground";
    public const string PauseInBackgroundKey = "PauseInBackground";

    /// <summary>The frame caps the settings step through, in frames per second; 0 is no cap.</summary>
    public static readonly int[] FrameCaps = { 30, 60, 120, 144, 0 };

    public const int DefaultFrameCap = 60;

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
        get => Flag(FullScreenKey, false);
        set => SetFlag(FullScreenKey, value);
    }

    public static bool InterstitialAds
    {
        get => Flag(InterstitialAdsKey, true);
        set => SetFlag(InterstitialAdsKey, value);
    }

    public static bool VSync
    {
        get => Flag(VSyncKey, true);
        set => SetFlag(VSyncKey, value);
    }

    public static bool QuietInBackground
    {
        get => Flag(QuietInBackgroundKey, true);
        set => SetFlag(QuietInBackgroundKey, value);
    }

    public static bool PauseInBackground
    {
        get => Flag(PauseInBackgroundKey, false);
        set => SetFlag(PauseInBackgroundKey, value);
    }

    /// <summary>Frames per second the window holds at most, one of <see cref="FrameCaps"/>; 0 is no cap.</summary>
    public static int FrameCap
    {
        get
        {
            if (!Runtime.HasCurrent) return DefaultFrameCap;
            // A value written by hand or by another version falls back to the default rather than an odd rate.
            var stored = PlayerPrefs.GetInt(FrameCapKey, DefaultFrameCap);
            return Array.IndexOf(FrameCaps, stored) >= 0 ? stored : DefaultFrameCap;
        }
        set
        {
            PlayerPrefs.SetInt(FrameCapKey, Array.IndexOf(FrameCaps, value) >= 0 ? value : DefaultFrameCap);
            PlayerPrefs.Save();
        }
    }

    /// <summary>The cap after <paramref name="cap"/> in <see cref="FrameCaps"/>, round to the first.</summary>
    public static int NextFrameCap(int cap) => FrameCaps[(Array.IndexOf(FrameCaps, cap) + 1) % FrameCaps.Length];

    private static bool Flag(string key, bool byDefault) => Runtime.HasCurrent ? PlayerPrefs.GetInt(key, byDefault ? 1 : 0) == 1 : byDefault;

    private static void SetFlag(string key, bool on)
    {
        PlayerPrefs.SetInt(key, on ? 1 : 0);
        PlayerPrefs.Save();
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
