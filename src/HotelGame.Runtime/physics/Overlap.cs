/*
 * Stateless yes-or-no intersection tests on world-space spheres and oriented boxes, which the
 * colliders' own overlap checks call with shapes already worked out. The sphere tests compare
 * squared distances, avoiding a square root. The box test looks for an axis on which the two
 * boxes' projections leave a gap, and reports an overlap when it finds none.
 */
using System.Numerics;

namespace Platform;

/// <summary>Overlap tests of the collider shapes; touching counts as overlapping.</summary>
internal static class Overlap
{
    public static bool SphereSphere(Vector3 a, float ra, Vector3 b, float rb)
    {
        var r = ra + rb;
        return Vector3.DistanceSquared(a, b) <= r * r;
    }

    public static bool SphereBox(Vector3 center, float radius, OrientedBox box)
    {
        // In the box's own frame its faces line up with the axes, so clamping gives its nearest
        // point; a centre inside clamps to itself, at distance 0.
        var local = Vector3.Transform(center - box.Center, Quaternion.Inverse(box.Rotation));
        var closest = Vector3.Clamp(local, -box.HalfSize, box.HalfSize);
        return Vector3.DistanceSquared(local, closest) <= radius * radius;
    }

    /// <summary>Separating-axis test over the 15 candidate axes of two boxes.</summary>
    public static bool BoxBox(OrientedBox a, OrientedBox b)
    {
        Span<Vector3> axesA = stackalloc Vector3[3];
        Span<Vector3> axesB = stackalloc Vector3[3];
        Axes(a.Rotation, axesA);
        Axes(b.Rotation, axesB);
        var d = b.Center - a.Center;
        for (var i = 0; i < 3; i++)
        {
            if (Separated(axesA[i], d, a, axesA, b, axesB)) return false;
            if (Separated(axesB[i], d, a, axesA, b, axesB)) return false;
        }
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            var axis = Vector3.Cross(axesA[i], axesB[j]);
            // Parallel edges give no new axis; the face axes above already cover them.
            if (axis.LengthSquared() < 1e-8f) continue;
            // Unit length keeps the slack in Separated a plain distance.
            if (Separated(Vector3.Normalize(axis), d, a, axesA, b, axesB)) return false;
        }
        return true;
    }

    private static void Axes(Quaternion rotation, Span<Vector3> axes)
    {
        axes[0] = Vector3.Transform(Vector3.UnitX, rotation);
        axes[1] = Vector3.Transform(Vector3.UnitY, rotation);
        axes[2] = Vector3.Transform(Vector3.UnitZ, rotation);
    }

    /// <summary>
    /// Compares the centre distance along a unit axis with the sum of both boxes' half-extents
    /// there: aligned half sizes of 1 with centres 2.5 apart give 2.5 &gt; 2, a gap.
    /// </summary>
    private static bool Separated(Vector3 axis, Vector3 d, OrientedBox a, Span<Vector3> axesA, OrientedBox b, Span<Vector3> axesB)
    {
        var ra = a.HalfSize.X * MathF.Abs(Vector3.Dot(axesA[0], axis)) + a.HalfSize.Y * MathF.Abs(Vector3.Dot(axesA[1], axis))
            + a.HalfSize.Z * MathF.Abs(Vector3.Dot(axesA[2], axis));
        var rb = b.HalfSize.X * MathF.Abs(Vector3.Dot(axesB[0], axis)) + b.HalfSize.Y * MathF.Abs(Vector3.Dot(axesB[1], axis))
            + b.HalfSize.Z * MathF.Abs(Vector3.Dot(axesB[2], axis));
        // The slack lets touching boxes overlap despite rounding.
        return MathF.Abs(Vector3.Dot(d, axis)) > ra + rb + 1e-5f;
    }
}
