/// <summary>
/// Exposes the place's aim items read-only, empty until code in this assembly assigns the array.
/// </summary>
public class PlaceWithItemsAimView : PlaceWithCashPileView
{
    internal ItemAimView[] _items = Array.Empty<ItemAimView>();

    public IReadOnlyList<ItemAimView> Items => _items;
}
