using Platform;

/// <summary>An interaction spot: a point in the world with a radius and a kind, registered while it can be used.</summary>
public class ItemController
{
    public event Action<ItemController>? PLAYER_ON_ITEM;
    public event Action<ItemController>? ITEM_FINISHED;
    public event Action<ItemController>? UNIT_LEFT_TOILET_CABINE;

    protected ItemModel _model = new();
    protected Transform _transform;
    protected float _radius;
    protected ItemType _type;

    public ItemController(Transform transform, float radius, ItemType type)
    {
        _transform = transform;
        _radius = radius;
        _type = type;
        Marks = transform.GameObject.GetComponent<SpotMarks>();
        Marks?.Fit(radius);
    }

    /// <summary>What the spot draws on the floor, sized to its radius; null for a spot built without marks.</summary>
    public SpotMarks? Marks { get; }

    public Transform Transform => _transform;

    public float Radius => _radius;

    public ItemType Type => _type;

    public ItemModel Model => _model;

    public virtual void FireItemFinished() => ITEM_FINISHED?.Invoke(this);

    public virtual void FirePlayerOnItem() => PLAYER_ON_ITEM?.Invoke(this);

    public void FireUnitLeftToiletCabine() => UNIT_LEFT_TOILET_CABINE?.Invoke(this);
}
