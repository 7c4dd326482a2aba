/*
 * Keeps a world-space ball for exact overlap tests and a box around it for the sweep, both rebuilt
 * by Refresh after a change.
 */
using System.Numerics;

namespace Platform;

/// <summary>A ball of <see cref="Radius"/> (times the object's largest scale) around its centre.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    internal float WorldRadius;

    private protected override void RefreshShape()
    {
        var s = Vector3.Abs(Transform.LossyScale);
        // The largest axis scale wins, so the shape stays round: radius 0.5 at scale (1, -3, 2)
        // gives 1.5.
        WorldRadius = _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        var reach = new Vector3(MathF.Abs(WorldRadius) + BoundsMargin);
        BoundsMin = WorldCenter - reach;
        BoundsMax = WorldCenter + reach;
    }

    /// <summary>
    /// PhysicsSystem asks only one collider of a pair, so each pairing needs a case in both
    /// classes.
    /// </summary>
    internal override bool Overlaps(Collider other) => other switch
    {
        SphereCollider sphere => Overlap.SphereSphere(WorldCenter, WorldRadius, sphere.WorldCenter, sphere.WorldRadius),
        BoxCollider box => Overlap.SphereBox(WorldCenter, WorldRadius, box.WorldBox),
        _ => false,
    };
}
