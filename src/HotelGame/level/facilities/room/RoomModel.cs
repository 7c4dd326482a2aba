/*
 * Copies a room's config into the live model and reads the figures that depend on its level from
 * the level table.
 */
using Game.Config;

/// <summary>A guest room's model: its look, its stay and cleaning figures, and its level table.</summary>
public sealed class RoomModel : EntityModel
{
    public int VisualIndex;
    public float CleaningTime;
    /// <summary>
    /// Starts as the config's fee; a saved upgrade fee replaces it when the controller restores the
    /// room.
    /// </summary>
    public int StayFee;
    public float StayDuration;
    public RoomLvlConfig[] Lvls;

    public RoomModel(string id, int lvl, EntityType type, RoomConfig config, int visualIndex) : base(id, lvl, type)
    {
        VisualIndex = visualIndex;
        StayDuration = config.StayDuration;
        StayFee = config.StayFee;
        PricePurchase = config.PricePurchase;
        PurchaseProgressReward = config.PurchaseProgressReward;
        UpdateProgressReward = config.UpdateProgressReward;
        Area = config.Area;
        Lvls = config.Lvls;
        TargetPurchaseValue = config.TargetPurchaseProgress;
        // Comes after Lvls is set, because GetUpdatedValues indexes that table.
        UpdateModel();
    }

    public override int GetLvlLength() => Lvls.Length;

    public override void GetUpdatedValues()
    {
        // Target and price belong to the next level, cleaning time to the current one.
        TargetUpdateProgress = Lvls[LvlNext].TargetUpdateProgress;
        PriceNextLvl = Lvls[LvlNext].Price;
        CleaningTime = Lvls[Lvl].CleaningTime;
    }
}
