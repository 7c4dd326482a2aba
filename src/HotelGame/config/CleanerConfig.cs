namespace Game.Config;

public sealed class CleanerConfig : EntityConfig
{
    public int PricePurchase { get; init; }

    public int TargetPurchaseProgress { get; init; }

    /// <summary>One entry per cleaner level, from level 0 (the hired cleaner).</summary>
    public CleanerLvlConfig[] Lvls { get; init; } = Array.Empty<CleanerLvlConfig>();
}
