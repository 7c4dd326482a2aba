using Platform;

/// <summary>A shelf spot that gives toilet paper, or the dustbin spot.</summary>
public sealed class ItemUtilityController : ItemController
{
    public ItemUtilityController(Transform transform, float radius, ItemType type, ItemUtilityView view)
        : base(transform, radius, type)
    {
        View = view;
        view.Model = _model;
    }

    public ItemUtilityView View;
}
