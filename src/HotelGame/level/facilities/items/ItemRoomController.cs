using Platform;

/// <summary>A bed of a room: a spot to clean, belonging to the room's area.</summary>
public sealed class ItemRoomController : ItemController
{
    public ItemRoomController(Transform transform, float radius, ItemType type, ItemReusableView view, int area)
        : base(transform, radius, type)
    {
        View = view;
        Area = area;
        view.Model = _model;
    }

    public int Area;

    public ItemReusableView View;
}
