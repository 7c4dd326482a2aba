using Platform;

/// <summary>A reception desk: the spot where the guest at the front of the line is served.</summary>
public sealed class ItemReceptionController : ItemController
{
    public ItemReceptionController(Transform transform, float radius, ItemType type, ItemView view)
        : base(transform, radius, type)
    {
        View = view;
        view.Model = _model;
    }

    public ItemView View;
}
