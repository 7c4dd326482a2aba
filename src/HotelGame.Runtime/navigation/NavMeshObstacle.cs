namespace Platform.Navigation;

/// <summary>
/// Something walkers go around (a wall, a bed, a desk), centred on its object; it blocks while it is active, so
/// hiding a wall opens the way at once. One that moves must be repainted (<see cref="NavFootprintComponent.Repaint"/>).
/// </summary>
public sealed class NavMeshObstacle : NavFootprintComponent
{
    private float _clearance;

    /// <summary>
    /// How far walkers' bodies are kept from it wherever they stand (see <see cref="NavFootprint.Clearance"/>);
    /// 0, the default, keeps them the surface's agent radius away.
    /// </summary>
    public float Clearance
    {
        get => _clearance;
        set { _clearance = value; Repaint(); }
    }

    protected override void Paint(NavGrid grid, NavFootprint footprint) => grid.AddObstacle(footprint.WithClearance(_clearance));

    protected override void Erase(NavGrid grid, NavFootprint footprint) => grid.RemoveObstacle(footprint.WithClearance(_clearance));
}
