using Game.Domain;
using Platform;

namespace Game.Modules.UISprites;

/// <summary>
/// Progress awarded but not yet credited, saved per hotel the moment it is awarded: the sprites still flying, or
/// those that never landed because the game was closed. Each level's threshold is exactly the sum of its rewards,
/// so a unit lost here would keep the hotel from ever levelling up again.
/// </summary>
public static class OwedProgress
{
    public const string Key = "ProgressOwed";
    public const string PendingKey = "ProgressPending";

    public static int Load(GameModel model) => Math.Max(0, PlayerPrefs.GetInt(Key + model.Hotel, 0));

    /// <summary>Adds <paramref name="units"/> to what the current hotel is owed, and saves it.</summary>
    public static void Add(GameModel model, int units)
    {
        PlayerPrefs.SetInt(Key + model.Hotel, Load(model) + units);
        PlayerPrefs.Save();
    }

    /// <summary>
    /// An award decided but not yet made (a room's upgrade award, made when its upgrade screen closes). Saved now,
    /// so a game closed before the award still gets it at the next level start.
    /// </summary>
    public static void AddPending(GameModel model, int units)
    {
        if (units <= 0) return;
        PlayerPrefs.SetInt(PendingKey + model.Hotel, Math.Max(0, PlayerPrefs.GetInt(PendingKey + model.Hotel, 0)) + units);
        PlayerPrefs.Save();
    }

    /// <summary>
    /// The pending award is being made now: it leaves the pending count; the caller makes this and the award that
    /// follows one commit.
    /// </summary>
    public static void TakePending(GameModel model, int units)
    {
        var left = Math.Max(0, PlayerPrefs.GetInt(PendingKey + model.Hotel, 0) - units);
        PlayerPrefs.SetInt(PendingKey + model.Hotel, left);
    }

    /// <summary>
    /// Holds what is owed and pending to at most <paramref name="most"/> each: more than a hotel's whole progress
    /// comes from no play, and crediting two billion units one commit at a time would hang the start.
    /// </summary>
    public static void Bound(GameModel model, int most)
    {
        foreach (var key in new[] { Key + model.Hotel, PendingKey + model.Hotel })
        {
            var units = PlayerPrefs.GetInt(key, 0);
            if (units <= most) continue;
            SavedValues.ReportAndKeep(key, $"is {units}, more than this hotel's whole progress; read as {most}");
            PlayerPrefs.SetInt(key, most);
        }
    }

    /// <summary>Turns whatever is still pending into owed progress (a game closed before its award was made).</summary>
    public static void PendingToOwed(GameModel model)
    {
        var pending = Math.Max(0, PlayerPrefs.GetInt(PendingKey + model.Hotel, 0));
        if (pending == 0) return;
        PlayerPrefs.SetInt(PendingKey + model.Hotel, 0);
        Add(model, pending);
    }

    /// <summary>
    /// Credits one owed unit: the owed count goes down and the hotel's progress up; the caller makes both one commit.
    /// False, and nothing changes, when nothing is owed.
    /// </summary>
    public static bool CreditOne(GameModel model, out int progress)
    {
        var owed = Load(model);
        progress = model.LoadProgress();
        if (owed == 0) return false;
        PlayerPrefs.SetInt(Key + model.Hotel, owed - 1);
        progress++;
        model.SaveProgress(progress);
        return true;
    }
}
