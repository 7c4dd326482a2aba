using Injection;

namespace Game.Level.Area.AreaState;

/// <summary>
/// Locked until the hotel reaches the area's level: the badge names the level, nothing of the area shows, and
/// stepping on its spot raises the need-level notice and stops the player, taking no cash.
/// </summary>
public sealed class AreaWaitForLevelState : AreaState
{
    [Inject] private GameManager _gameManager = null!;

    private readonly PurchaseSpot _locked = new();
    private AreaController? _prevArea;
    private Action<int>? _onLevelChanged;
    private Action<AreaController>? _onAreaPurchased;

    public override void Initialize()
    {
        _prevArea = _area.Number - 1 > 1 ? _gameManager.FindArea(_area.Number - 1) : null;
        _area.View.HideAll();
        _locked.OpenLocked(_gameManager, _area.Model, _area.View.HudView, _area.ItemBuyUpdate);
        OnLevelChanged(_gameManager.Model.LoadLvl());
        // The level step may already have moved on to the sale, which closed the spot.
        if (_area.State != this) return;
        _onLevelChanged ??= OnLevelChanged;
        _onAreaPurchased ??= OnAreaPurchased;
        _gameManager.LEVEL_CHANGED += _onLevelChanged;
        _gameManager.AREA_PURCHASED += _onAreaPurchased;
    }

    public override void Dispose()
    {
        _locked.Close();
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
}
