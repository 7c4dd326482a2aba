using Game.Config;

/// <summary>The elevator's model: the hotel it leads to, sold once the hotel reaches its last level; no levels of its own.</summary>
public sealed class ElevatorModel : EntityModel
{
    public ElevatorModel(string id, int lvl, EntityType type, ElevatorConfig config, int nextHotel, int maxLvl) : base(id, lvl, type)
    {
        TargetPurchaseValue = maxLvl;
        Area = config.Area;
        PricePurchase = config.PricePurchase;
        NextHotel = nextHotel;
    }

    public int NextHotel;

    public override int GetLvlLength() => 0;

    public override void GetUpdatedValues() { }
}
