using Core;
using Game;
using Game.Floor;
using Platform;
using Platform.Navigation;

/// <summary>
/// The hotel floor's texture follows the hotel level ("LevelStart"): level 1 (and 0) takes the first texture, level
/// n the n-th, and a level beyond the list keeps the last. The list is the loaded hotel's own (its level file's
/// look), or <see cref="floorTex"/> for a hotel that names none. It refreshes whenever it is enabled, whenever a
/// hotel scene has loaded, and when the level events ask.
/// </summary>
public sealed class LevelTextures : BehaviourComponent
{
    public const string LevelStartKey = "LevelStart";

    private static readonly PerRuntime<LevelTextures> WorldInstance = new();

    public static LevelTextures? Instance
    {
        get => WorldInstance.Value;
        set => WorldInstance.Value = value;
    }

    public FloorMaterial[] floorMat = { new() };

    /// <summary>One texture per hotel level, by the names the window's renderer knows.</summary>
    public string[] floorTex = { "tiles", "wood", "carpet", "checker", "stripes" };

    private readonly List<ShapeRenderer> _found = new();
    private IReadOnlyList<string>? _hotelTextures;
    private Action<Scene, LoadSceneMode>? _onSceneLoaded;

    protected override void Awake() => Instance = this;

    protected override void OnReleaseResources()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable()
    {
        _onSceneLoaded ??= OnSceneLoaded;
        Runtime.Current.Scenes.SceneLoaded += _onSceneLoaded;
        RefreshFloor();
    }

    protected override void OnDisable()
    {
        if (_onSceneLoaded != null) Runtime.Current.Scenes.SceneLoaded -= _onSceneLoaded;
    }

    /// <summary>The entry of <see cref="floorTex"/> for hotel level <paramref name="level"/>.</summary>
    public static int TextureIndex(int level, int count) => Math.Clamp(level - 1, 0, Math.Max(count - 1, 0));

    public void RefreshFloor()
    {
        if (floorMat.Length == 0) return;
        var level = PlayerPrefs.GetInt(LevelStartKey, 0);
        floorMat[0].SetShapes(FindFloors());
        IReadOnlyList<string> textures = _hotelTextures is { Count: > 0 } ? _hotelTextures : floorTex;
        if (textures.Count == 0) return;
        floorMat[0].SetTexture(FloorMaterial.MainTexture, textures[TextureIndex(level, textures.Count)]);
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.BuildIndex > 0) RefreshFloor();
    }

    /// <summary>The drawn walkable floors of the loaded hotels.</summary>
    private List<ShapeRenderer> FindFloors()
    {
        _found.Clear();
        _hotelTextures = null;
        var scenes = Runtime.Current.Scenes;
        for (var s = 0; s < scenes.LoadedCount; s++)
        {
            var scene = scenes.GetLoaded(s);
            if (scene.BuildIndex <= 0) continue;
            for (var r = 0; r < scene.RootCount; r++) Collect(scene.GetRoot(r).Transform);
        }
        return _found;
    }

    private void Collect(Transform transform)
    {
        var go = transform.GameObject;
        if (go.GetComponent<LevelView>() is { } view) _hotelTextures = view.FloorTextures;
        if (go.GetComponent<NavMeshFloor>() != null && go.GetComponent<ShapeRenderer>() is { } shape) _found.Add(shape);
        for (var i = 0; i < transform.ChildCount; i++) Collect(transform.GetChild(i));
    }
}
