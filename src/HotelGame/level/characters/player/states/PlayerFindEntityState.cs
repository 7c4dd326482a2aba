using Game.Config;
using Game.Core;
using Game.UI;
using Injection;

namespace Game.Level.Player.PlayerState;

/// <summary>
/// A state in which the player looks once a second for the facility it is near, and turns the camera the way that
/// facility asks for.
/// </summary>
public abstract class PlayerFindEntityState : PlayerState
{
    [Inject] protected Timer _timer = null!;
    [Inject] protected GameManager _gameManager = null!;
    [Inject] protected GameView _gameView = null!;
    [Inject] protected GameConfig _config = null!;

    private Action? _onSecondTick;

    public override void Initialize()
    {
        _onSecondTick ??= OnSecondTick;
        _timer.ONE_SECOND_TICK += _onSecondTick;
    }

    public override void Dispose()
    {
        if (_onSecondTick != null) _timer.ONE_SECOND_TICK -= _onSecondTick;
    }

    protected virtual void OnSecondTick()
    {
        var entity = _gameManager.FindClosestEntity(_config.EntityRadius);
        _gameView.CameraController.SetSign(entity != null ? entity.CameraAngleSign : 0);
    }
}
