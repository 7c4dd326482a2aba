namespace Platform.Navigation;

/// <summary>A walkable rectangle of floor, centred on its object; it counts as floor while it is active.</summary>
public sealed class NavMeshFloor : NavFootprintComponent
{
    protected override void Paint(NavGrid grid, NavFootprint footprint) => grid.AddFloor(footprint);

    protected override void Erase(NavGrid grid, NavFootprint footprint) => grid.RemoveFloor(footprint);
}
