/*
 * Caches the world-space radius in Refresh, which PhysicsSystem runs on every collider before the
 * pair tests that read it through Overlaps.
 */
using System.Numerics;

namespace Platform;

/// <summary>A ball of <see cref="Radius"/> (times the object's largest scale) around its centre.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal float WorldRadius;

    internal override void Refresh()
    {
        base.Refresh();
        // Absolute, so a mirrored scale of (-2, 1, 1) with Radius 0.5 gives 1, not 0.5.
        var s = Vector3.Abs(Transform.LossyScale);
        WorldRadius = Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
    }

    internal override bool Overlaps(Collider other) => other switch
    {
        SphereCollider sphere => Overlap.SphereSphere(WorldCenter, WorldRadius, sphere.WorldCenter, sphere.WorldRadius),
        BoxCollider box => Overlap.SphereBox(WorldCenter, WorldRadius, box.WorldBox),
        _ => false,
    };
}
