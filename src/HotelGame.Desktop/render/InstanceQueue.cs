using System.Numerics;
using Platform;
using Raylib_cs;

namespace HotelGame.Desktop.Render;

/// <summary>
/// This frame's instances, bucketed by mesh and texture so each bucket is one instanced draw call. Buckets keep
/// their arrays between frames, so a steady frame allocates nothing.
/// </summary>
public sealed class InstanceQueue
{
    private readonly int _textureCount;
    private readonly Matrix4x4[]?[] _buckets;
    private readonly int[] _counts;

    public InstanceQueue(int textureCount)
    {
        _textureCount = textureCount;
        _buckets = new Matrix4x4[]?[ShapeMeshes.Count * textureCount];
        _counts = new int[_buckets.Length];
    }

    public int Instances { get; private set; }

    public void Clear()
    {
        Array.Clear(_counts);
        Instances = 0;
    }

    public void Add(int mesh, int texture, in Matrix4x4 world, Color32 color)
    {
        var key = mesh * _textureCount + texture;
        var bucket = _buckets[key] ??= new Matrix4x4[64];
        var count = _counts[key];
        if (count == bucket.Length)
        {
            Array.Resize(ref bucket, bucket.Length * 2);
            _buckets[key] = bucket;
        }
        bucket[count] = InstanceMatrix.Pack(world, color);
        _counts[key] = count + 1;
        Instances++;
    }

    /// <summary>Draws every bucket; returns the number of draw calls.</summary>
    public int Draw(ShapeMeshes meshes, TextureLibrary textures, ref Material plain, ref Material textured)
    {
        var calls = 0;
        for (var key = 0; key < _buckets.Length; key++)
        {
            var count = _counts[key];
            if (count == 0) continue;
            var texture = key % _textureCount;
            if (texture == TextureLibrary.Plain) Raylib.DrawMeshInstanced(meshes[key / _textureCount], plain, _buckets[key]!, count);
            else
            {
                Raylib.SetMaterialTexture(ref textured, MaterialMapIndex.Albedo, textures[texture]);
                Raylib.DrawMeshInstanced(meshes[key / _textureCount], textured, _buckets[key]!, count);
            }
            calls++;
        }
        return calls;
    }
}
