using Platform;

namespace Game;

/// <summary>
/// One run of the game: a fresh runtime made current, the preference store, the scene list (boot scene, then one
/// scene per hotel) and the boot scene loaded. Hosts (window, headless, tests) step its frames.
/// </summary>
public sealed class GameSession : IDisposable
{
    private GameSession(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }

    public static GameSession Start(IReadOnlyList<SceneDefinition> hotels, IPreferenceStore store, int? seed = null)
    {
        if (hotels.Count == 0) throw new ContentException("There is no hotel to play: the level list is empty");
        var runtime = new Runtime().MakeCurrent();
        runtime.Preferences = store;
        if (seed.HasValue) runtime.Random.InitState(seed.Value);
        runtime.Scenes.Add(BootScene.Definition);
        foreach (var hotel in hotels) runtime.Scenes.Add(hotel);
        var boot = runtime.Scenes.LoadNow(0);
        runtime.Scenes.ActiveScene = boot;
        return new GameSession(runtime);
    }

    public void Dispose() => Runtime.Dispose();
}
