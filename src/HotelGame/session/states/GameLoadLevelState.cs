using Game.Config;
using Game.Domain;
using Game.UI;
using Injection;
using Platform;

namespace Game.States;

/// <summary>
/// Loads the current hotel's level scene beside the boot scene, after unloading any hotel still loaded, and starts
/// play once that scene reports itself loaded. A hotel scene an earlier load asked for (a load state left before
/// its scene came, or a reload meanwhile) is unloaded when it arrives, so only the saved hotel stays loaded.
/// Play starts on the frame after the scene arrives, behind the loading screen: building the scene and starting
/// every facility in one frame would stall the loading screen for longer than a frame should take.
/// </summary>
public class GameLoadLevelState : GameState
{
    [Inject] protected GameStateManager _gameStateManager = null!;
    [Inject] protected GameConfig _config = null!;
    [Inject] protected Context _context = null!;
    [Inject] protected HudManager _hudManager = null!;

    private Action<Scene, LoadSceneMode>? _onSceneLoaded;
    private SceneOperation? _loading;
    private Action? _startPlay;
    private LevelView? _arrived;
    protected int _hotel;

    public override void Initialize()
    {
        _hudManager.ShowAdditional<SplashScreenHudMediator>();
        var model = GameModel.Load(_config);
        _hotel = ClampHotel(model.Hotel, Runtime.Current.Scenes.SceneCount);
        // A save from a hotel this build does not have (content with fewer hotels, a damaged number) says so.
        if (_hotel != model.Hotel && model.Hotel != 0)
            Game.Domain.SavedValues.ReportAndKeep(GameModel.ModelKey + ".Hotel",
                $"is {model.Hotel}, not a hotel of this game (1 to {Runtime.Current.Scenes.SceneCount - 1}); playing hotel {_hotel}");
        model.Hotel = _hotel;
        model.Save();
        Counters.Set("hotel", _hotel);

        _onSceneLoaded ??= OnSceneLoaded;
        Runtime.Current.Scenes.SceneLoaded += _onSceneLoaded;
        var scenes = Runtime.Current.Scenes;
        for (var i = 1; i < scenes.SceneCount; i++)
            if (scenes.IsLoaded(i)) scenes.UnloadSceneAsync(i);
        LoadScene();
    }

    public override void Dispose()
    {
        if (_onSceneLoaded != null) Runtime.Current.Scenes.SceneLoaded -= _onSceneLoaded;
        // A start of play still asked for finds nothing to start.
        _arrived = null;
    }

    /// <summary>A stored hotel outside the scene list becomes the first or the last hotel.</summary>
    public static int ClampHotel(int hotel, int sceneCount)
    {
        if (hotel <= 0) return 1;
        if (hotel >= sceneCount) return sceneCount - 1;
        return hotel;
    }

    protected virtual void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (!IsRequested(scene))
        {
            if (scene.BuildIndex > 0)
            {
                Log.Info($"Hotel scene {scene.BuildIndex} arrived from an earlier load while hotel {_hotel} loads; it is unloaded");
                Runtime.Current.Scenes.UnloadSceneAsync(scene);
            }
            return;
        }
        LevelView? levelView = null;
        for (var i = 0; i < scene.RootCount && levelView == null; i++)
            levelView = scene.GetRoot(i).GetComponent<LevelView>();
        if (levelView == null)
            throw new ContentException($"The level scene \"{scene.Name}\" has no root object with a LevelView");
        _arrived = levelView;
        _startPlay ??= StartPlay;
        Runtime.Current.Frames.AtNextFrameStart(_startPlay);
    }

    private void StartPlay()
    {
        if (_arrived == null || _arrived.IsDestroyed) return;
        var levelView = _arrived;
        _arrived = null;
        _context.Install(new object[] { levelView });
        _gameStateManager.SwitchToState(typeof(GamePlayState));
    }

    protected virtual void LoadScene() => _loading = Runtime.Current.Scenes.LoadSceneAsync(_hotel, LoadSceneMode.Additive);

    // The scene of this state's own load; a load made another way is known by its index only.
    private bool IsRequested(Scene scene) => _loading != null ? scene == _loading.Scene : scene.BuildIndex == _hotel;
}
