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
        PlayerPrefs.SetInt(Key, (int)Math.Clamp((long)Owed + cash, 0, int.MaxValue));
        PlayerPrefs.Save();
    }

    /// <summary>
    /// Pays what is owed into the wallet, at most <paramref name="most"/> (one screen's reward); the debt shrinks in
    /// the same commit as the saved wallet.
    /// </summary>
    public static int Pay(GameManager manager, int most = int.MaxValue)
    {
        var owed = Owed;
        var model = manager.Model;
        // What a full wallet cannot take stays owed.
        var paid = (int)Math.Min(Math.Min(owed, Math.Max(0, most)), Math.Max(0L, (long)int.MaxValue - model.Cash));
        if (paid == 0) return 0;
        model.Credit(paid);
        manager.Ledger.Earn(CashSource.Reward, paid);
        PlayerPrefs.InOneCommit(static left =>
        {
            PlayerPrefs.SetInt(Key, left.Owed);
            left.Model.Save();
        }, (Owed: owed - paid, Model: model));
        model.SetChanged();
        return paid;
    }
}
