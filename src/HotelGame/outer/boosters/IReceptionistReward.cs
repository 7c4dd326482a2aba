namespace Game.Boosters;

/// <summary>The booster flags the reception's upgrade spot reads and writes.</summary>
public interface IReceptionistReward
{
    /// <summary>Set once the player has stood on the reception's upgrade spot.</summary>
    bool PlayerOnItem { get; set; }

    /// <summary>A free receptionist was granted and waits to be taken at the upgrade spot.</summary>
    bool BuyReception { get; set; }
}
