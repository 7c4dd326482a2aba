using System.Numerics;

namespace Platform;

/// <summary>A box of <see cref="Size"/> (times the object's scale), turned with its object.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full extent along the object's X, Y and Z.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    internal OrientedBox WorldBox;

    internal override void Refresh()
    {
        base.Refresh();
        WorldBox = new OrientedBox(WorldCenter, Transform.Rotation, Size * Vector3.Abs(Transform.LossyScale) * 0.5f);
    }

    internal override bool Overlaps(Collider other) => other switch
    {
        SphereCollider sphere => Overlap.SphereBox(sphere.WorldCenter, sphere.WorldRadius, WorldBox),
        BoxCollider box => Overlap.BoxBox(WorldBox, box.WorldBox),
        _ => false,
    };
}
