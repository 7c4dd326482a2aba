using System.Numerics;

namespace HotelGame.Desktop.Render;

/// <summary>
/// Splits a scene's static shapes into the groups merged into one mesh each, in the order they are drawn: by
/// texture and by a square of floor, small things first, wide floors and the ground last. What is drawn first hides
/// what lies under it from the depth test, so those pixels are never shaded; software GL pays for every shaded pixel.
/// </summary>
public static class StaticGroups
{
    /// <summary>Side in metres of the floor square one group covers.</summary>
    public const float CellSize = 12f;

    /// <summary>Shapes with a larger footprint (square metres) are drawn after everything else.</summary>
    public const float BackdropArea = 60f;

    /// <summary>The groups in drawing order; each lists its members' indices in drawing order.</summary>
    public static List<StaticGroup> Plan(IReadOnlyList<StaticShape> shapes)
    {
        var order = new int[shapes.Count];
        var areas = new float[shapes.Count];
        for (var i = 0; i < shapes.Count; i++)
        {
            order[i] = i;
            areas[i] = Footprint(shapes[i]);
        }
        Array.Sort(areas, order);
        var groups = new Dictionary<Key, StaticGroup>();
        var planned = new List<StaticGroup>();
        var backdrops = new List<StaticGroup>();
        for (var k = 0; k < order.Length; k++)
        {
            var s = shapes[order[k]];
            var p = s.World.Translation;
            var backdrop = areas[k] > BackdropArea;
            var cutAway = s.CutAway && s.Texture == TextureLibrary.Plain;
            var key = backdrop ? new Key(true, s.Texture, cutAway, 0, 0)
                : new Key(false, s.Texture, cutAway, (int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize));
            if (!groups.TryGetValue(key, out var group))
            {
                groups[key] = group = new StaticGroup(s.Texture, cutAway, new List<int>());
                (backdrop ? backdrops : planned).Add(group);
            }
            group.Members.Add(order[k]);
        }
        // A backdrop group goes by its widest member, not its first: the ground shares its group with pavement
        // strips smaller than any floor, yet must come after the floors that lie over it.
        var widest = new float[backdrops.Count];
        for (var g = 0; g < backdrops.Count; g++) widest[g] = Footprint(shapes[backdrops[g].Members[^1]]);
        var byWidest = backdrops.ToArray();
        Array.Sort(widest, byWidest);
        planned.AddRange(byWidest);
        return planned;
    }

    public static float Footprint(in StaticShape s)
    {
        var m = s.World;
        var x = s.Size.X * new Vector3(m.M11, m.M12, m.M13).Length();
        var z = s.Size.Z * new Vector3(m.M31, m.M32, m.M33).Length();
        return x * z;
    }

    private readonly record struct Key(bool Backdrop, int Texture, bool CutAway, int X, int Z);
}
