using System.Numerics;
using HotelGame.Desktop.Render.Mesh;
using Platform;
using Raylib_cs;

namespace HotelGame.Desktop.Render;

/// <summary>
/// Unit meshes of every shape kind, uploaded once and drawn instanced. Capsules keep round ends whatever their
/// proportions, so there is one capsule mesh per step of height-to-width ratio.
/// </summary>
public sealed class ShapeMeshes : IDisposable
{
    public const int CapsuleSteps = 21;
    /// <summary>Slots 0–4 follow <see cref="ShapeKind"/> (the capsule's slot is unused); capsule steps follow.</summary>
    public const int PerDetail = FirstCapsule + CapsuleSteps;
    public const int Count = PerDetail * 2;

    private const int FirstCapsule = 5;
    private const float CapsuleRatioStep = 0.25f;

    private readonly Raylib_cs.Mesh[] _meshes = new Raylib_cs.Mesh[Count];

    public ShapeMeshes()
    {
        var data = new MeshData();
        for (var set = 0; set < 2; set++)
        {
            var detail = set == 0 ? Detail.Standard : Detail.Low;
            for (var slot = 0; slot < PerDetail; slot++)
            {
                data.Clear();
                var kind = slot < FirstCapsule ? (ShapeKind)slot : ShapeKind.Capsule;
                var size = slot < FirstCapsule ? Vector3.One : new Vector3(1f, 1f + (slot - FirstCapsule) * CapsuleRatioStep, 1f);
                Primitives.Add(data, kind, size, Matrix4x4.Identity, Platform.Color32.White, UvMode.PerFace, detail);
                _meshes[set * PerDetail + slot] = GpuMesh.Upload(data);
            }
        }
    }

    public Raylib_cs.Mesh this[int id] => _meshes[id];

    /// <summary>
    /// The mesh for a shape of <paramref name="size"/> and the scale to draw the unit mesh with.
    /// </summary>
    public static int Pick(ShapeKind kind, Vector3 size, bool low, out Vector3 scale)
    {
        var set = low ? PerDetail : 0;
        scale = size;
        if (kind != ShapeKind.Capsule) return set + (int)kind;
        var width = MathF.Max((size.X + size.Z) * 0.5f, 1e-4f);
        var step = Math.Clamp((int)MathF.Round((size.Y / width - 1f) / CapsuleRatioStep), 0, CapsuleSteps - 1);
        var unitHeight = 1f + step * CapsuleRatioStep;
        scale = new Vector3(size.X, size.Y / unitHeight, size.Z);
        return set + FirstCapsule + step;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
    }
}
