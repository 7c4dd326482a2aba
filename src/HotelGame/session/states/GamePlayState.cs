using System.Numerics;
using Game.Config;
using Game.Core;
using Game.Level.Player.PlayerState;
using Game.Modules;
using Game.Modules.Cash;
using Game.Modules.UISprites;
using Game.UI;
using Game.UI.Notification;
using Injection;
using Platform;

namespace Game.States;

/// <summary>
/// Brings the loaded hotel to life: the game manager, the player and the level modules in their fixed order, each
/// module initialised before the next is made, and tears them down again when the game leaves the hotel.
/// </summary>
public sealed class GamePlayState : GameState
{
    [Inject] private Injector _injector = null!;
    [Inject] private Context _context = null!;
    [Inject] private GameView _gameView = null!;
    [Inject] private HudManager _hudManager = null!;
    [Inject] private GameConfig _config = null!;
    [Inject] private LevelView _levelView = null!;
    [Inject] private Timer _timer = null!;

    private readonly List<Module> _levelModules = new();
    private readonly List<GameplayScript> _scripts = new();
    private GameManager? _gameManager;
    private PlayerView? _playerView;
    private PlayerController? _player;
    private PlayedTime? _playedTime;

    /// <summary>The modules of the current play session, in the order they were added.</summary>
    public IReadOnlyList<Module> LevelModules => _levelModules;

    public override void Initialize()
    {
        // Holds left by the last hotel's screens belong to objects that are gone.
        _gameView.Holds.Clear();
        _gameManager = new GameManager(_config);
        _context.Install(new object[] { _gameManager });
        SpawnPlayer(_gameManager);
        InitLevelModules();
        _hudManager.ShowAdditional<GamePlayHudMediator>();
        _gameView.Holds.ReleaseStick(this);
        _player!.SwitchToState(new PlayerIdleState());
        BeginScripts();
        _playedTime = new PlayedTime(_timer);
        _playedTime.Initialize();
        // A game closed with the ending open (or before it opened) shows it again.
        EndingHudMediator.ShowIfReached(_hudManager, _config, _gameManager.Model, _levelView);
        Game.Menu.IntroTimes.Mark(Game.Menu.IntroTimes.Moment.PlayStarted);
    }

    public override void Dispose()
    {
        _gameView.CameraController.Enabled = false;
        _playedTime?.Dispose();
        _playedTime = null;
        EndScripts();
        DisposeLevelModules();
        // Every screen shows this hotel; one left open would act on the next hotel with this one's objects.
        _hudManager.HideAll();
        _gameView.Holds.HoldStick(this);
        _player?.Dispose();
        _player = null;
        _playerView = null;
        if (_gameManager != null) _context.Uninstall(new object[] { _gameManager });
        _gameManager = null;
    }

    public void AddModule<TModule, TView>(Component component)
        where TModule : Module<TView>
        where TView : class
    {
        var view = component.GetComponent<TView>()
            ?? throw new ContentException($"{component.GameObject.Name} has no {typeof(TView).Name} for {typeof(TModule).Name}");
        var module = (TModule)Activator.CreateInstance(typeof(TModule), view)!;
        _levelModules.Add(module);
        _injector.Inject(module);
        module.Initialize();
    }

    private void SpawnPlayer(GameManager gameManager)
    {
        var template = _gameView.Player ?? throw new ContentException("The game view has no player template");
        var playerObject = template.Instantiate(Vector3.Zero, Quaternion.Identity);
        _playerView = playerObject.GetComponent<PlayerView>()
            ?? throw new ContentException($"The player template \"{template.Name}\" has no PlayerView");
        _player = new PlayerController(_playerView, _context);
        gameManager.Player = _player;
        _playerView.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        _gameView.CameraController.SetTarget(_playerView.Transform);
        _gameView.CameraController.KeepInView = _playerView.Transform;
        _gameView.CameraController.Enabled = true;
    }

    /// <summary>
    /// The level modules, in this fixed order: reception and entities (views on the level view's object), then
    /// cash, inventory, progress sprites and notifications (views on the game view's object).
    /// </summary>
    private void InitLevelModules()
    {
        AddModule<ReceptionModule, ReceptionModuleView>(_levelView);
        AddModule<EntityModule, EntityModuleView>(_levelView);
        AddModule<CashModule, CashModuleView>(_gameView);
        AddModule<InventoryModule, InventoryModuleView>(_gameView);
        AddModule<UISpritesModule, UISpritesModuleView>(_gameView);
        AddModule<UINotificationModule, UINotificationModuleView>(_gameView);
    }

    /// <summary>The hotel's scene scripts (boosters, tutorial, pause) get the running game once it runs.</summary>
    private void BeginScripts()
    {
        _levelView.GameObject.GetComponentsInChildren(_scripts, includeInactive: true);
        foreach (var script in _scripts) _injector.Inject(script);
        foreach (var script in _scripts) script.BeginPlay();
    }

    private void EndScripts()
    {
        foreach (var script in _scripts) script.EndPlay();
        _scripts.Clear();
    }

    private void DisposeLevelModules()
    {
        foreach (var module in _levelModules) module.Dispose();
        _levelModules.Clear();
    }
}
