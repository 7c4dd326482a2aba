using Injection;

namespace Game.Level.Room.RoomState;

/// <summary>
/// Not for sale yet: nothing shows until the room's area is bought, then the outline of the unbuilt room in the
/// hotel level's variant, until the hotel's progress reaches the room's target.
/// </summary>
public sealed class RoomHiddenState : RoomState
{
    [Inject] private GameManager _gameManager = null!;

    private HiddenPlaceWatch? _watch;

    public override void Initialize()
    {
        var view = _room.View;
        view.HudView.GameObject.SetActive(false);
        view.MeshesHolder.SetActive(false);
        view.HideWallsPurchasedState();
        view.HideWallsHiddenState();
        view.OutsideWalls.HideAllMeshes();
        _watch ??= new HiddenPlaceWatch(OnProgressChanged, OnLevelChanged);
        _watch.Start(_gameManager, _room.Model.Area);
    }

    public override void Dispose() => _watch?.Stop();

    private void OnLevelChanged(int lvl)
    {
        if (_watch!.IsAreaPurchased) _room.View.UpdateWallsHiddenState(lvl);
    }

    private void OnProgressChanged(int progress)
    {
        if (_room.IsPurchasable(_watch!.IsAreaPurchased, progress, _room.Model.TargetPurchaseValue))
            _room.SwitchToState<RoomReadyToPurchaseState>();
    }
}
