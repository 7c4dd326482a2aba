/*
 * Appends boxes, planes, cylinders, spheres and capsules to a mesh that may already hold other
 * shapes. Add bundles the target mesh, transform, colour and UV mode into a Writer and picks a
 * builder, which works in local space with half extents. Builders send each point through
 * Writer.Vertex, which places it in the world and returns its index, then join those indices into
 * outward-facing triangles. Sphere and Capsule share Grid for that last step, so they must emit
 * their rows from top to bottom. VertexCount predicts what Add will append, letting a caller test
 * MeshData.Fits beforehand.
 */
using System.Numerics;
using Platform;

namespace HotelGame.Desktop.Render.Mesh;

/// <summary>
/// Writes the runtime's shape kinds into a <see cref="MeshData"/>: centred on the origin with full extent
/// <c>size</c>, then moved by <c>world</c> (which carries no size).
/// </summary>
public static class Primitives
{
    /// <summary>
    /// Must agree with what the builders emit, so change both together. With 8 segments and 4 rings
    /// a cylinder takes 18 + 20 = 38, a sphere 9 * 5 = 45 and a capsule 9 * 6 = 54.
    /// </summary>
    public static int VertexCount(ShapeKind kind, Detail detail) => kind switch
    {
        ShapeKind.Box => 24,
        ShapeKind.Plane => 4,
        ShapeKind.Cylinder => 2 * (detail.Segments + 1) + 2 * (detail.Segments + 2),
        ShapeKind.Sphere => (detail.Segments + 1) * (detail.Rings + 1),
        _ => (detail.Segments + 1) * (2 * (detail.Rings / 2 + 1)),
    };

    /// <summary>
    /// Room is not checked here: AddVertex throws at the limit, leaving the vertices already
    /// written in the mesh.
    /// </summary>
    public static void Add(MeshData mesh, ShapeKind kind, Vector3 size, in Matrix4x4 world, Color32 color, UvMode uv, Detail detail)
    {
        var writer = new Writer(mesh, world, color, uv);
        switch (kind)
        {
            case ShapeKind.Box: Box(writer, size * 0.5f); break;
            case ShapeKind.Plane: Plane(writer, size * 0.5f); break;
            case ShapeKind.Cylinder: Cylinder(writer, size * 0.5f, detail.Segments); break;
            case ShapeKind.Sphere: Sphere(writer, size * 0.5f, detail); break;
            default: Capsule(writer, size * 0.5f, detail); break;
        }
    }

    /// <summary>
    /// Faces share no corners, since each needs its own flat normal; hence 24 vertices rather than
    /// 8.
    /// </summary>
    private static void Box(Writer w, Vector3 h)
    {
        Face(w, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, h);
        Face(w, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ, h);
        Face(w, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, h);
        Face(w, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitX, h);
        Face(w, Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX, h);
        Face(w, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, h);
    }

    /// <summary>One box face; <paramref name="u"/> × <paramref name="v"/> must point along <paramref name="n"/>.</summary>
    private static void Face(Writer w, Vector3 n, Vector3 u, Vector3 v, Vector3 h)
    {
        var centre = n * h;
        var du = u * h;
        var dv = v * h;
        var a = w.Vertex(centre - du - dv, n, new Vector2(0, 0));
        var b = w.Vertex(centre - du + dv, n, new Vector2(1, 0));
        var c = w.Vertex(centre + du + dv, n, new Vector2(1, 1));
        var d = w.Vertex(centre + du - dv, n, new Vector2(0, 1));
        // Going from a along u first, then v, is counter-clockwise around n only because u × v =
        // n.
        w.Mesh.AddQuad(a, d, c, b);
    }

    /// <summary>
    /// Ignores the Y extent and faces +Y only.
    /// </summary>
    private static void Plane(Writer w, Vector3 h)
    {
        var n = Vector3.UnitY;
        var a = w.Vertex(new Vector3(-h.X, 0, -h.Z), n, new Vector2(0, 0));
        var b = w.Vertex(new Vector3(-h.X, 0, h.Z), n, new Vector2(0, 1));
        var c = w.Vertex(new Vector3(h.X, 0, h.Z), n, new Vector2(1, 1));
        var d = w.Vertex(new Vector3(h.X, 0, -h.Z), n, new Vector2(1, 0));
        w.Mesh.AddQuad(a, b, c, d);
    }

    private static void Cylinder(Writer w, Vector3 h, int segments)
    {
        var first = w.Mesh.VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var (s, c) = MathF.SinCos(i * MathF.Tau / segments);
            var p = new Vector3(s * h.X, 0, c * h.Z);
            // Dividing by the radii keeps the normal perpendicular on an oval: with radii 2 and 1,
            // the 45° step gives about (0.45, 0, 0.89), leaning towards the short axis.
            var normal = Vector3.Normalize(new Vector3(s / h.X, 0, c / h.Z));
            var u = i / (float)segments;
            w.Vertex(p - Vector3.UnitY * h.Y, normal, new Vector2(u, 1));
            w.Vertex(p + Vector3.UnitY * h.Y, normal, new Vector2(u, 0));
        }
        // Vertices alternate bottom and top, so a column starts every two indices. The extra last
        // column repeats the first position with u = 1, so the texture does not run backwards
        // across the seam.
        for (var i = 0; i < segments; i++)
        {
            var a = first + i * 2;
            w.Mesh.AddQuad(a, a + 2, a + 3, a + 1);
        }
        Cap(w, h, segments, 1f);
        Cap(w, h, segments, -1f);
    }

    /// <summary>
    /// The rim is written again because its normal points along Y, unlike the wall's. The side is 1
    /// for the top and -1 for the bottom.
    /// </summary>
    private static void Cap(Writer w, Vector3 h, int segments, float side)
    {
        var n = Vector3.UnitY * side;
        var centre = w.Vertex(n * h.Y, n, new Vector2(0.5f, 0.5f));
        for (var i = 0; i <= segments; i++)
        {
            var (s, c) = MathF.SinCos(i * MathF.Tau / segments);
            w.Vertex(new Vector3(s * h.X, side * h.Y, c * h.Z), n, new Vector2(0.5f + s * 0.5f, 0.5f + c * 0.5f));
        }
        for (var i = 0; i < segments; i++)
        {
            // Increasing angle turns from +Z to +X, counter-clockwise seen from above, so the
            // bottom cap swaps the order to face down.
            if (side > 0) w.Mesh.AddTriangle(centre, centre + 1 + i, centre + 2 + i);
            else w.Mesh.AddTriangle(centre, centre + 2 + i, centre + 1 + i);
        }
    }

    private static void Sphere(Writer w, Vector3 h, Detail d)
    {
        var first = w.Mesh.VertexCount;
        for (var ring = 0; ring <= d.Rings; ring++)
        {
            var (sinPolar, cosPolar) = MathF.SinCos(ring * MathF.PI / d.Rings);
            for (var i = 0; i <= d.Segments; i++)
            {
                var (s, c) = MathF.SinCos(i * MathF.Tau / d.Segments);
                var unit = new Vector3(s * sinPolar, cosPolar, c * sinPolar);
                w.Vertex(unit * h, Vector3.Normalize(unit / h), new Vector2(i / (float)d.Segments, ring / (float)d.Rings));
            }
        }
        Grid(w, first, d.Segments, d.Rings);
    }

    private static void Capsule(Writer w, Vector3 h, Detail d)
    {
        // The domes' height is the mean of the X and Z radii, capped at half the height. A size of
        // (0.46, 0.72, 0.36) gives 0.205 and leaves 0.155 of straight wall either side of the
        // middle; a squat shape leaves none and becomes an ellipsoid.
        var radiusY = MathF.Min(h.Y, (h.X + h.Z) * 0.5f);
        var straight = h.Y - radiusY;
        // An odd ring count rounds down, and fewer than 2 rings would make the polar step divide
        // by zero.
        var half = d.Rings / 2;
        var first = w.Mesh.VertexCount;
        var rows = 2 * (half + 1);
        for (var row = 0; row < rows; row++)
        {
            // The top hemisphere runs from the pole to the equator, the bottom one from the equator to its pole.
            var top = row <= half;
            // With 4 rings the rows lie at 0, 45, 90, then 90, 135, 180 degrees. The doubled
            // equator, shifted up and down, forms the straight wall when Grid joins its two rows.
            var polar = top ? row * MathF.PI * 0.5f / half : MathF.PI * 0.5f + (row - half - 1) * MathF.PI * 0.5f / half;
            var (sinPolar, cosPolar) = MathF.SinCos(polar);
            var shift = top ? straight : -straight;
            for (var i = 0; i <= d.Segments; i++)
            {
                var (s, c) = MathF.SinCos(i * MathF.Tau / d.Segments);
                var unit = new Vector3(s * sinPolar, cosPolar, c * sinPolar);
                var radii = new Vector3(h.X, radiusY, h.Z);
                var p = unit * radii + new Vector3(0, shift, 0);
                w.Vertex(p, Vector3.Normalize(unit / radii), new Vector2(i / (float)d.Segments, row / (float)(rows - 1)));
            }
        }
        Grid(w, first, d.Segments, rows - 1);
    }

    /// <summary>
    /// Quads between rows of a surface swept from the +Y pole down to the -Y pole. The first and last rows meet at
    /// a point, so there each quad is a single triangle.
    /// </summary>
    private static void Grid(Writer w, int first, int segments, int rows)
    {
        var stride = segments + 1;
        for (var r = 0; r < rows; r++)
            for (var i = 0; i < segments; i++)
            {
                var a = first + r * stride + i;
                // At either pole the skipped triangle would have two corners at the same point and
                // no area.
                if (r == 0) w.Mesh.AddTriangle(a, a + stride, a + stride + 1);
                else if (r == rows - 1) w.Mesh.AddTriangle(a, a + stride + 1, a + 1);
                else w.Mesh.AddQuad(a, a + stride, a + stride + 1, a + 1);
            }
    }

    private readonly struct Writer
    {
        private readonly Matrix4x4 _world;
        private readonly Matrix4x4 _normalMatrix;
        private readonly Color32 _color;
        private readonly UvMode _uv;

        public Writer(MeshData mesh, in Matrix4x4 world, Color32 color, UvMode uv)
        {
            Mesh = mesh;
            _world = world;
            _color = color;
            _uv = uv;
            // The inverse transpose keeps normals perpendicular under uneven scaling; a matrix
            // without an inverse falls back to the world matrix itself.
            _normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        }

        public MeshData Mesh { get; }

        public int Vertex(Vector3 local, Vector3 normal, Vector2 uv)
        {
            var p = Vector3.Transform(local, _world);
            var n = Vector3.TransformNormal(normal, _normalMatrix);
            var length = n.Length();
            // A zero or NaN length fails this comparison, so such a normal becomes +Y.
            n = length > 1e-8f ? n / length : Vector3.UnitY;
            if (_uv == UvMode.World) uv = WorldUv(p, n);
            return Mesh.AddVertex(p, n, uv, _color);
        }

        /// <summary>
        /// Projects along the normal's largest axis, with ties going to Y, then X. At (3, 2, 5) a
        /// floor gets (3, 5) and a wall facing X gets (5, -2).
        /// </summary>
        private static Vector2 WorldUv(Vector3 p, Vector3 n)
        {
            var a = Vector3.Abs(n);
            if (a.Y >= a.X && a.Y >= a.Z) return new Vector2(p.X, p.Z);
            return a.X >= a.Z ? new Vector2(p.Z, -p.Y) : new Vector2(p.X, -p.Y);
        }
    }
}
