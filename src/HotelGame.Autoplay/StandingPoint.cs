using System.Numerics;
using Platform.Navigation;

namespace Game.AutoPlay;

/// <summary>
/// Where to stand to work on a spot: inside its radius, on the walkable surface, and outside the radius of every
/// spot registered before it, since the player acts on the first registered spot it stands in.
/// </summary>
public static class StandingPoint
{
    private const int Directions = 8;
    private static readonly float[] Rings = { 0f, 0.45f, 0.75f };

    public static Vector3 For(ItemController spot, IReadOnlyList<ItemController> items, NavGrid? grid)
    {
        var centre = spot.Transform.Position;
        var earlier = IndexOf(items, spot);
        for (var r = 0; r < Rings.Length; r++)
        {
            var steps = r == 0 ? 1 : Directions;
            for (var d = 0; d < steps; d++)
            {
                var angle = d * MathF.Tau / Directions;
                var at = centre + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (spot.Radius * Rings[r]);
                if (grid != null && !grid.IsWalkable(at)) continue;
                if (!InsideEarlier(items, earlier, at)) return at;
            }
        }
        return centre;
    }

    private static bool InsideEarlier(IReadOnlyList<ItemController> items, int count, Vector3 at)
    {
        for (var i = 0; i < count; i++)
            if (Vector3.Distance(items[i].Transform.Position, at) < items[i].Radius + 0.15f) return true;
        return false;
    }

    private static int IndexOf(IReadOnlyList<ItemController> items, ItemController spot)
    {
        for (var i = 0; i < items.Count; i++)
            if (items[i] == spot) return i;
        return items.Count;
    }
}
