namespace Game.Level.Cleaner.CleanerState;

/// <summary>For hire: the badge shows the price and the spot takes the player's cash one unit a frame; no progress is awarded.</summary>
public sealed class CleanerReadyToPurchaseState : CleanerState
{
    private Action<ItemController>? _onPlayerOnItem;

    public override void Initialize()
    {
        var hud = _cleaner.View.HudView;
        hud.GameObject.SetActive(true);
        hud.ReadyToPuchase();
        _cleaner.UnitView.Hide();
        _onPlayerOnItem ??= OnPlayerOnItem;
        _cleaner.ItemBuyUpdate.PLAYER_ON_ITEM += _onPlayerOnItem;
        _gameManager.AddItem(_cleaner.ItemBuyUpdate);
    }

    public override void Dispose()
    {
        _cleaner.ItemBuyUpdate.PLAYER_ON_ITEM -= _onPlayerOnItem;
        _gameManager.RemoveItem(_cleaner.ItemBuyUpdate);
    }

    private void OnPlayerOnItem(ItemController spot)
    {
        if (!EntityPayment.PayPurchase(_gameManager, _cleaner.Model, _cleaner.View.HudView.Transform.Position)) return;
        _cleaner.SwitchToState(new CleanerIdleState());
        ShowOff();
    }
}
