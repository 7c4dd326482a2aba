using Game.Config;
using Game.Modules;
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
    [Inject] private GameConfig _config = null!;

    private readonly List<Module> _levelModules = new();
    private GameManager? _gameManager;

    /// <summary>The modules of the current play session, in the order they were added.</summary>
    public IReadOnlyList<Module> LevelModules => _levelModules;

    public override void Initialize()
    {
        _gameManager = new GameManager(_config);
        _context.Install(new object[] { _gameManager });
        InitLevelModules();
    }

    public override void Dispose()
    {
        DisposeLevelModules();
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

    private void InitLevelModules()
    {
    }

    private void DisposeLevelModules()
    {
        foreach (var module in _levelModules) module.Dispose();
        _levelModules.Clear();
    }
}
