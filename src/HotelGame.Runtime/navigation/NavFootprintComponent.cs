using System.Numerics;

namespace Platform.Navigation;

/// <summary>A rectangle centred on its object that marks the walkable grid while it is active.</summary>
public abstract class NavFootprintComponent : Component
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

    protected abstract void Paint(NavGrid grid, NavFootprint footprint);

    protected abstract void Erase(NavGrid grid, NavFootprint footprint);

    protected internal override void OnEnable()
    {
        var surface = NavMeshSurface.For(this);
        if (surface == null) return;
        _footprint = NavFootprint.FromTransform(Transform, _size, _offset);
        _paintedOn = surface.Grid;
        Paint(_paintedOn, _footprint);
    }

    protected internal override void OnDisable()
    {
        if (_paintedOn != null) Erase(_paintedOn, _footprint);
        _paintedOn = null;
    }
}
