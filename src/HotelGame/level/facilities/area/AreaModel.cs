using Game.Config;

/// <summary>An area's model: bought as a whole once the hotel reaches its level; it has no levels of its own.</summary>
public sealed class AreaModel : EntityModel
{
    public AreaModel(string id, int lvl, EntityType type, AreaConfig config) : base(id, lvl, type)
    {
        PricePurchase = config.PricePurchase;
        TargetPurchaseValue = config.TargetLvl;
        UpdateModel();
    }

    public override int GetLvlLength() => 0;

    public override void GetUpdatedValues() { }
}
