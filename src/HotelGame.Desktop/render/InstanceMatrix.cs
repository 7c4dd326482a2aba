using System.Numerics;
using Platform;

namespace HotelGame.Desktop.Render;

/// <summary>
/// Packs a world matrix and a colour into the matrix raylib sends per instance: transposed into raylib's layout,
/// with the colour in the row an affine transform leaves as (0, 0, 0, 1). The instanced shader restores that row.
/// </summary>
public static class InstanceMatrix
{
    public static Matrix4x4 Pack(in Matrix4x4 world, Color32 color)
    {
        var m = Matrix4x4.Transpose(world);
        m.M41 = color.R / 255f;
        m.M42 = color.G / 255f;
        m.M43 = color.B / 255f;
        m.M44 = color.A / 255f;
        return m;
    }

    /// <summary>What the shader reads back: the world matrix and the colour.</summary>
    public static Matrix4x4 Unpack(in Matrix4x4 packed, out Vector4 color)
    {
        color = new Vector4(packed.M41, packed.M42, packed.M43, packed.M44);
        var m = packed;
        m.M41 = 0;
        m.M42 = 0;
        m.M43 = 0;
        m.M44 = 1;
        return Matrix4x4.Transpose(m);
    }
}
