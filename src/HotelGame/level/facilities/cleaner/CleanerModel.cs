/*
 * Holds a cleaner's level table and copies out of it the values for the present level and the next
 * upgrade.
 */
using Game.Config;

/// <summary>A hired cleaner's model: its level table, whose current entry sets its walking speed.</summary>
public sealed class CleanerModel : EntityModel
{
    public CleanerModel(string id, int lvl, EntityType type, CleanerConfig config) : base(id, lvl, type)
    {
        PricePurchase = config.PricePurchase;
        Lvls = config.Lvls;
        Area = config.Area;
        TargetPurchaseValue = config.TargetPurchaseProgress;
        UpdateModel();
    }

    public float Speed;
    public CleanerLvlConfig[] Lvls;

    public override int GetLvlLength() => Lvls.Length;

    /// <summary>
    /// Speed comes from the current level, price and target from the next: with Lvl 0 and LvlNext
    /// 1, Lvls[0] and Lvls[1].
    /// </summary>
    public override void GetUpdatedValues()
    {
        TargetUpdateProgress = Lvls[LvlNext].TargetUpdateProgress;
        PriceNextLvl = Lvls[LvlNext].Price;
        Speed = Lvls[Lvl].Speed;
    }
}
