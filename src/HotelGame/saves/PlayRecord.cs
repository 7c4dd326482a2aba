using Platform;

namespace Game.Domain;

/// <summary>
/// Figures of the whole game rather than of one hotel, which the ending shows: seconds played and guests served,
/// each saved under its own key. Saves from before these keys start both at 0.
/// </summary>
public static class PlayRecord
{
    public const string PlayedSecondsKey = "PlayedSeconds";
    public const string GuestsServedKey = "GuestsServed";
    public const string EndingSeenKey = "EndingSeen";

    public static long PlayedSeconds => SavedValues.ReadInt(PlayedSecondsKey, 0, 0);

    public static long GuestsServed => SavedValues.ReadInt(GuestsServedKey, 0, 0);

    /// <summary>Whether the ending was read and closed; until then it opens again at the next start.</summary>
    public static bool EndingSeen => SavedValues.ReadInt(EndingSeenKey, 0, 0) == 1;

    /// <summary>Adds played seconds; saved with the store's next commit.</summary>
    public static void AddPlayedSeconds(int seconds) => PlayerPrefs.SetInt(PlayedSecondsKey, Add(PlayedSeconds, seconds));

    /// <summary>Counts a guest served; saved with the store's next commit (the desk's cash is saved in the same frame).</summary>
    public static void AddGuestServed() => PlayerPrefs.SetInt(GuestsServedKey, Add(GuestsServed, 1));

    public static void SaveEndingSeen()
    {
        PlayerPrefs.SetInt(EndingSeenKey, 1);
        PlayerPrefs.Save();
    }

    // The store keeps 32-bit integers: a count stops at its top instead of wrapping to a negative.
    private static int Add(long value, int more) => (int)Math.Min(int.MaxValue, value + Math.Max(0, more));
}
