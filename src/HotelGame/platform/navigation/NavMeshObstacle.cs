using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// Something walkers go around (a wall, a bed, a desk), centred on its object; it blocks while it is active, so
/// hiding a wall opens the way at once. One that moves must be repainted (<see cref="Repaint"/>).
/// </summary>
public sealed class NavMeshObstacle : Component
{
    private NavGrid? _paintedOn;
    private NavFootprint _footprint;

    /// <summary>Extent along the object's local X and Z, in metres.</summary>
    private Vector2 _size = Vector2.One;
    private Vector2 _offset;

    public Vector2 Size
    {
        get => _size;
        set { _size = value; Repaint(); }
    }

    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; Repaint(); }
    }

    /// <summary>Paints the footprint again where the object stands now (after it was moved or resized).</summary>
    public void Repaint()
    {
        if (_paintedOn == null) return;
        OnDisable();
        OnEnable();
    }

    protected internal override void OnEnable()
    {
        var surface = NavMeshSurface.For(this);
        if (surface == null) return;
        _footprint = NavFootprint.FromTransform(Transform, _size, _offset);
        _paintedOn = surface.Grid;
        _paintedOn.AddObstacle(_footprint);
    }

    protected internal override void OnDisable()
    {
        _paintedOn?.RemoveObstacle(_footprint);
        _paintedOn = null;
    }
}
