/*
 * Checks the geometry that Primitives writes into MeshData: triangle winding, size, vertex count
 * and the vertex limit. The winding test projects each triangle through ViewProjection and
 * compares its turn on screen with the direction of its normals.
 */
using System.Numerics;
using HotelGame.Desktop.Render;
using HotelGame.Desktop.Render.Mesh;
using Platform;
using Xunit;

namespace HotelGame.Tests.Desktop;

public sealed class PrimitivesTests
{
    public static TheoryData<ShapeKind> Kinds => new() { ShapeKind.Box, ShapeKind.Cylinder, ShapeKind.Sphere, ShapeKind.Capsule, ShapeKind.Plane };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Faces_turned_to_the_camera_wind_counter_clockwise_on_screen(ShapeKind kind)
    {
        var mesh = new MeshData();
        // System.Numerics applies the left matrix first, so the shape turns about its own origin
        // and then moves to (2, 0.5, 3).
        var world = Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(0, 30, 0)) * Matrix4x4.CreateTranslation(2, 0.5f, 3);
        Primitives.Add(mesh, kind, new Vector3(0.8f, 1.6f, 0.6f), world, Color32.White, UvMode.PerFace, Detail.Standard);
        var centre = new Vector3(2, 0.5f, 3);

        foreach (var eye in new[] { new Vector3(2, 6, -5), new Vector3(9, 2, 3), new Vector3(-4, 4, 8) })
        {
            var view = new ViewProjection(eye, Euler.LookRotation(centre - eye), 40f, 16f / 9f, 0.3f, 100f);
            var facing = 0;
            for (var t = 0; t < mesh.IndexCount; t += 3)
            {
                var a = mesh.Positions[mesh.Indices[t]];
                var b = mesh.Positions[mesh.Indices[t + 1]];
                var c = mesh.Positions[mesh.Indices[t + 2]];
                // The sum of the three vertex normals serves as the face direction, also where a
                // curved shape has a different normal at each corner.
                var normal = mesh.Normals[mesh.Indices[t]] + mesh.Normals[mesh.Indices[t + 1]] + mesh.Normals[mesh.Indices[t + 2]];
                var toEye = Vector3.Normalize(eye - (a + b + c) / 3f);
                var towards = Vector3.Dot(Vector3.Normalize(normal), toEye);
                var area = ScreenArea(view, a, b, c);
                // Triangles seen almost edge-on or almost without area are skipped, since rounding
                // could flip their sign. An upward plane seen from (9, 2, 3) gives about 1.5 / 7.2
                // = 0.21, just over the cutoff.
                if (MathF.Abs(towards) < 0.2f || MathF.Abs(area) < 1e-7f) continue;
                Assert.True(towards > 0 == area > 0, $"{kind}: triangle {t / 3} seen from {eye} winds the wrong way");
                if (towards > 0) facing++;
            }
            // Without this the test would pass when every triangle had been skipped.
            Assert.True(facing > 0, $"{kind}: no face turned towards {eye}");
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Shapes_fill_their_size_and_report_their_vertex_count(ShapeKind kind)
    {
        var mesh = new MeshData();
        var size = new Vector3(0.8f, 1.6f, 0.6f);
        Primitives.Add(mesh, kind, size, Matrix4x4.Identity, Color32.White, UvMode.PerFace, Detail.Low);

        Assert.Equal(Primitives.VertexCount(kind, Detail.Low), mesh.VertexCount);
        // A plane is flat, so the 1.6 asked for in Y must have no effect.
        var expectedY = kind == ShapeKind.Plane ? 0f : size.Y;
        Assert.Equal(size.X, mesh.BoundsMax.X - mesh.BoundsMin.X, 2);
        Assert.Equal(expectedY, mesh.BoundsMax.Y - mesh.BoundsMin.Y, 2);
        Assert.Equal(size.Z, mesh.BoundsMax.Z - mesh.BoundsMin.Z, 2);
    }

    [Fact]
    public void A_full_mesh_refuses_more_vertices()
    {
        var mesh = new MeshData();
        while (mesh.Fits(24)) Primitives.Add(mesh, ShapeKind.Box, Vector3.One, Matrix4x4.Identity, Color32.White, UvMode.PerFace, Detail.Low);

        Assert.True(mesh.VertexCount <= MeshData.MaxVertices);
        Assert.Throws<InvalidOperationException>(() =>
        {
            // Fewer than 24 places are left after the loop above, so one of these 24 additions
            // must overflow.
            for (var i = 0; i < 24; i++) mesh.AddVertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero, Color32.White);
        });
    }

    /// <summary>
    /// Twice the signed area, positive for counter-clockwise with Y up: (0,0), (1,0), (0,1) gives 1
    /// * 1 - 0 * 0 = 1.
    /// </summary>
    private static float ScreenArea(ViewProjection view, Vector3 a, Vector3 b, Vector3 c)
    {
        var pa = Ndc(view.ToClip(a));
        var pb = Ndc(view.ToClip(b));
        var pc = Ndc(view.ToClip(c));
        return (pb.X - pa.X) * (pc.Y - pa.Y) - (pc.X - pa.X) * (pb.Y - pa.Y);
    }

    private static Vector2 Ndc(Vector4 clip) => new(clip.X / clip.W, clip.Y / clip.W);
}
