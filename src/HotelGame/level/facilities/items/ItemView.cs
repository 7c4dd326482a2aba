using Core;

/// <summary>The scene side of an interaction spot: where it is and what kind it is.</summary>
public class ItemView : BehaviourWithModel<ItemModel>
{
    private ItemType _type;

    public ItemType Type => _type;

    /// <summary>A plain spot of <paramref name="type"/> on <paramref name="on"/>: a purchase, cash or hotel-list spot.</summary>
    public static ItemView On(Platform.GameObject on, ItemType type)
    {
        var view = on.AddComponent<ItemView>();
        view._type = type;
        return view;
    }

    protected void SetType(ItemType type) => _type = type;

    protected override void OnModelChanged(ItemModel model) { }
}
