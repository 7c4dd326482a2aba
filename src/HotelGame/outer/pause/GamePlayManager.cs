using Game;
using Game.Analytics;
using Game.Core;
using Game.Editor;
using Game.UI;
using Injection;
using Platform;

/// <summary>
/// The hotel's pause menu: pausing stops game time and also holds the player and the stick, since paying and
/// collecting go one unit a frame whatever the time scale. Continue lets go; Home leaves for the menu.
/// </summary>
public sealed class GamePlayManager : GameplayScript
{
    public const string MenuScene = "Menu";
    public const float AnalyticsStartDelay = 7f;
    public const string StartEvent = "gameplay_start";

    /// <summary>The manager of the current hotel; null without one.</summary>
    private static readonly PerRuntime<GamePlayManager> WorldInstance = new();

    public static GamePlayManager? Instance
    {
        get => WorldInstance.Value;
        set => WorldInstance.Value = value;
    }

    [Inject] private GameManager _gameManager = null!;
    [Inject] private GameView _gameView = null!;
    [Inject] private HudManager _hudManager = null!;
    [Inject] private Timer _timer = null!;
    [Inject] private IAnalyticsEvents _analytics = null!;
    [Inject] private GameStartBehaviour _start = null!;

    public GameObject? pause_panel;

    private Routine? _analyticsStart;

    public bool IsPaused { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnReleaseResources()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnPlayBegin() => _analyticsStart = Delay.Call(this, AnalyticsStartDelay, AnalyticsStart);

    protected override void OnPlayEnd()
    {
        this.StopRoutine(_analyticsStart);
        _analyticsStart = null;
        // Leaving the hotel paused must not leave the next one frozen.
        if (IsPaused) Resume();
    }

    public void Game_Pause()
    {
        // Never over an offer's panel or a screen: that one is closed first (Esc does so).
        if (!IsPlaying || IsPaused || ModalPanels.AnyOpen(_hudManager)) return;
        IsPaused = true;
        pause_panel?.SetActive(true);
        SetTimeScale(0f);
        _gameView.Holds.HoldPlayer(this, _gameManager.Player);
        _analytics.LogEvent("pause");
        Log.Info("pause");
    }

    public void Continue_Game()
    {
        if (!IsPaused) return;
        Resume();
    }

    public void Home()
    {
        if (IsPaused) Resume();
        _analytics.LogEvent("pausehome");
        Log.Info("pausehome");
        // A player's hotel opened from the menu or the editor goes back there: it runs on a store of its own.
        if (NextRun.Leave()) return;
        var scenes = Runtime.Current.Scenes;
        // Named scenes (the menu among them) have negative indices; -1 alone means none.
        if (scenes.IndexOf(MenuScene) != -1)
        {
            scenes.LoadSceneAsync(MenuScene, LoadSceneMode.Single);
            return;
        }
        // No menu scene in this build: start again from the boot scene, as a fresh launch would.
        _start.Reload();
    }

    /// <summary>Esc and the HUD's pause button: pause when running, continue when paused.</summary>
    public void TogglePause()
    {
        if (IsPaused) Continue_Game();
        else Game_Pause();
    }

    private void Resume()
    {
        IsPaused = false;
        SetTimeScale(1f);
        pause_panel?.SetActive(false);
        if (!IsPlaying) return;
        _gameView.Holds.ReleasePlayer(this, _gameManager.Player);
        _hudManager.ShowWaiting();
    }

    private void SetTimeScale(float scale)
    {
        Time.TimeScale = scale;
        _timer.TimeScale = scale;
    }

    // Once per hotel start: the remote switches are fetched again and the start is logged.
    private void AnalyticsStart()
    {
        _analyticsStart = null;
        ServicesInitializer.instance?.FetchDataAsync();
        _analytics.LogEvent(StartEvent);
    }
}
