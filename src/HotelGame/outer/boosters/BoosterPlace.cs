using System.Numerics;
using Platform.Navigation;

/// <summary>
/// Where the game puts a booster it places itself (the briefcase's stops, the shoes): on the floor the player
/// walks at the start, nearest to the point it aims at, so a fixture of a player's level never swallows one.
/// </summary>
public static class BoosterPlace
{
    /// <summary>The aimed point when it is walkable, else the nearest walkable point (the aim itself when there is no floor at all).</summary>
    public static Vector3 OnFloor(NavGrid floor, Vector3 aim)
    {
        var anywhere = (floor.Width + floor.Depth) * floor.CellSize;
        return floor.TryNearestWalkable(aim, anywhere, out var at) ? at : aim;
    }
}
