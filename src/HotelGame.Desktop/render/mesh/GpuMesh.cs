/*
 * Copies each vertex attribute of a mesh from managed arrays into raylib's own unmanaged buffers,
 * reinterpreting vectors and colours as raw floats and bytes, then sends them to the GPU.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Platform;
using Raylib_cs;

namespace HotelGame.Desktop.Render.Mesh;

/// <summary>Uploads a <see cref="MeshData"/> to the GPU as an indexed raylib mesh.</summary>
public static class GpuMesh
{
    public static unsafe Raylib_cs.Mesh Upload(MeshData data)
    {
        // The counts come first because the Alloc calls size their buffers from them; 36 indices,
        // a box, make 12 triangles.
        var mesh = new Raylib_cs.Mesh(data.VertexCount, data.IndexCount / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        MemoryMarshal.Cast<Vector3, float>(data.Positions).CopyTo(new Span<float>(mesh.Vertices, data.VertexCount * 3));
        MemoryMarshal.Cast<Vector3, float>(data.Normals).CopyTo(new Span<float>(mesh.Normals, data.VertexCount * 3));
        MemoryMarshal.Cast<Vector2, float>(data.Uvs).CopyTo(new Span<float>(mesh.TexCoords, data.VertexCount * 2));
        MemoryMarshal.Cast<Color32, byte>(data.Colors).CopyTo(new Span<byte>(mesh.Colors, data.VertexCount * 4));
        data.Indices.CopyTo(new Span<ushort>(mesh.Indices, data.IndexCount));
        // False marks the buffers as static, for geometry not rewritten every frame.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
