using Game.Config;

/// <summary>The reception: its desks, the guests' line, its cash pile and its upgrade spot.</summary>
public sealed class ReceptionView : PlaceView
{
    internal RouteView _line = null!;
    internal ReceptionConfig _config = new();
    internal RoomConfig _roomconfig = new();
    internal ItemFillBarView[] _items = Array.Empty<ItemFillBarView>();
    internal CashPileView _cashPileView = null!;
    internal ItemView _itemCashPileView = null!;

    public IReadOnlyList<ItemFillBarView> Items => _items;

    public RouteView Line => _line;

    public ReceptionConfig Config => _config;

    public RoomConfig RoomConfig => _roomconfig;

    public CashPileView CashPileView => _cashPileView;

    public ItemView ItemCashPileView => _itemCashPileView;
}
