/*
 * Sells the elevator, standing with its doors shut, through its purchase spot. Initialize clears
 * the lock, sets up the look and then subscribes and registers the spot; Dispose undoes the
 * subscriptions and the registration. Once the price is paid, the spot's handler announces the
 * purchase, moves to the purchased state and pauses the player.
 */
using Game.Level.Player.PlayerState;
using Injection;

namespace Game.Level.Elevator.ElevatorState;

/// <summary>For sale: the badge shows the price and the purchase spot takes the player's cash one unit a frame.</summary>
public sealed class ElevatorReadyToPurchaseState : ElevatorState
{
    [Inject] private GameManager _gameManager = null!;

    private Action<ItemController>? _onPlayerOnItem;
    private Action<int>? _onLevelChanged;

    public override void Initialize()
    {
        var model = _elevator.Model;
        // The wait-for-level state leaves this true, so it is cleared before the badge turns to
        // its price.
        model.IsLocked = false;
        model.SetChanged();
        var view = _elevator.View;
        view.HudView.GameObject.SetActive(true);
        view.HudView.ReadyToPuchase();
        view.MeshesHolder.SetActive(true);
        view.HideWallsPurchasedState();
        view.HideWallsHiddenState();
        view.CloseDoor();
        // Called by hand for the current level, since the subscription below brings only later
        // changes.
        OnLevelChanged(_gameManager.Model.LoadLvl());
        _onPlayerOnItem ??= OnPlayerOnItem;
        _onLevelChanged ??= OnLevelChanged;
        _elevator.BuyUpdateItem.PLAYER_ON_ITEM += _onPlayerOnItem;
        _gameManager.AddItem(_elevator.BuyUpdateItem);
        _gameManager.LEVEL_CHANGED += _onLevelChanged;
    }

    public override void Dispose()
    {
        _elevator.BuyUpdateItem.PLAYER_ON_ITEM -= _onPlayerOnItem;
        _gameManager.LEVEL_CHANGED -= _onLevelChanged;
        _gameManager.RemoveItem(_elevator.BuyUpdateItem);
    }

    private void OnLevelChanged(int lvl) => _elevator.View.OutsideWalls.MeshesVisibilityLvl(lvl);

    private void OnPlayerOnItem(ItemController spot)
    {
        // False means the sale is not complete yet, so the elevator stays in this state and the
        // spot can go on taking cash.
        if (!EntityPayment.PayPurchase(_gameManager, _elevator.Model, _elevator.View.HudView.Transform.Position)) return;
        _gameManager.FireElevatorPurchased();
        _elevator.SwitchToState(new ElevatorPurchasedState());
        _gameManager.Player?.SwitchToState(new PlayerPauseState());
    }
}
