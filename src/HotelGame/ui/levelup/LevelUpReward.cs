using Platform;

namespace Game.UI;

/// <summary>
/// The level-up cash owed to the player: saved the moment the level rises and paid when the level-up screen is
/// closed, or at the next level start if the game was closed with the screen open.
/// </summary>
public static class LevelUpReward
{
    public const string Key = "LevelUpRewardOwed";

    public static int Owed => Math.Max(0, PlayerPrefs.GetInt(Key, 0));

    public static void Owe(int cash)
    {
        PlayerPrefs.SetInt(Key, Owed + cash);
        PlayerPrefs.Save();
    }

    /// <summary>Pays everything owed into the wallet; the debt is cleared in the same commit as the saved wallet.</summary>
    public static int Pay(GameManager manager)
    {
        var owed = Owed;
        if (owed == 0) return 0;
        var model = manager.Model;
        model.Cash += owed;
        manager.Ledger.Earn(CashSource.Reward, owed);
        PlayerPrefs.InOneCommit(static saved =>
        {
            PlayerPrefs.SetInt(Key, 0);
            saved.Save();
        }, model);
        model.SetChanged();
        return owed;
    }
}
