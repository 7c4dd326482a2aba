using System.Numerics;
using Platform;

namespace HotelGame.Desktop.Render;

/// <summary>
/// Walks a small scene of every kind of thing the renderer collects (static shapes plain, textured and cut away,
/// floor marks, moving shapes that cast shadows, the player and a guest) on a scratch runtime, and merges its static
/// meshes to the end, before the hotel first shows. The first walk and the first merge run code for the first time
/// and took some 7 ms in the frame the hotel arrived; paid here, that frame keeps the loading screen's pace.
/// </summary>
public static class CollectorWarmup
{
    private const int MaxMerges = 64;

    public static void Run(SceneCollector collector, StaticBatches statics)
    {
        var previous = Runtime.HasCurrent ? Runtime.Current : null;
        try
        {
            using (var scratch = new Runtime().MakeCurrent())
            {
                scratch.Scenes.Add(new SceneDefinition("Renderer warm-up", _ => Build()));
                scratch.Scenes.LoadNow(0);
                var sees = new Frustum(Matrix4x4.CreateOrthographic(100f, 100f, -100f, 100f));
                // The first collect starts the merge; each later one merges a group more.
                for (var i = 0; i < MaxMerges && (i == 0 || statics.Building); i++) collector.Collect(scratch, sees);
            }
            statics.Sweep();
        }
        finally
        {
            previous?.MakeCurrent();
        }
    }

    private static void Build()
    {
        var root = new GameObject("Warm-up", false);
        var kinds = Enum.GetValues<ShapeKind>();
        for (var i = 0; i < kinds.Length; i++)
        {
            var x = i * 2f;
            Shape(root, kinds[i], new Vector3(x, 0f, 0f), isStatic: true, texture: null);
            Shape(root, kinds[i], new Vector3(x, 0f, 2f), isStatic: true, texture: "wood").CutAway = true;
            Shape(root, kinds[i], new Vector3(x, 0f, 4f), isStatic: true, texture: "tiles");
            Shape(root, kinds[i], new Vector3(x, 0.5f, 6f), isStatic: false, texture: null).CastsShadow = true;
        }
        var mark = Shape(root, ShapeKind.Plane, new Vector3(0f, 0.01f, 8f), isStatic: true, texture: "spot");
        mark.Decal = true;
        mark.SeenThrough = true;
        // A floor wide enough to go with the backdrop, drawn after everything else.
        Shape(root, ShapeKind.Plane, new Vector3(0f, 0f, 0f), isStatic: true, texture: null).Size = new Vector3(20f, 1f, 20f);
        foreach (var player in new[] { true, false })
        {
            var figure = new GameObject(player ? "Player" : "Guest", true, root.Transform);
            figure.Transform.LocalPosition = new Vector3(player ? 2f : 4f, 0f, 10f);
            figure.AddComponent<CharacterLook>().IsPlayer = player;
        }
        root.SetActive(true);
    }

    private static ShapeRenderer Shape(GameObject root, ShapeKind kind, Vector3 at, bool isStatic, string? texture)
    {
        var go = new GameObject(kind.ToString(), true, root.Transform);
        go.Transform.LocalPosition = at;
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Kind = kind;
        shape.IsStatic = isStatic;
        shape.Texture = texture;
        return shape;
    }
}
