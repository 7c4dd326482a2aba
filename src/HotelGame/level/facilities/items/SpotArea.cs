using System.Numerics;

/// <summary>
/// The one definition of the ground a spot acts on: a disc of the spot's radius around its point, on the floor.
/// The player's search asks it whether the player stands there, and every mark drawn on the floor for the spot is
/// sized by it, so what the player sees to step on is what acts.
/// </summary>
public static class SpotArea
{
    /// <summary>Where the "spot" pad texture fades out, as a share of its half-width: the pad's visible edge.</summary>
    public const float PadEdge = 0.92f;

    /// <summary>Whether <paramref name="at"/> stands on the disc of <paramref name="radius"/> around <paramref name="spot"/> (height aside).</summary>
    public static bool Holds(Vector3 spot, float radius, Vector3 at)
    {
        var dx = at.X - spot.X;
        var dz = at.Z - spot.Z;
        return dx * dx + dz * dz < radius * radius;
    }

    /// <summary>The width of a floor mark whose visible edge, at <paramref name="edge"/> of its half-width, is the disc's rim.</summary>
    public static float MarkWidth(float radius, float edge) => 2f * radius / edge;
}
