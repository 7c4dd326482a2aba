using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// A rectangle on the ground (the XZ plane), possibly turned: a floor that can be walked on or the base of
/// something that blocks the way.
/// </summary>
public readonly struct NavFootprint
{
    public NavFootprint(Vector2 center, Vector2 halfSize, Vector2 axisX, Vector2 axisZ, float clearance = 0f)
    {
        Center = center;
        HalfSize = Vector2.Abs(halfSize);
        AxisX = axisX;
        AxisZ = axisZ;
        Clearance = Math.Max(0f, clearance);
    }

    public Vector2 Center { get; }

    public Vector2 HalfSize { get; }

    /// <summary>Unit direction of the rectangle's local X axis on the ground.</summary>
    public Vector2 AxisX { get; }

    /// <summary>Unit direction of the rectangle's local Z axis on the ground.</summary>
    public Vector2 AxisZ { get; }

    /// <summary>
    /// For an obstacle: how far every walker's body is kept from it, in metres, however the grid's cells fall
    /// (a wall a swinging arm must not cross); 0 grows it by the grid's agent radius around cell centres.
    /// </summary>
    public float Clearance { get; }

    /// <summary>The same rectangle keeping walkers <paramref name="clearance"/> metres clear.</summary>
    public NavFootprint WithClearance(float clearance) => new(Center, HalfSize, AxisX, AxisZ, clearance);

    /// <summary>An axis-aligned rectangle centred on (<paramref name="x"/>, <paramref name="z"/>).</summary>
    public static NavFootprint Aligned(float x, float z, float sizeX, float sizeZ) =>
        new(new Vector2(x, z), new Vector2(sizeX, sizeZ) * 0.5f, Vector2.UnitX, Vector2.UnitY);

    /// <summary>A rectangle of <paramref name="size"/> (X and Z extents) turned by <paramref name="yawDegrees"/>.</summary>
    public static NavFootprint Turned(float x, float z, float sizeX, float sizeZ, float yawDegrees)
    {
        var r = yawDegrees * Euler.Deg2Rad;
        var (sin, cos) = MathF.SinCos(r);
        // Yaw turns clockwise seen from above: local +X goes to (cos, -sin), local +Z to (sin, cos).
        return new NavFootprint(new Vector2(x, z), new Vector2(sizeX, sizeZ) * 0.5f, new Vector2(cos, -sin), new Vector2(sin, cos));
    }

    /// <summary>The footprint of a box of <paramref name="size"/> (local X and Z) centred on a transform's origin.</summary>
    public static NavFootprint FromTransform(Transform transform, Vector2 size, Vector2 offset)
    {
        var scale = transform.LossyScale;
        var center = transform.TransformPoint(new Vector3(offset.X, 0f, offset.Y));
        var ax = Flatten(transform.TransformDirection(Vector3.UnitX));
        var az = Flatten(transform.TransformDirection(Vector3.UnitZ));
        var half = new Vector2(size.X * MathF.Abs(scale.X), size.Y * MathF.Abs(scale.Z)) * 0.5f;
        return new NavFootprint(new Vector2(center.X, center.Z), half, ax, az);
    }

    /// <summary>True when the point lies inside the rectangle grown by <paramref name="margin"/> on every side.</summary>
    public bool Contains(float x, float z, float margin)
    {
        var dx = x - Center.X;
        var dz = z - Center.Y;
        return MathF.Abs(dx * AxisX.X + dz * AxisX.Y) <= HalfSize.X + margin
            && MathF.Abs(dx * AxisZ.X + dz * AxisZ.Y) <= HalfSize.Y + margin;
    }

    /// <summary>
    /// True when the point is at most <paramref name="distance"/> from the rectangle (rounded corners: the true
    /// distance, so a point off a corner is measured to the corner).
    /// </summary>
    public bool IsWithin(float x, float z, float distance)
    {
        var dx = x - Center.X;
        var dz = z - Center.Y;
        var outX = MathF.Max(0f, MathF.Abs(dx * AxisX.X + dz * AxisX.Y) - HalfSize.X);
        var outZ = MathF.Max(0f, MathF.Abs(dx * AxisZ.X + dz * AxisZ.Y) - HalfSize.Y);
        return outX * outX + outZ * outZ <= distance * distance;
    }

    /// <summary>The axis-aligned bounds of the rectangle grown by <paramref name="margin"/>.</summary>
    public void Bounds(float margin, out Vector2 min, out Vector2 max)
    {
        var hx = HalfSize.X + margin;
        var hz = HalfSize.Y + margin;
        var ex = MathF.Abs(AxisX.X) * hx + MathF.Abs(AxisZ.X) * hz;
        var ez = MathF.Abs(AxisX.Y) * hx + MathF.Abs(AxisZ.Y) * hz;
        min = new Vector2(Center.X - ex, Center.Y - ez);
        max = new Vector2(Center.X + ex, Center.Y + ez);
    }

    private static Vector2 Flatten(Vector3 v)
    {
        var f = new Vector2(v.X, v.Z);
        var len = f.Length();
        return len < 1e-6f ? Vector2.UnitX : f / len;
    }
}
