using System.Diagnostics;
using System.Numerics;
using Platform;
using Raylib_cs;

namespace HotelGame.Desktop.Render;

/// <summary>
/// Draws the 3D scene from the main camera: merged static geometry, instanced moving shapes and characters, then
/// the soft shadows and rings blended over the floor.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Vector3 FallbackPosition = new(0f, 10.5f, -8.5f);
    private static readonly Color32 FallbackBackground = Color32.FromHex("#BFD8E8");

    private readonly LitShaders _shaders = new();
    private readonly ShapeMeshes _meshes = new();
    private readonly TextureLibrary _textures = new();
    private readonly StaticBatches _statics = new();
    private readonly InstanceQueue _solids;
    private readonly InstanceQueue _overlays;
    private readonly InstanceQueue _through;
    private readonly SceneCollector _collector;
    private readonly EdgeFilter? _edges;
    private Material _staticPlain;
    private Material _staticTextured;
    private Material _instancedPlain;
    private Material _instancedTextured;
    private Material _staticCutAway;

    /// <param name="smoothEdges">Draw the scene through the edge filter.</param>
    public SceneRenderer(bool smoothEdges = false)
    {
        if (smoothEdges) _edges = new EdgeFilter();
        _solids = new InstanceQueue(_textures.Count);
        _overlays = new InstanceQueue(_textures.Count);
        _through = new InstanceQueue(_textures.Count);
        _collector = new SceneCollector(_solids, _overlays, _through, _statics, _textures);
        _staticPlain = Material(_shaders.StaticPlain);
        _staticTextured = Material(_shaders.StaticTextured);
        _instancedPlain = Material(_shaders.InstancedPlain);
        _instancedTextured = Material(_shaders.InstancedTextured);
        _staticCutAway = Material(_shaders.StaticCutAway);
    }

    /// <summary>The view of the last frame drawn, for placing world-space badges on screen.</summary>
    public ViewProjection View { get; private set; }

    public int DrawCalls { get; private set; }

    /// <summary>Whether the last frame left the scene undrawn, a loading screen covering the window.</summary>
    public bool SceneHidden { get; private set; }

    public int StaticMeshes => _statics.Meshes;

    public int Instances => _solids.Instances;

    public int Characters => _collector.Characters;

    /// <summary>Milliseconds of the last frame spent walking the scene and posing figures.</summary>
    public float CollectMs { get; private set; }

    /// <summary>Milliseconds of the last frame spent handing meshes to GL (where software GL does its vertex work).</summary>
    public float SubmitMs { get; private set; }

    /// <summary>Milliseconds of a frame's update above which the frame counts as a busy one (one that loads).</summary>
    public const float BusyUpdateMs = 2f;

    /// <param name="updateMs">How long this frame's update took: a busy frame behind a loading screen puts off what it can.</param>
    public void Draw(Runtime runtime, int width, int height, float updateMs = 0f)
    {
        var aspect = width / (float)Math.Max(1, height);
        var camera = Camera.Main;
        Color32 background;
        if (camera != null && !camera.IsDestroyed && camera.IsActiveAndEnabled)
        {
            View = ViewProjection.Of(camera, aspect);
            background = camera.Background;
        }
        else
        {
            View = new ViewProjection(FallbackPosition, Euler.ToQuaternion(52f, 0f, 0f), 40f, aspect, 0.3f, 200f);
            background = FallbackBackground;
        }
        _shaders.AimLight(View.Forward);
        // Behind a loading screen the scene is still walked, so its merged meshes keep building, but not drawn.
        var hidden = runtime.Ui.DrawList.CoversScreen();
        SceneHidden = hidden;
        if (!hidden) _edges?.Begin(width, height);
        // Not flushed on its own: a clear costs the rasteriser little, but each flush costs the main thread.
        Raylib.ClearBackground(SceneBlend.Clear(background));

        var frustum = new Frustum(View.ViewProjectionMatrix);
        var collectStarted = Stopwatch.GetTimestamp();
        _collector.Collect(runtime, frustum, hidden && updateMs > BusyUpdateMs);
        var submitStarted = Stopwatch.GetTimestamp();
        CollectMs = (float)Stopwatch.GetElapsedTime(collectStarted, submitStarted).TotalMilliseconds;
        if (hidden)
        {
            DrawCalls = 0;
            SubmitMs = 0f;
            return;
        }

        SceneMatrices.Begin(View.Projection, View.View);
        SceneBlend.Begin();

        _shaders.CutAway(View.Position, _collector.Player);
        var calls = _statics.Draw(frustum, _textures, ref _staticPlain, ref _staticTextured, ref _staticCutAway);
        GlFlush.Now();
        calls += _solids.Draw(_meshes, _textures, ref _instancedPlain, ref _instancedTextured);
        Rlgl.DisableDepthMask();
        _shaders.SetInstancedLit(false);
        calls += _overlays.Draw(_meshes, _textures, ref _instancedPlain, ref _instancedTextured);
        if (_through.Instances > 0)
        {
            // Over everything in front: the part of a ring a counter hides shows faintly on the counter.
            Rlgl.DisableDepthTest();
            calls += _through.Draw(_meshes, _textures, ref _instancedPlain, ref _instancedTextured);
            Rlgl.EnableDepthTest();
        }
        _shaders.SetInstancedLit(true);
        Rlgl.EnableDepthMask();
        DrawCalls = calls;

        SceneMatrices.End();
        SceneBlend.End();
        _edges?.End();
        SubmitMs = (float)Stopwatch.GetElapsedTime(submitStarted).TotalMilliseconds;
    }

    /// <summary>
    /// Draws one frame off screen with everything the scene draws with, runs the edge filter once at the window's
    /// size and walks a scene of every kind of thing it collects, so the first frames of play do not pay for first use.
    /// </summary>
    public void WarmUp(int width, int height)
    {
        GpuWarmup.Draw(_meshes, _textures, _shaders, ref _staticPlain, ref _staticTextured, ref _staticCutAway,
            ref _instancedPlain, ref _instancedTextured);
        _edges?.WarmUp(width, height);
        CollectorWarmup.Run(_collector, _statics);
    }

    private static Material Material(Shader shader)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }

    public void Dispose()
    {
        _edges?.Dispose();
        _statics.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _shaders.Dispose();
    }
}
