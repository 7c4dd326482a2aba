using Platform;

namespace Game.Boosters;

/// <summary>
/// The free receptionists granted and not yet taken, kept in the store: a reward earned just before the game
/// closes is still waiting at the reception after a restart.
/// </summary>
public sealed class ReceptionistRewardFlags : IReceptionistReward
{
    public const string GrantedKey = "FreeReceptionists";

    public bool PlayerOnItem { get; set; }

    public int Granted => Math.Max(0, PlayerPrefs.GetInt(GrantedKey, 0));

    public bool BuyReception => Granted > 0;

    public void Grant() => Store(Granted + 1);

    public void Take()
    {
        if (Granted > 0) Store(Granted - 1);
    }

    private static void Store(int granted)
    {
        PlayerPrefs.SetInt(GrantedKey, granted);
        PlayerPrefs.Save();
    }
}
