using Game.Config;
using Injection;

namespace Game.States;

/// <summary>Loads the configuration, makes it injectable and moves on to loading the current hotel.</summary>
public sealed class GameInitializeState : GameState
{
    [Inject] private GameStateManager _gameStateManager = null!;
    [Inject] private Context _context = null!;

    public override void Initialize()
    {
        var config = GameConfig.Load();
        GameConstants.UseDeveloperDevices(config.DeveloperDevices);
        _context.Install(new object[] { config });
        _context.ApplyInstall();
        _gameStateManager.SwitchToState(new GameLoadLevelState());
    }

    public override void Dispose()
    {
    }
}
