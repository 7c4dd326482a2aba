using System.Numerics;

namespace Game.Level.Loading;

/// <summary>
/// One piece of the hotel's outside beyond what every hotel gets from its walls and spawn (grass, pavement, street,
/// trees, awning): a stretch of sand, sea, a pool, a promenade or a flower bed (a rectangle by centre and size), or
/// a palm, a lounger or a parasol (a point). Nothing of it is walkable.
/// </summary>
public sealed class OutsideEntry
{
    public string Kind { get; init; } = "";

    public Vector2 At { get; init; }

    /// <summary>Metres each way, for the kinds that cover ground; the single pieces keep their own size.</summary>
    public Vector2 Size { get; init; } = Vector2.One;

    public float Yaw { get; init; }
}
