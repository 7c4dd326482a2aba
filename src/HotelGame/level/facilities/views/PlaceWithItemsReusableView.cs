/// <summary>
/// Exposes the place's reusable items read-only; assigning a new array changes what Items returns.
/// </summary>
public class PlaceWithItemsReusableView : PlaceWithCashPileView
{
    internal ItemReusableView[] _items = Array.Empty<ItemReusableView>();

    public IReadOnlyList<ItemReusableView> Items => _items;
}
