namespace Game.Config;

public sealed class UtilityConfig
{
    public int Area { get; init; }

    /// <summary>Hotel progress at which the shelf or dustbin appears.</summary>
    public int TargetPurchaseProgress { get; init; }
}
