using Core;
using Platform;

/// <summary>
/// An interaction spot: a place in the world with a radius and a kind. The character working on it lowers its
/// model's <see cref="ItemModel.Duration"/>; its facility listens to the events.
/// </summary>
public class ItemController
{
    public event Action<ItemController>? PLAYER_ON_ITEM;
    public event Action<ItemController>? ITEM_FINISHED;
    public event Action<ItemController>? UNIT_LEFT_TOILET_CABINE;

    private readonly ItemModel _model;
    private readonly Transform _transform;
    private readonly float _radius;
    private readonly ItemType _type;

    public ItemController(Transform transform, float radius, ItemType type)
    {
        ArgumentNullException.ThrowIfNull(transform);
        _model = new ItemModel();
        _transform = transform;
        _radius = radius;
        _type = type;
    }

    /// <summary>The spot's scene transform; its world position is where the spot is.</summary>
    public Transform Transform => _transform;

    public float Radius => _radius;

    public ItemType Type => _type;

    public ItemModel Model => _model;

    public virtual void FireItemFinished() => ITEM_FINISHED.SafeInvoke(this);

    public virtual void FirePlayerOnItem() => PLAYER_ON_ITEM.SafeInvoke(this);

    public void FireUnitLeftToiletCabine() => UNIT_LEFT_TOILET_CABINE.SafeInvoke(this);
}
