using Game.Config;

/// <summary>A toilet block's model: bought once, no levels, so it is maxed from the start.</summary>
public sealed class ToiletModel : EntityModel
{
    public int VisualIndex;
    public float StayDuration;
    public int StayFee;

    public ToiletModel(string id, int lvl, EntityType type, ToiletConfig config, int visualIndex) : base(id, lvl, type)
    {
        VisualIndex = visualIndex;
        PricePurchase = config.PricePurchase;
        StayFee = config.StayFee;
        StayDuration = config.StayDuration;
        PurchaseProgressReward = config.PurchaseProgressReward;
        Area = config.Area;
        TargetPurchaseValue = config.TargetPurchaseProgress;
        UpdateModel();
    }

    public override int GetLvlLength() => 0;

    public override void GetUpdatedValues() { }
}
