using Injection;

namespace Game.Level.Room.RoomState;

/// <summary>
/// Not for sale yet: nothing shows until the room's area is bought, then the outline of the unbuilt room in the
/// hotel level's variant, until the hotel's progress reaches the room's target.
/// </summary>
public sealed class RoomHiddenState : RoomState
{
    [Inject] private GameManager _gameManager = null!;

    private AreaController? _area;
    private Action<int>? _onProgressChanged;
    private Action<AreaController>? _onAreaPurchased;
    private Action<int>? _onLevelChanged;

    public override void Initialize()
    {
        var view = _room.View;
        _area = _gameManager.FindArea(_room.Model.Area);
        view.HudView.GameObject.SetActive(false);
        view.MeshesHolder.SetActive(false);
        view.HideWallsPurchasedState();
        view.HideWallsHiddenState();
        view.OutsideWalls.HideAllMeshes();
        OnLevelChanged(_gameManager.Model.LoadLvl());
        _onProgressChanged ??= OnProgressChanged;
        _onAreaPurchased ??= OnAreaPurchased;
        _onLevelChanged ??= OnLevelChanged;
        _gameManager.PROGRESS_CHANGED += _onProgressChanged;
        _gameManager.AREA_PURCHASED += _onAreaPurchased;
        _gameManager.LEVEL_CHANGED += _onLevelChanged;
    }

    public override void Dispose()
    {
        _gameManager.PROGRESS_CHANGED -= _onProgressChanged;
        _gameManager.AREA_PURCHASED -= _onAreaPurchased;
        _gameManager.LEVEL_CHANGED -= _onLevelChanged;
    }

    private bool IsAreaPurchased => _area != null && _area.Model.IsPurchased;

    private void OnLevelChanged(int lvl)
    {
        if (IsAreaPurchased) _room.View.UpdateWallsHiddenState(lvl);
    }

    private void OnProgressChanged(int progress)
    {
        if (_room.IsPurchasable(IsAreaPurchased, progress, _room.Model.TargetPurchaseValue))
            _room.SwitchToState<RoomReadyToPurchaseState>();
    }

    private void OnAreaPurchased(AreaController area)
    {
        if (area.Number != _room.Model.Area) return;
        OnProgressChanged(_gameManager.Model.LoadProgress());
        OnLevelChanged(_gameManager.Model.LoadLvl());
    }
}
