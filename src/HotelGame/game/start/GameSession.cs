using Platform;

namespace Game;

/// <summary>
/// One run of the game: a fresh runtime made current, the preference store, the scene list (boot scene, then one
/// scene per hotel) and the boot scene loaded. Hosts (window, headless, tests) step its frames.
/// </summary>
public sealed class GameSession : IDisposable
{
    private GameSession(Runtime runtime, GameStartBehaviour start)
    {
        Runtime = runtime;
        StartBehaviour = start;
    }

    public Runtime Runtime { get; }

    /// <summary>The start behaviour on the boot scene's start object.</summary>
    public GameStartBehaviour StartBehaviour { get; }

    /// <summary>The root injection context; it is filled on the first frame and made anew when the game reloads.</summary>
    public Injection.Context Context => StartBehaviour.Context;

    public static GameSession Start(IReadOnlyList<SceneDefinition> hotels, IPreferenceStore store, int? seed = null)
    {
        if (hotels.Count == 0) throw new ContentException("There is no hotel to play: the level list is empty");
        // The report's figures are the process's; a run's report must count that run alone.
        Counters.Clear();
        var runtime = new Runtime().MakeCurrent();
        runtime.Preferences = store;
        if (seed.HasValue) runtime.Random.InitState(seed.Value);
        runtime.Scenes.Add(BootScene.Definition);
        foreach (var hotel in hotels) runtime.Scenes.Add(hotel);
        var boot = runtime.Scenes.LoadNow(0);
        runtime.Scenes.ActiveScene = boot;
        var start = boot.GetRoot(0).GetComponent<GameStartBehaviour>()
            ?? throw new ContentException($"The boot scene's first object \"{boot.GetRoot(0).Name}\" has no start behaviour");
        return new GameSession(runtime, start);
    }

    public void Dispose() => Runtime.Dispose();
}
