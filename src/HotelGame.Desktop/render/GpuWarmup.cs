using System.Numerics;
using Platform;
using Raylib_cs;

namespace HotelGame.Desktop.Render;

/// <summary>
/// Draws one throw-away frame off screen before the hotel first shows, with every material, every shape mesh and
/// both depth-write states the scene uses. Software GL compiles a shader variant and readies each buffer the first
/// time it is drawn with; paid here, that is not paid by the first frames of play (some 20 ms a frame otherwise).
/// </summary>
public static class GpuWarmup
{
    // Small, but large enough that every shape covers a few pixels and the fragment side runs too.
    private const int Side = 64;

    private static readonly Matrix4x4[] Instance = new Matrix4x4[1];

    public static void Draw(ShapeMeshes meshes, TextureLibrary textures, LitShaders shaders, ref Material staticPlain,
        ref Material staticTextured, ref Material staticCutAway, ref Material instancedPlain, ref Material instancedTextured)
    {
        var target = Raylib.LoadRenderTexture(Side, Side);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        SceneMatrices.Begin(Matrix4x4.Identity, Matrix4x4.Identity);
        // Software GL compiles a shader for each blend it is drawn with: the scene's own, not the interface's.
        SceneBlend.Begin();

        // The static shaders take positions as they come, so any mesh stands in for a merged one.
        var unit = meshes[0];
        Raylib.DrawMesh(unit, staticPlain, Matrix4x4.Identity);
        Raylib.DrawMesh(unit, staticCutAway, Matrix4x4.Identity);
        Raylib.SetMaterialTexture(ref staticTextured, MaterialMapIndex.Albedo, textures[1 % textures.Count]);
        Raylib.DrawMesh(unit, staticTextured, Matrix4x4.Identity);

        Instance[0] = InstanceMatrix.Pack(Matrix4x4.CreateScale(0.5f), Color32.White);
        DrawInstanced(meshes, textures, ref instancedPlain, ref instancedTextured);
        // Shadows and rings are drawn unlit over the floor without writing depth: another state to compile for.
        Rlgl.DisableDepthMask();
        shaders.SetInstancedLit(false);
        DrawInstanced(meshes, textures, ref instancedPlain, ref instancedTextured);
        shaders.SetInstancedLit(true);
        Rlgl.EnableDepthMask();

        SceneBlend.End();
        SceneMatrices.End();
        Raylib.EndTextureMode();
        Raylib.UnloadRenderTexture(target);
    }

    private static void DrawInstanced(ShapeMeshes meshes, TextureLibrary textures, ref Material plain, ref Material textured)
    {
        for (var mesh = 0; mesh < ShapeMeshes.Count; mesh++) Raylib.DrawMeshInstanced(meshes[mesh], plain, Instance, 1);
        for (var texture = 1; texture < textures.Count; texture++)
        {
            Raylib.SetMaterialTexture(ref textured, MaterialMapIndex.Albedo, textures[texture]);
            Raylib.DrawMeshInstanced(meshes[0], textured, Instance, 1);
        }
    }
}
