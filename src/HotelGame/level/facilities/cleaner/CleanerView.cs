using Game.Config;

/// <summary>A cleaner to hire: its figure and the spot where it is bought and upgraded.</summary>
public sealed class CleanerView : EntityWithHudView
{
    private CleanerConfig _config = new();
    private CleanerUnitView _unitView = null!;
    private ItemView _itemBuyUpdateView = null!;

    public CleanerView() : base(EntityType.Cleaner) { }

    public CleanerConfig Config => _config;

    public CleanerUnitView UnitView => _unitView;

    public ItemView ItemBuyUpdateView => _itemBuyUpdateView;

    internal void Init(CleanerConfig config, PlaceShape place, CleanerUnitView unit)
    {
        _config = config;
        InitHud(place.Require(place.Hud, "badge"));
        _itemBuyUpdateView = place.Require(place.BuySpot, "purchase spot");
        _unitView = unit;
        MarkBuilt();
    }
}
