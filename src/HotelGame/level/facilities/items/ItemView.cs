using Core;

/// <summary>The scene side of an interaction spot: where it is and what kind it is.</summary>
public class ItemView : BehaviourWithModel<ItemModel>
{
    internal ItemType _type;

    public ItemType Type => _type;

    protected override void OnModelChanged(ItemModel model) { }
}
