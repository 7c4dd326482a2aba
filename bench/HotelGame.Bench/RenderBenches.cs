/*
 * Times three pieces of render preparation on the CPU: posing figures, queuing instances and
 * merging boxes into a mesh. Buffers and inputs are made once outside the timed lambdas and
 * reused, so the figures show the work rather than the setup. The figure positions in roots serve
 * both the posing and the queuing benchmark.
 */
using System.Numerics;
using HotelGame.Desktop.Render;
using HotelGame.Desktop.Render.Characters;
using HotelGame.Desktop.Render.Mesh;
using Platform;

namespace HotelGame.Bench;

/// <summary>The renderer's CPU side per frame and per rebuild; what the GPU does is measured by window runs.</summary>
public static class RenderBenches
{
    public static void Run(BenchRunner runner)
    {
        using var runtime = new Runtime().MakeCurrent();
        var look = new GameObject("Figure").AddComponent<CharacterLook>();
        var parts = new PosedLimb[CharacterPoser.PartCount];
        var roots = new Matrix4x4[100];
        // Ten figures to a row, 2 apart: figure 37 stands at x 14, z 6, because i / 10 is an
        // integer division.
        for (var i = 0; i < roots.Length; i++)
            roots[i] = Matrix4x4.CreateRotationY(i * 0.3f) * Matrix4x4.CreateTranslation(i % 10 * 2f, 0, i / 10 * 2f);
        var time = 0f;
        runner.Run("render: pose 100 walking figures", () =>
        {
            // Time moves on with each call, and adding i below puts every figure at a different
            // moment of its walk.
            time += 1f / 60f;
            for (var i = 0; i < roots.Length; i++)
                CharacterPoser.Pose(roots[i], look, new PoseState(CharacterPose.Walk, time + i, i % 3 == 0 ? 1f : 0f), parts);
        }, 20);

        var queue = new InstanceQueue(8);
        runner.Run("render: queue 1000 instances", () =>
        {
            queue.Clear();
            for (var i = 0; i < 1000; i++) queue.Add(i % 12, i % 3, roots[i % roots.Length], Color32.White);
        }, 20);

        var mesh = new MeshData();
        runner.RunEach("render: merge 1500 static boxes into 16-bit meshes", () =>
        {
            mesh.Clear();
            for (var i = 0; i < 1500; i++)
            {
                // A full mesh is emptied and filled again, so the adding goes on within the 16-bit
                // index limit.
                if (!mesh.Fits(24)) mesh.Clear();
                var world = Matrix4x4.CreateTranslation(i % 40, 0, i / 40);
                Primitives.Add(mesh, ShapeKind.Box, new Vector3(0.9f, 1.2f, 0.15f), world, Color32.White, UvMode.World, Detail.Standard);
            }
        }, 50, 5);
    }
}
