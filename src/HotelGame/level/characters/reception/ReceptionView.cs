/*
 * Holds the built parts that ReceptionController works from, filled in by ReceptionBuilder through
 * Init; until then the desk list is empty and the line and cash pile are null.
 */
using Game.Config;

/// <summary>The reception: its desks, the guests' line, its cash pile and its upgrade spot.</summary>
public sealed class ReceptionView : PlaceView
{
    private RouteView _line = null!;
    private ReceptionConfig _config = new();
    private readonly RoomConfig _roomconfig = new();
    private ItemFillBarView[] _items = Array.Empty<ItemFillBarView>();
    private CashPileView _cashPileView = null!;
    private ItemView _itemCashPileView = null!;

    public ReceptionView() : base(EntityType.Reception) { }

    public IReadOnlyList<ItemFillBarView> Items => _items;

    public RouteView Line => _line;

    public ReceptionConfig Config => _config;

    public RoomConfig RoomConfig => _roomconfig;

    public CashPileView CashPileView => _cashPileView;

    public ItemView ItemCashPileView => _itemCashPileView;

    /// <summary>
    /// MarkBuilt runs last, so the view is marked only after its config, desks, line and both cash
    /// pile parts are in place.
    /// </summary>
    internal void Init(ReceptionConfig config, PlaceShape place, ItemFillBarView[] desks, RouteView line)
    {
        _config = config;
        InitPlace(place);
        _items = desks;
        _line = line;
        _cashPileView = place.Require(place.CashPile, "cash pile");
        _itemCashPileView = place.Require(place.CashSpot, "cash pile spot");
        MarkBuilt();
    }
}
