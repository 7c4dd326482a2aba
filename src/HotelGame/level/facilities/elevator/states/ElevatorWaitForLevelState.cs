/*
 * Keeps the elevator visible but locked until the hotel reaches the model's target level.
 * Initialize sets the lock and registers the purchase spot, whose handler passes to LockedSpot
 * instead of a payment. Each level change redraws the outside walls and tests the target; reaching
 * it switches to the for-sale state, which clears the lock.
 */
using Injection;

namespace Game.Level.Elevator.ElevatorState;

/// <summary>
/// Standing, doors shut, its badge naming the hotel's last level: stepping on its spot raises the need-level notice
/// and stops the player, taking no cash, until the hotel gets there.
/// </summary>
public sealed class ElevatorWaitForLevelState : ElevatorState
{
    [Inject] private GameManager _gameManager = null!;

    private Action<ItemController>? _onPlayerOnItem;
    private Action<int>? _onLevelChanged;

    public override void Initialize()
    {
        var model = _elevator.Model;
        model.IsLocked = true;
        model.SetChanged();
        var view = _elevator.View;
        view.HudView.GameObject.SetActive(true);
        view.HudView.Locked();
        view.MeshesHolder.SetActive(true);
        view.CloseDoor();
        view.OutsideWalls.MeshesVisibilityLvl(_gameManager.Model.LoadLvl());
        _gameManager.AddItem(_elevator.BuyUpdateItem);
        _onPlayerOnItem ??= OnPlayerOnItem;
        _onLevelChanged ??= OnLevelChanged;
        _elevator.BuyUpdateItem.PLAYER_ON_ITEM += _onPlayerOnItem;
        _gameManager.LEVEL_CHANGED += _onLevelChanged;
    }

    public override void Dispose()
    {
        // The for-sale state registers this same spot with its own handler, so this state's
        // registration and handler must go, or the need-level notice would still answer there.
        _gameManager.RemoveItem(_elevator.BuyUpdateItem);
        _elevator.BuyUpdateItem.PLAYER_ON_ITEM -= _onPlayerOnItem;
        _gameManager.LEVEL_CHANGED -= _onLevelChanged;
    }

    private void OnLevelChanged(int lvl)
    {
        _elevator.View.OutsideWalls.MeshesVisibilityLvl(lvl);
        // The target is the hotel's highest level: with a target of 4, a change to 3 stays locked
        // and a change to 4 starts the sale.
        if (_elevator.IsPurchasable(lvl, _elevator.Model.TargetPurchaseValue)) _elevator.SwitchToState(new ElevatorReadyToPurchaseState());
    }

    private void OnPlayerOnItem(ItemController spot) => LockedSpot.PlayerOn(_gameManager, spot, _elevator.Model.TargetPurchaseValue);
}
