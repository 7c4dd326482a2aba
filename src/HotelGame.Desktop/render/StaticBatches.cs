using System.Numerics;
using HotelGame.Desktop.Render.Mesh;
using Platform;
using Raylib_cs;

namespace HotelGame.Desktop.Render;

/// <summary>
/// The static shapes of each loaded scene merged into few meshes, grouped and ordered by <see cref="StaticGroups"/>,
/// each group split wherever 16-bit indices run out. A scene's meshes are rebuilt only when its set of static shapes
/// changes; squares the camera cannot see are skipped. A scene's first meshes are built one group a frame (while
/// the loading screen covers the hotel) rather than all in the frame it first shows; a later change is built at once.
/// </summary>
public sealed class StaticBatches : IDisposable
{
    private readonly Dictionary<Scene, SceneBatch> _scenes = new();
    private readonly List<Scene> _gone = new();
    private readonly MeshData _building = new();

    public int Meshes { get; private set; }

    public int Rebuilds { get; private set; }

    /// <summary>Whether a scene's first meshes are still being built, a group a frame.</summary>
    public bool Building
    {
        get
        {
            foreach (var batch in _scenes.Values)
                if (batch.NextPending < batch.Pending.Count) return true;
            return false;
        }
    }

    /// <summary>Whether meshes were ever built for the scene.</summary>
    public bool Knows(Scene scene) => _scenes.ContainsKey(scene);

    public bool IsCurrent(Scene scene, int signature) => _scenes.TryGetValue(scene, out var batch) && batch.Signature == signature;

    public void Rebuild(Scene scene, int signature, List<StaticShape> shapes)
    {
        if (!_scenes.TryGetValue(scene, out var batch)) _scenes[scene] = batch = new SceneBatch();
        Unload(batch);
        batch.Signature = signature;
        batch.Shapes.Clear();
        batch.Shapes.AddRange(shapes);
        Group(batch);
        if (batch.Built)
            while (batch.NextPending < batch.Pending.Count) MergeNext(batch);
        Rebuilds++;
        Count();
    }

    /// <summary>Merges the next group of each scene whose first build is under way.</summary>
    public void Continue()
    {
        var merged = false;
        foreach (var batch in _scenes.Values)
            if (batch.NextPending < batch.Pending.Count)
            {
                MergeNext(batch);
                merged = true;
            }
        if (merged) Count();
    }

    /// <summary>Drops the meshes of scenes that are no longer loaded.</summary>
    public void Sweep()
    {
        _gone.Clear();
        foreach (var scene in _scenes.Keys)
            if (!scene.IsLoaded) _gone.Add(scene);
        foreach (var scene in _gone)
        {
            Unload(_scenes[scene]);
            _scenes.Remove(scene);
        }
        if (_gone.Count > 0) Count();
    }

    /// <summary>Draws every visible merged mesh; returns the number of draw calls.</summary>
    public int Draw(in Frustum frustum, TextureLibrary textures, ref Material plain, ref Material textured, ref Material cutAway)
    {
        var calls = 0;
        foreach (var batch in _scenes.Values)
            foreach (var chunk in batch.Chunks)
            {
                if (!frustum.SeesBox(chunk.Min, chunk.Max)) continue;
                if (chunk.CutAway) Raylib.DrawMesh(chunk.Mesh, cutAway, Matrix4x4.Identity);
                else if (chunk.Texture == TextureLibrary.Plain) Raylib.DrawMesh(chunk.Mesh, plain, Matrix4x4.Identity);
                else
                {
                    Raylib.SetMaterialTexture(ref textured, MaterialMapIndex.Albedo, textures[chunk.Texture]);
                    Raylib.DrawMesh(chunk.Mesh, textured, Matrix4x4.Identity);
                }
                calls++;
            }
        return calls;
    }

    public void Dispose()
    {
        foreach (var batch in _scenes.Values) Unload(batch);
        _scenes.Clear();
    }

    private static void Group(SceneBatch batch)
    {
        batch.Pending.Clear();
        batch.Pending.AddRange(StaticGroups.Plan(batch.Shapes));
        batch.NextPending = 0;
        if (batch.Pending.Count == 0) batch.Built = true;
    }

    private void MergeNext(SceneBatch batch)
    {
        var group = batch.Pending[batch.NextPending++];
        _building.Clear();
        foreach (var i in group.Members)
        {
            var s = batch.Shapes[i];
            if (!_building.Fits(Primitives.VertexCount(s.Kind, Detail.Standard))) Flush(batch, group.Texture, group.CutAway);
            var uv = s.Texture == TextureLibrary.Plain ? UvMode.PerFace : UvMode.World;
            Primitives.Add(_building, s.Kind, s.Size, s.World, s.Color, uv, Detail.Standard);
        }
        Flush(batch, group.Texture, group.CutAway);
        if (batch.NextPending < batch.Pending.Count) return;
        batch.Built = true;
        batch.Pending.Clear();
        batch.NextPending = 0;
        batch.Shapes.Clear();
    }

    private void Flush(SceneBatch batch, int texture, bool cutAway)
    {
        if (_building.VertexCount == 0) return;
        batch.Chunks.Add(new Chunk(GpuMesh.Upload(_building), texture, cutAway, _building.BoundsMin, _building.BoundsMax));
        _building.Clear();
    }

    private void Count()
    {
        Meshes = 0;
        foreach (var batch in _scenes.Values) Meshes += batch.Chunks.Count;
    }

    private static void Unload(SceneBatch batch)
    {
        foreach (var chunk in batch.Chunks) Raylib.UnloadMesh(chunk.Mesh);
        batch.Chunks.Clear();
    }

    private readonly record struct Chunk(Raylib_cs.Mesh Mesh, int Texture, bool CutAway, Vector3 Min, Vector3 Max);

    private sealed class SceneBatch
    {
        public int Signature;
        public readonly List<Chunk> Chunks = new();
        public readonly List<StaticShape> Shapes = new();
        public readonly List<StaticGroup> Pending = new();
        public int NextPending;
        // Whether a full set has been shown; until then the build is spread over frames.
        public bool Built;
    }
}
