namespace Game.Config;

public sealed class RoomConfig : EntityConfig
{
    public int PricePurchase { get; init; }

    public int TargetPurchaseProgress { get; init; }

    public int PurchaseProgressReward { get; init; }

    public int UpdateProgressReward { get; init; }

    public int StayFee { get; init; } = 2;

    public float StayDuration { get; init; } = 3f;

    /// <summary>One entry per room level, from level 0 (the bought room).</summary>
    public RoomLvlConfig[] Lvls { get; init; } = Array.Empty<RoomLvlConfig>();
}
