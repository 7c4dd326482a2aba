using Injection;

namespace Game.Level.Area.AreaState;

/// <summary>
/// For sale: the badge shows the price and the purchase spot takes the player's cash one unit a frame. The last unit
/// announces the area bought, which wakes its facilities, before the area shows itself.
/// </summary>
public sealed class AreaReadyToPurchaseState : AreaState
{
    [Inject] private GameManager _gameManager = null!;

    private Action<ItemController>? _onPlayerOnItem;

    public override void Initialize()
    {
        var model = _area.Model;
        model.IsLocked = false;
        model.SetChanged();
        var view = _area.View;
        view.HudView.GameObject.SetActive(true);
        view.HudView.ReadyToPuchase();
        view.HideAll();
        _onPlayerOnItem ??= OnPlayerOnItem;
        _area.ItemBuyUpdate.PLAYER_ON_ITEM += _onPlayerOnItem;
        _gameManager.AddItem(_area.ItemBuyUpdate);
    }

    public override void Dispose()
    {
        _area.ItemBuyUpdate.PLAYER_ON_ITEM -= _onPlayerOnItem;
        _gameManager.RemoveItem(_area.ItemBuyUpdate);
    }

    private void OnPlayerOnItem(ItemController spot)
    {
        if (!EntityPayment.PayPurchase(_gameManager, _area.Model, _area.View.HudView.Transform.Position)) return;
        _gameManager.FireAreaPurchased(_area);
        _area.SwitchToState<AreaPurchasedState>();
    }
}
