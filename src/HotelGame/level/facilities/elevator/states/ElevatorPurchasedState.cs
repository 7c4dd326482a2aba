using System.Numerics;
using Injection;

namespace Game.Level.Elevator.ElevatorState;

/// <summary>
/// Bought: its spot opens the hotel list, and once a second the doors open while the player is within five metres
/// and close again when it walks away.
/// </summary>
public sealed class ElevatorPurchasedState : ElevatorState
{
    private const float _openDoorDistance = 5f;

    [Inject] private GameManager _gameManager = null!;

    private Action<int>? _onLevelChanged;
    private Action? _onOneSecondTick;

    public override void Initialize()
    {
        var view = _elevator.View;
        view.HudView.GameObject.SetActive(false);
        view.MeshesHolder.SetActive(true);
        OnLevelChanged(_gameManager.Model.LoadLvl());
        _gameManager.AddItem(_elevator.ShowHudItem);
        _onLevelChanged ??= OnLevelChanged;
        _onOneSecondTick ??= OnOneSecondTick;
        _gameManager.LEVEL_CHANGED += _onLevelChanged;
        _timer.ONE_SECOND_TICK += _onOneSecondTick;
    }

    public override void Dispose()
    {
        _gameManager.LEVEL_CHANGED -= _onLevelChanged;
        _timer.ONE_SECOND_TICK -= _onOneSecondTick;
    }

    private void OnLevelChanged(int lvl) => _elevator.View.OutsideWalls.MeshesVisibilityLvl(lvl);

    private void OnOneSecondTick()
    {
        var player = _gameManager.Player;
        if (player == null) return;
        var view = _elevator.View;
        // Sliding, not jumping: the player sees the doors open as it walks up.
        if (Vector3.Distance(player.Transform.Position, view.Transform.Position) < _openDoorDistance) view.SlideOpen();
        else view.SlideShut();
    }
}
