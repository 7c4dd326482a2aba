using System.Numerics;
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

    /// <summary>Whether a figure standing at <paramref name="at"/> is on this spot's drawn ground (<see cref="SpotArea"/>).</summary>
    public bool Holds(Vector3 at) => SpotArea.Holds(_transform.Position, _radius, at);

    public virtual void FireItemFinished() => ITEM_FINISHED?.Invoke(this);

    /// <summary>
    /// One frame of the player on the spot. What its handlers save (a unit off the wallet and onto what was paid, a
    /// unit off a pile and into the wallet, a purchase completed) is one commit, so a killed game keeps all or none.
    /// </summary>
    public virtual void FirePlayerOnItem()
    {
        var handlers = PLAYER_ON_ITEM;
        if (handlers != null) PlayerPrefs.InOneCommit(handlers, this);
    }

    public void FireUnitLeftToiletCabine() => UNIT_LEFT_TOILET_CABINE?.Invoke(this);
}
