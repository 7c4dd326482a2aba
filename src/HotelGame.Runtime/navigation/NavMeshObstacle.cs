namespace Platform.Navigation;

/// <summary>
/// Something walkers go around (a wall, a bed, a desk), centred on its object; it blocks while it is active, so
/// hiding a wall opens the way at once. One that moves must be repainted (<see cref="NavFootprintComponent.Repaint"/>).
/// </summary>
public sealed class NavMeshObstacle : NavFootprintComponent
{
    protected override void Paint(NavGrid grid, NavFootprint footprint) => grid.AddObstacle(footprint);

    protected override void Erase(NavGrid grid, NavFootprint footprint) => grid.RemoveObstacle(footprint);
}
