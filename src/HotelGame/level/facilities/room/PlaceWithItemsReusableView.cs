/// <summary>A place whose work spots are used over and over, each with its two looks: a room and its beds.</summary>
public abstract class PlaceWithItemsReusableView : PlaceWithCashPileView
{
    protected ItemReusableView[] _items = Array.Empty<ItemReusableView>();

    protected PlaceWithItemsReusableView(EntityType type) : base(type) { }

    public IReadOnlyList<ItemReusableView> Items => _items;
}
