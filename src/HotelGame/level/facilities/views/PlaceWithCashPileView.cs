/// <summary>
/// Keeps a place's cash pile and its spot, both null until InitCashPile takes them from the shape;
/// that call sets up no walls, so InitWalls is needed as well.
/// </summary>
public abstract class PlaceWithCashPileView : PlaceWithWallsView
{
    private CashPileView _cashPileView = null!;
    private ItemView _itemCashPileView = null!;

    protected PlaceWithCashPileView(EntityType type) : base(type) { }

    public CashPileView CashPileView => _cashPileView;

    public ItemView ItemCashPileView => _itemCashPileView;

    protected void InitCashPile(PlaceShape place)
    {
        _cashPileView = place.Require(place.CashPile, "cash pile");
        _itemCashPileView = place.Require(place.CashSpot, "cash pile spot");
    }
}
