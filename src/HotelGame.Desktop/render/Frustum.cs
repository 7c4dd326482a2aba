/*
 * Turns a view-projection matrix into six inward-facing planes once, in the constructor, then
 * tests spheres and boxes against them by signed distance. Both tests may keep a shape just
 * outside a frustum corner, but neither drops one that reaches inside.
 */
using System.Numerics;

namespace HotelGame.Desktop.Render;

/// <summary>The six planes of a view-projection, for skipping what the camera cannot see.</summary>
public readonly struct Frustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    public Frustum(Matrix4x4 m)
    {
        // Vectors are rows here, so clip x, y, z and w are dot products with the matrix's columns;
        // -w <= x becomes c4 + c1 >= 0.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Normalise(c4 + c1);
        _right = Normalise(c4 - c1);
        _bottom = Normalise(c4 + c2);
        _top = Normalise(c4 - c2);
        // Assumes clip depth runs from -w to w, as in OpenGL; a 0-to-w projection would need c3
        // alone.
        _near = Normalise(c4 + c3);
        _far = Normalise(c4 - c3);
    }

    public bool SeesSphere(Vector3 centre, float radius) =>
        Distance(_left, centre) >= -radius && Distance(_right, centre) >= -radius
        && Distance(_bottom, centre) >= -radius && Distance(_top, centre) >= -radius
        && Distance(_near, centre) >= -radius && Distance(_far, centre) >= -radius;

    public bool SeesBox(Vector3 min, Vector3 max) =>
        Inside(_left, min, max) && Inside(_right, min, max) && Inside(_bottom, min, max)
        && Inside(_top, min, max) && Inside(_near, min, max) && Inside(_far, min, max);

    private static bool Inside(Vector4 plane, Vector3 min, Vector3 max)
    {
        // The corner furthest along the plane's normal decides whether the box is wholly outside.
        var p = new Vector3(plane.X >= 0 ? max.X : min.X, plane.Y >= 0 ? max.Y : min.Y, plane.Z >= 0 ? max.Z : min.Z);
        // With plane (1, 0, 0, 5), a box whose X spans -8 to -6 gives -1 and is outside.
        return Distance(plane, p) >= 0;
    }

    private static float Distance(Vector4 plane, Vector3 p) => plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W;

    private static Vector4 Normalise(Vector4 plane)
    {
        // W is divided too, so distances come out in world units, comparable with a radius.
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0 ? plane / length : plane;
    }
}
