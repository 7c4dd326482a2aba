using System.Globalization;
using Platform;

namespace Game.Analytics;

/// <summary>
/// The integer preferences whose values end some event names. A counter only grows: it is raised first, saved, and
/// the new value goes into the name.
/// </summary>
public static class AnalyticsCounters
{
    public const string LevelWin = "LevelWin";
    public const string RewardAd = "rewardad";
    public const string ReceptionistUnlock = "receptionistunlock";
    public const string ReceptionGuest = "receptionguest";

    /// <summary>Raises <paramref name="key"/> by one, saves it and returns the new value.</summary>
    public static int Next(string key)
    {
        var value = PlayerPrefs.GetInt(key, 0) + 1;
        PlayerPrefs.SetInt(key, value);
        PlayerPrefs.Save();
        return value;
    }

    /// <summary><paramref name="prefix"/> followed by the new value of <paramref name="key"/>.</summary>
    public static string NextName(string prefix, string key) => prefix + Next(key).ToString(CultureInfo.InvariantCulture);
}
