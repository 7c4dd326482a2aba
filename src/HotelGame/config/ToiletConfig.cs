/*
 * Adds purchase and stay settings to EntityConfig's number and area; only StayDuration has a
 * non-zero default.
 */
namespace Game.Config;

public sealed class ToiletConfig : EntityConfig
{
    public int PricePurchase { get; init; }

    public int TargetPurchaseProgress { get; init; }

    public int PurchaseProgressReward { get; init; }

    public int StayFee { get; init; }

    public float StayDuration { get; init; } = 3f;
}
