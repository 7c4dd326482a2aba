/// <summary>A place whose spots are cabins a roll of paper is brought to: a toilet block.</summary>
public abstract class PlaceWithItemsAimView : PlaceWithCashPileView
{
    protected ItemAimView[] _items = Array.Empty<ItemAimView>();

    protected PlaceWithItemsAimView(EntityType type) : base(type) { }

    public IReadOnlyList<ItemAimView> Items => _items;
}
