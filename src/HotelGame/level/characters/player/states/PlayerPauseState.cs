using Game.Core;
using Game.UI;
using Injection;

namespace Game.Level.Player.PlayerState;

/// <summary>
/// Held still after a purchase or a closed screen: no search and no camera turn, until the user touches the stick.
/// Walls a purchase raised under the player push it out to the nearest open ground.
/// </summary>
public sealed class PlayerPauseState : PlayerState
{
    [Inject] private GameView _gameView = null!;
    [Inject] private Timer _timer = null!;
    [Inject] private GameManager _gameManager = null!;

    private Action? _onTick;

    public override void Initialize()
    {
        _player.View.Idle(InventoryCount(_gameManager));
        _onTick ??= OnTICK;
        _timer.TICK += _onTick;
        // The purchase that paused the player raised its walls this frame: out from under them now, not a tick later.
        StepClearOfWalls();
    }

    public override void Dispose()
    {
        if (_onTick != null) _timer.TICK -= _onTick;
    }

    private void OnTICK()
    {
        StepClearOfWalls();
        if (_gameView.Joystick.IsTouched) _player.SwitchToState(new PlayerWalkState());
    }

    private void StepClearOfWalls()
    {
        var surface = Platform.Runtime.Current.Navigation.Surface;
        if (surface == null || !surface.IsConfigured) return;
        var at = _player.Transform.Position;
        if (!surface.Grid.IsWalkable(at)) _player.View.NavigationAgent.Warp(at);
    }
}
