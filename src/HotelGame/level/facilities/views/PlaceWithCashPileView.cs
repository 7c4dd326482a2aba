public class PlaceWithCashPileView : PlaceWithWallsView
{
    internal CashPileView _cashPileView = null!;
    internal ItemView _itemCashPileView = null!;

    public CashPileView CashPileView => _cashPileView;

    public ItemView ItemCashPileView => _itemCashPileView;
}
