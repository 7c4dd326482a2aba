using Injection;

namespace Game.Level.Area.AreaState;

/// <summary>
/// Locked until the hotel reaches the area's level: the badge names the level, nothing of the area shows, and
/// stepping on its spot raises the need-level notice and stops the player, taking no cash.
/// </summary>
public sealed class AreaWaitForLevelState : AreaState
{
    [Inject] private GameManager _gameManager = null!;

    private AreaController? _prevArea;
    private Action<ItemController>? _onPlayerOnItem;
    private Action<int>? _onLevelChanged;
    private Action<AreaController>? _onAreaPurchased;

    public override void Initialize()
    {
        _prevArea = _area.Number - 1 > 1 ? _gameManager.FindArea(_area.Number - 1) : null;
        var model = _area.Model;
        model.IsLocked = true;
        model.SetChanged();
        var view = _area.View;
        view.HudView.GameObject.SetActive(true);
        view.HudView.Locked();
        view.HideAll();
        OnLevelChanged(_gameManager.Model.LoadLvl());
        // The level step may already have moved on to the sale.
        if (_area.State != this) return;
        _onPlayerOnItem ??= OnPlayerOnItem;
        _onLevelChanged ??= OnLevelChanged;
        _onAreaPurchased ??= OnAreaPurchased;
        _gameManager.AddItem(_area.ItemBuyUpdate);
        _area.ItemBuyUpdate.PLAYER_ON_ITEM += _onPlayerOnItem;
        _gameManager.LEVEL_CHANGED += _onLevelChanged;
        _gameManager.AREA_PURCHASED += _onAreaPurchased;
    }

    public override void Dispose()
    {
        _gameManager.RemoveItem(_area.ItemBuyUpdate);
        _area.ItemBuyUpdate.PLAYER_ON_ITEM -= _onPlayerOnItem;
        _gameManager.LEVEL_CHANGED -= _onLevelChanged;
        _gameManager.AREA_PURCHASED -= _onAreaPurchased;
    }

    private void OnLevelChanged(int lvl)
    {
        if (_area.IsPurchasable(lvl, _area.Model.TargetPurchaseValue)) _area.SwitchToState<AreaReadyToPurchaseState>();
    }

    private void OnAreaPurchased(AreaController area)
    {
        if (_prevArea != null && area.Number == _prevArea.Number) OnLevelChanged(_gameManager.Model.LoadLvl());
    }

    private void OnPlayerOnItem(ItemController spot) => LockedSpot.PlayerOn(_gameManager, spot, _area.Model.TargetPurchaseValue);
}
