/*
 * Puts the elevator up for sale while it is the current state. Initialize opens the purchase spot,
 * shows the cabin with its door shut and follows the hotel's level for the outside walls. Once the
 * spot calls OnBought, the elevator moves to its purchased state. Dispose undoes the spot and the
 * subscription.
 */
using Game.Level.Player.PlayerState;
using Injection;

namespace Game.Level.Elevator.ElevatorState;

/// <summary>For sale: the badge shows the price and the purchase spot takes the player's cash one unit a frame.</summary>
public sealed class ElevatorReadyToPurchaseState : ElevatorState
{
    [Inject] private GameManager _gameManager = null!;

    private readonly PurchaseSpot _sale = new();
    private Action? _onBought;
    private Action<int>? _onLevelChanged;

    public override void Initialize()
    {
        var view = _elevator.View;
        _sale.OpenForSale(_gameManager, _elevator.Model, view.HudView, _elevator.BuyUpdateItem, _onBought ??= OnBought);
        view.MeshesHolder.SetActive(true);
        view.HideWallsPurchasedState();
        view.HideWallsHiddenState();
        view.CloseDoor();
        // Subscribing brings no call for the level already reached, so the walls are set once by
        // hand.
        OnLevelChanged(_gameManager.Model.LoadLvl());
        _onLevelChanged ??= OnLevelChanged;
        _gameManager.LEVEL_CHANGED += _onLevelChanged;
    }

    public override void Dispose()
    {
        _sale.Close();
        _gameManager.LEVEL_CHANGED -= _onLevelChanged;
    }

    private void OnLevelChanged(int lvl) => _elevator.View.OutsideWalls.MeshesVisibilityLvl(lvl);

    private void OnBought()
    {
        _gameManager.FireElevatorPurchased();
        _elevator.SwitchToState(new ElevatorPurchasedState());
        _gameManager.Player?.SwitchToState(new PlayerPauseState());
    }
}
