/*
 * Turns the box's size and its object's transform into an oriented box for exact overlap tests and
 * an axis-aligned bound for the physics sweep.
 */
using System.Numerics;

namespace Platform;

/// <summary>A box of <see cref="Size"/> (times the object's scale), turned with its object.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full extent along the object's X, Y and Z.</summary>
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            // Only marks the shape stale; WorldBox and the bounds keep their old values until the
            // next Refresh.
            ShapeChanged();
        }
    }

    internal OrientedBox WorldBox;

    private protected override void RefreshShape()
    {
        WorldBox = new OrientedBox(WorldCenter, Transform.Rotation, _size * Vector3.Abs(Transform.LossyScale) * 0.5f);
        var h = WorldBox.HalfSize;
        var r = WorldBox.Rotation;
        // Sums each turned axis's absolute components times its half size: halves of (1, 1, 1)
        // turned 45° about Y reach 1.414 along X and Z, 1 along Y, plus the margin.
        var reach = Vector3.Abs(Vector3.Transform(Vector3.UnitX, r)) * MathF.Abs(h.X)
            + Vector3.Abs(Vector3.Transform(Vector3.UnitY, r)) * MathF.Abs(h.Y)
            + Vector3.Abs(Vector3.Transform(Vector3.UnitZ, r)) * MathF.Abs(h.Z)
            + new Vector3(BoundsMargin);
        BoundsMin = WorldCenter - reach;
        BoundsMax = WorldCenter + reach;
    }

    internal override bool Overlaps(Collider other) => other switch
    {
        SphereCollider sphere => Overlap.SphereBox(sphere.WorldCenter, sphere.WorldRadius, WorldBox),
        BoxCollider box => Overlap.BoxBox(WorldBox, box.WorldBox),
        _ => false,
    };
}
