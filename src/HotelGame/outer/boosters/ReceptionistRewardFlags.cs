namespace Game.Boosters;

/// <summary>The flags as they stand without any booster: nothing granted.</summary>
public sealed class ReceptionistRewardFlags : IReceptionistReward
{
    public bool PlayerOnItem { get; set; }

    public bool BuyReception { get; set; }
}
