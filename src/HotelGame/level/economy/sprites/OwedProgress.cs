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

    public static int Load(GameModel model) => Math.Max(0, PlayerPrefs.GetInt(Key + model.Hotel, 0));

    /// <summary>Adds <paramref name="units"/> to what the current hotel is owed, and saves it.</summary>
    public static void Add(GameModel model, int units)
    {
        PlayerPrefs.SetInt(Key + model.Hotel, Load(model) + units);
        PlayerPrefs.Save();
    }

    /// <summary>
    /// Credits one owed unit: the owed count goes down and the hotel's progress up, both written before the one
    /// flush, so a crash keeps either both or neither. False, and nothing changes, when nothing is owed.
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
