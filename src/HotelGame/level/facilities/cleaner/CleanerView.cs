using Game.Config;

/// <summary>A cleaner to hire: its figure and the spot where it is bought and upgraded.</summary>
public sealed class CleanerView : EntityWithHudView
{
    internal CleanerConfig _config = new();
    internal CleanerUnitView _unitView = null!;
    internal ItemView _itemBuyUpdateView = null!;

    public CleanerConfig Config => _config;

    public CleanerUnitView UnitView => _unitView;

    public ItemView ItemBuyUpdateView => _itemBuyUpdateView;
}
