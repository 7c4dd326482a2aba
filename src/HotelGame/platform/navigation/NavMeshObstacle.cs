using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// Something walkers go around (a wall, a bed, a desk), centred on its object; it blocks while it is active, so
/// hiding a wall opens the way at once. Obstacles are placed once: one that moves must be disabled and enabled.
/// </summary>
public sealed class NavMeshObstacle : Component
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
        _paintedOn.AddObstacle(_footprint);
    }

    protected internal override void OnDisable()
    {
        _paintedOn?.RemoveObstacle(_footprint);
        _paintedOn = null;
    }
}
