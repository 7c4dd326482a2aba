namespace Game.Level.Cleaner.CleanerState;

/// <summary>For hire: the badge shows the price and the spot takes the player's cash one unit a frame; no progress is awarded.</summary>
public sealed class CleanerReadyToPurchaseState : CleanerState
{
    private readonly PurchaseSpot _sale = new();
    private Action? _onBought;

    public override void Initialize()
    {
        _sale.OpenForSale(_gameManager, _cleaner.Model, _cleaner.View.HudView, _cleaner.ItemBuyUpdate, _onBought ??= OnBought);
        _cleaner.UnitView.Hide();
    }

    public override void Dispose() => _sale.Close();

    private void OnBought()
    {
        _cleaner.SwitchToState(new CleanerIdleState());
        ShowOff();
    }
}
