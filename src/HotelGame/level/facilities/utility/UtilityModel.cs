using Game.Config;

/// <summary>A shelf's or dustbin's model: it is never bought; it appears once its area is bought and progress reaches its target.</summary>
public sealed class UtilityModel : EntityModel
{
    public UtilityModel(string id, int lvl, EntityType type, UtilityConfig config) : base(id, lvl, type)
    {
        Area = config.Area;
        TargetPurchaseValue = config.TargetPurchaseProgress;
    }

    public override int GetLvlLength() => 0;

    public override void GetUpdatedValues() { }
}
