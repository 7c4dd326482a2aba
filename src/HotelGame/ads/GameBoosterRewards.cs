using Game.UI;

namespace Game.Ads;

/// <summary>
/// The rewards other screens carry out, as far as this game has them: the best upgrade card of the open room upgrade
/// screen. There is no cash magnet yet.
/// </summary>
public sealed class GameBoosterRewards : IBoosterRewards
{
    public bool ActivateMagnet() => false;

    // Only an open screen takes the card: a reward that lands after the screen closed must not upgrade a room again.
    public bool UpgradeRoomWithCard(int card)
    {
        if (RoomUpgrade.Instance is not { Screen.IsOpen: true } upgrade) return false;
        upgrade.Room_Upgrade(card);
        return true;
    }
}
