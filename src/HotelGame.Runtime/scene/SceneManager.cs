namespace Platform;

/// <summary>
/// The scene list (index 0 is the boot scene) and the loaded scenes. Loads and unloads are asynchronous: they are
/// queued and complete at the start of a later frame, when the scene-loaded notification is raised.
/// </summary>
public sealed class SceneManager
{
    /// <summary>The build index of the scene that holds objects kept across scene loads.</summary>
    public const int KeptSceneIndex = -1;

    public const string KeptSceneName = "DontDestroyOnLoad";

    private readonly List<SceneDefinition> _list = new();
    private readonly List<SceneDefinition> _named = new();
    private Scene? _kept;
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneOperation> _pending = new();
    private readonly List<SceneOperation> _completing = new();
    private readonly Runtime _runtime;
    private Scene? _building;

    internal SceneManager(Runtime runtime) => _runtime = runtime;

    /// <summary>Raised when a load completes, with the scene and how it was loaded.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public int SceneCount => _list.Count;

    /// <summary>Scenes of the list loaded now; the scene of kept objects is not one of them (see <see cref="KeptScene"/>).</summary>
    public int LoadedCount => _loaded.Count;

    /// <summary>The objects kept across loads (<see cref="KeepAcrossLoads"/>); null until one is kept.</summary>
    public Scene? KeptScene => _kept;

    public Scene GetLoaded(int index) => _loaded[index];

    /// <summary>The scene new root objects go to: the one being built, else the first loaded one.</summary>
    public Scene? ActiveScene { get; set; }

    internal Scene? SceneForNewObjects => _building ?? ActiveScene;

    public void Add(SceneDefinition definition) => _list.Add(definition);

    /// <summary>
    /// A scene loaded by name only, outside the indexed list (so <see cref="SceneCount"/> stays the boot scene and
    /// the hotels); its build index is negative.
    /// </summary>
    public void AddNamed(SceneDefinition definition) => _named.Add(definition);

    public SceneDefinition GetDefinition(int index) => DefinitionAt(index);

    /// <summary>The build index of the scene called <paramref name="name"/>, or -1 when there is none.</summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < _list.Count; i++)
            if (_list[i].Name == name) return i;
        for (var i = 0; i < _named.Count; i++)
            if (_named[i].Name == name) return NamedIndex(i);
        return -1;
    }

    /// <summary>
    /// Moves the root object <paramref name="root"/> to the scene of kept objects, which no load replaces: it lives
    /// until it is destroyed or the runtime shuts down.
    /// </summary>
    public void KeepAcrossLoads(GameObject root)
    {
        if (root.Transform.Parent != null) throw new InvalidOperationException($"\"{root.Name}\" is not a root object; only roots are kept across loads");
        if (_kept == null)
        {
            _kept = new Scene(KeptSceneName, KeptSceneIndex) { IsLoaded = true };
        }
        root.MoveToScene(_kept, asRoot: true);
    }

    public bool IsLoaded(int buildIndex) => FindLoaded(buildIndex) != null;

    public Scene? FindLoaded(int buildIndex)
    {
        foreach (var s in _loaded)
            if (s.BuildIndex == buildIndex) return s;
        return null;
    }

    public Scene? FindLoaded(string name)
    {
        foreach (var s in _loaded)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>Builds a scene at once; used for the boot scene before the first frame.</summary>
    public Scene LoadNow(int buildIndex)
    {
        var scene = new Scene(DefinitionAt(buildIndex).Name, buildIndex);
        Build(scene);
        return scene;
    }

    public SceneOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        var op = new SceneOperation(new Scene(DefinitionAt(buildIndex).Name, buildIndex), true, mode);
        _pending.Add(op);
        return op;
    }

    public SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        var index = IndexOf(name);
        if (index == -1) throw new ArgumentException($"No scene named \"{name}\" in the scene list", nameof(name));
        return LoadSceneAsync(index, mode);
    }

    /// <summary>Unloads the loaded scene with this index; returns nothing when it is not loaded.</summary>
    public SceneOperation? UnloadSceneAsync(int buildIndex)
    {
        var scene = FindLoaded(buildIndex);
        return scene == null ? null : UnloadSceneAsync(scene);
    }

    public SceneOperation UnloadSceneAsync(Scene scene)
    {
        var op = new SceneOperation(scene, false, LoadSceneMode.Additive);
        _pending.Add(op);
        return op;
    }

    internal void CompletePending()
    {
        if (_pending.Count == 0) return;
        _completing.Clear();
        _completing.AddRange(_pending);
        _pending.Clear();
        foreach (var op in _completing)
        {
            if (op.IsLoad) CompleteLoad(op);
            else CompleteUnload(op.Scene);
            op.Complete();
        }
        _completing.Clear();
    }

    /// <summary>Destroys every loaded scene at once (runtime shutdown).</summary>
    internal void UnloadAll()
    {
        _pending.Clear();
        for (var i = _loaded.Count - 1; i >= 0; i--) CompleteUnload(_loaded[i]);
        if (_kept != null)
        {
            foreach (var root in _kept.GetRootGameObjects()) GameObject.Destroy(root);
            _kept = null;
        }
    }

    private static int NamedIndex(int position) => -2 - position;

    private SceneDefinition DefinitionAt(int buildIndex)
    {
        if (buildIndex >= 0 && buildIndex < _list.Count) return _list[buildIndex];
        var named = -2 - buildIndex;
        if (named >= 0 && named < _named.Count) return _named[named];
        throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene at index {buildIndex} (the list has {_list.Count})");
    }

    private void CompleteLoad(SceneOperation op)
    {
        if (op.Mode == LoadSceneMode.Single)
            for (var i = _loaded.Count - 1; i >= 0; i--) CompleteUnload(_loaded[i]);
        Build(op.Scene);
        if (op.Mode == LoadSceneMode.Single) ActiveScene = op.Scene;
        SceneLoaded?.Invoke(op.Scene, op.Mode);
    }

    private void Build(Scene scene)
    {
        var previous = _building;
        _building = scene;
        _runtime.Registry.Suspend();
        try
        {
            DefinitionAt(scene.BuildIndex).Build(scene);
        }
        catch
        {
            foreach (var root in scene.GetRootGameObjects()) GameObject.Destroy(root);
            throw;
        }
        finally
        {
            _building = previous;
            _runtime.Registry.Resume();
        }
        scene.IsLoaded = true;
        _loaded.Add(scene);
        ActiveScene ??= scene;
        // Objects are built inactive so their fields are set before they run; a scene wakes as a whole.
        foreach (var root in scene.GetRootGameObjects())
            if (!root.IsDestroyed && root.ActiveSelf) _runtime.Registry.ActivateTree(root);
    }

    private void CompleteUnload(Scene scene)
    {
        if (!scene.IsLoaded) return;
        foreach (var root in scene.GetRootGameObjects()) GameObject.Destroy(root);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ActiveScene == scene) ActiveScene = _loaded.Count > 0 ? _loaded[0] : null;
        SceneUnloaded?.Invoke(scene);
    }
}
