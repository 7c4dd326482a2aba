using System.Numerics;
using Platform;

namespace HotelGame.Desktop.Render.Mesh;

/// <summary>
/// Vertices and 16-bit indices built on the CPU, ready to upload. Faces are given with their outward normal and
/// stored with the winding the mirrored view shows as front-facing (see <see cref="ViewProjection"/>).
/// </summary>
public sealed class MeshData
{
    /// <summary>Most vertices one mesh can index with 16-bit indices.</summary>
    public const int MaxVertices = 65535;

    private Vector3[] _positions = new Vector3[256];
    private Vector3[] _normals = new Vector3[256];
    private Vector2[] _uvs = new Vector2[256];
    private Color32[] _colors = new Color32[256];
    private ushort[] _indices = new ushort[384];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<Vector3> Positions => _positions.AsSpan(0, VertexCount);

    public ReadOnlySpan<Vector3> Normals => _normals.AsSpan(0, VertexCount);

    public ReadOnlySpan<Vector2> Uvs => _uvs.AsSpan(0, VertexCount);

    public ReadOnlySpan<Color32> Colors => _colors.AsSpan(0, VertexCount);

    public ReadOnlySpan<ushort> Indices => _indices.AsSpan(0, IndexCount);

    public Vector3 BoundsMin { get; private set; } = new(float.MaxValue);

    public Vector3 BoundsMax { get; private set; } = new(float.MinValue);

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        BoundsMin = new Vector3(float.MaxValue);
        BoundsMax = new Vector3(float.MinValue);
    }

    /// <summary>Whether <paramref name="vertices"/> more still fit under the 16-bit index limit.</summary>
    public bool Fits(int vertices) => VertexCount + vertices <= MaxVertices;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color32 color)
    {
        if (VertexCount >= MaxVertices) throw new InvalidOperationException("A mesh holds at most 65,535 vertices");
        Grow(ref _positions, VertexCount + 1);
        Grow(ref _normals, VertexCount + 1);
        Grow(ref _uvs, VertexCount + 1);
        Grow(ref _colors, VertexCount + 1);
        _positions[VertexCount] = position;
        _normals[VertexCount] = normal;
        _uvs[VertexCount] = uv;
        _colors[VertexCount] = color;
        BoundsMin = Vector3.Min(BoundsMin, position);
        BoundsMax = Vector3.Max(BoundsMax, position);
        return VertexCount++;
    }

    /// <summary>A triangle whose corners run counter-clockwise seen from outside in the usual right-handed sense.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        Grow(ref _indices, IndexCount + 3);
        _indices[IndexCount++] = (ushort)a;
        _indices[IndexCount++] = (ushort)c;
        _indices[IndexCount++] = (ushort)b;
    }

    /// <summary>Two triangles of a quad whose corners run counter-clockwise seen from outside.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (needed <= array.Length) return;
        Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
