using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// The walkable surface of a level: a <see cref="NavGrid"/> over the level's ground that the floors and
/// obstacles beneath it paint while they are active. Set <see cref="Configure"/> before the object is activated.
/// The most recently enabled surface is the one agents walk on.
/// </summary>
public sealed class NavMeshSurface : Component
{
    private NavGrid? _grid;
    private NavPathFinder? _finder;

    public NavGrid Grid => _grid ?? throw new InvalidOperationException($"{this} was not configured");

    public NavPathFinder PathFinder => _finder ?? throw new InvalidOperationException($"{this} was not configured");

    public bool IsConfigured => _grid != null;

    /// <summary>Sets the ground the surface covers; floors and obstacles register into it when they wake.</summary>
    public void Configure(Vector2 min, Vector2 max, float cellSize = 0.25f, float agentRadius = 0.25f, float height = 0f)
    {
        if (_grid != null) throw new InvalidOperationException($"{this} is already configured");
        _grid = new NavGrid(min, max, cellSize, agentRadius, height);
        _finder = new NavPathFinder(_grid);
    }

    /// <summary>Uses a grid built elsewhere (a level check that already painted it).</summary>
    public void Configure(NavGrid grid)
    {
        if (_grid != null) throw new InvalidOperationException($"{this} is already configured");
        _grid = grid;
        _finder = new NavPathFinder(grid);
    }

    protected internal override void OnEnable() => GameObject.Runtime.Navigation.AddSurface(this);

    protected internal override void OnDisable() => GameObject.Runtime.Navigation.RemoveSurface(this);

    /// <summary>The surface a piece of ground belongs to: the one above it in the hierarchy, else the current one.</summary>
    internal static NavMeshSurface? For(Component component)
    {
        var own = component.GameObject.GetComponentInParent<NavMeshSurface>();
        if (own != null && own.IsActiveAndEnabled && own.IsConfigured) return own;
        return component.GameObject.Runtime.Navigation.Surface;
    }
}
