namespace Game.Ads;

/// <summary>The rewards that other screens carry out: the cash magnet and a room upgrade card.</summary>
public interface IBoosterRewards
{
    /// <summary>Turns the cash magnet on; false when there is no magnet to turn on.</summary>
    bool ActivateMagnet();

    /// <summary>Takes the upgrade card <paramref name="card"/> of the open room upgrade screen; false when none is open.</summary>
    bool UpgradeRoomWithCard(int card);
}
