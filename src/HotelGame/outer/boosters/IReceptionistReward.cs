namespace Game.Boosters;

/// <summary>The free-receptionist reward as the reception's upgrade spot sees it.</summary>
public interface IReceptionistReward
{
    /// <summary>Set once the player has stood on the reception's upgrade spot.</summary>
    bool PlayerOnItem { get; set; }

    /// <summary>At least one granted receptionist waits to be taken at the upgrade spot.</summary>
    bool BuyReception { get; }

    /// <summary>Receptionists granted and not taken yet.</summary>
    int Granted { get; }

    /// <summary>One more receptionist waits; saved at once.</summary>
    void Grant();

    /// <summary>The reception took one of the waiting receptionists; saved at once.</summary>
    void Take();
}
