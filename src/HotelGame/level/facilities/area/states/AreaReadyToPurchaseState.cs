using Injection;

namespace Game.Level.Area.AreaState;

/// <summary>
/// For sale: the badge shows the price and the purchase spot takes the player's cash one unit a frame. The last unit
/// announces the area bought, which wakes its facilities, before the area shows itself.
/// </summary>
public sealed class AreaReadyToPurchaseState : AreaState
{
    [Inject] private GameManager _gameManager = null!;

    private readonly PurchaseSpot _sale = new();
    private Action? _onBought;

    public override void Initialize()
    {
        _sale.OpenForSale(_gameManager, _area.Model, _area.View.HudView, _area.ItemBuyUpdate, _onBought ??= OnBought);
        _area.View.HideAll();
    }

    public override void Dispose() => _sale.Close();

    private void OnBought()
    {
        _gameManager.FireAreaPurchased(_area);
        _area.SwitchToState<AreaPurchasedState>();
    }
}
