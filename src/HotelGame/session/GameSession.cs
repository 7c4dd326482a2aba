using Game.Config;
using Game.Menu;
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

    /// <summary>Whether the gameplay (boot) scene is loaded: at once without the intro, after the menu's Play with it.</summary>
    public bool InGameplay => FindStart() != null;

    /// <summary>The start behaviour on the boot scene's start object; throws while the intro is still showing.</summary>
    public GameStartBehaviour StartBehaviour =>
        FindStart() ?? throw new InvalidOperationException("The gameplay scene is not loaded yet: the splash or the menu is showing");

    /// <summary>
    /// The root injection context; it is filled on the first frame of the gameplay scene and made anew when the game
    /// reloads; null while the intro shows.
    /// </summary>
    public Injection.Context Context => FindStart()?.Context!;

    /// <summary>
    /// Starts a run. With <paramref name="intro"/> it opens on the splash, then the menu, whose Play loads the
    /// gameplay scene; without it the gameplay scene runs at once.
    /// </summary>
    public static GameSession Start(IReadOnlyList<SceneDefinition> hotels, IPreferenceStore store, int? seed = null,
        bool intro = false, ServicesConfig? services = null)
    {
        if (hotels.Count == 0) throw new ContentException("There is no hotel to play: the level list is empty");
        services ??= new ServicesConfig();
        var runtime = new Runtime().MakeCurrent();
        runtime.Preferences = store;
        if (seed.HasValue) runtime.Random.InitState(seed.Value);
        runtime.Scenes.Add(BootScene.Definition(services));
        foreach (var hotel in hotels) runtime.Scenes.Add(hotel);
        runtime.Scenes.AddNamed(SplashScene.Definition(services));
        runtime.Scenes.AddNamed(MenuScene.Definition(services, hotels.Count));
        runtime.Scenes.AddNamed(AdsInitializationScene.Definition(SceneNames.Menu));
        var first = runtime.Scenes.LoadNow(intro ? runtime.Scenes.IndexOf(SceneNames.Splash) : 0);
        runtime.Scenes.ActiveScene = first;
        var session = new GameSession(runtime);
        if (!intro && session.FindStart() == null)
            throw new ContentException("The boot scene has no root object with a start behaviour");
        return session;
    }

    private GameStartBehaviour? FindStart()
    {
        var boot = Runtime.Scenes.FindLoaded(0);
        if (boot == null) return null;
        for (var i = 0; i < boot.RootCount; i++)
            if (boot.GetRoot(i).GetComponent<GameStartBehaviour>() is { } start) return start;
        return null;
    }

    public void Dispose() => Runtime.Dispose();
}
