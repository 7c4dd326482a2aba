using Injection;

namespace Game.Level.Elevator.ElevatorState;

/// <summary>
/// Standing, doors shut, its badge naming the hotel's last level: stepping on its spot raises the need-level notice
/// and stops the player, taking no cash, until the hotel gets there.
/// </summary>
public sealed class ElevatorWaitForLevelState : ElevatorState
{
    [Inject] private GameManager _gameManager = null!;

    private readonly PurchaseSpot _locked = new();
    private Action<int>? _onLevelChanged;

    public override void Initialize()
    {
        var view = _elevator.View;
        _locked.OpenLocked(_gameManager, _elevator.Model, view.HudView, _elevator.BuyUpdateItem);
        view.MeshesHolder.SetActive(true);
        view.CloseDoor();
        view.OutsideWalls.MeshesVisibilityLvl(_gameManager.Model.LoadLvl());
        _onLevelChanged ??= OnLevelChanged;
        _gameManager.LEVEL_CHANGED += _onLevelChanged;
    }

    public override void Dispose()
    {
        _locked.Close();
        _gameManager.LEVEL_CHANGED -= _onLevelChanged;
    }

    private void OnLevelChanged(int lvl)
    {
        _elevator.View.OutsideWalls.MeshesVisibilityLvl(lvl);
        // The target is the hotel's highest level: with a target of 4, a change to 3 stays locked
        // and a change to 4 starts the sale.
        if (_elevator.IsPurchasable(lvl, _elevator.Model.TargetPurchaseValue)) _elevator.SwitchToState(new ElevatorReadyToPurchaseState());
    }
}
