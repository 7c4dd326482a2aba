using System.Numerics;

namespace Platform.Navigation;

/// <summary>A walkable rectangle of floor, centred on its object; it counts as floor while it is active.</summary>
public sealed class NavMeshFloor : Component
{
    private NavGrid? _paintedOn;
    private NavFootprint _footprint;

    /// <summary>Extent along the object's local X and Z, in metres.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    protected internal override void OnEnable()
    {
        var surface = NavMeshSurface.For(this);
        if (surface == null) return;
        _footprint = NavFootprint.FromTransform(Transform, Size, Offset);
        _paintedOn = surface.Grid;
        _paintedOn.AddFloor(_footprint);
    }

    protected internal override void OnDisable()
    {
        _paintedOn?.RemoveFloor(_footprint);
        _paintedOn = null;
    }
}
