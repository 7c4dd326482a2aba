namespace Game.Level.Room.RoomState;

/// <summary>A guest sleeps with the light down; when the stay is over its fee lies on the room's pile.</summary>
public sealed class RoomOccupiedState : RoomUpdateState
{
    private float _stayDuration;
    private Action? _onTick;

    /// <summary>Seconds of the stay left.</summary>
    public float StayDuration => _stayDuration;

    public override void Initialize()
    {
        base.Initialize();
        _stayDuration = _room.Model.StayDuration;
        _room.View.SetDarkLight(true);
        _onTick ??= OnTick;
        _timer.TICK += _onTick;
    }

    public override void Dispose()
    {
        base.Dispose();
        if (_onTick != null) _timer.TICK -= _onTick;
    }

    public override void UpdateRoomVisual(int visualIndex)
    {
        base.UpdateRoomVisual(visualIndex);
        ShowBedsAvailable(visualIndex);
    }

    private void OnTick()
    {
        _stayDuration -= Platform.Time.DeltaTime;
        if (_stayDuration > 0f) return;
        var model = _room.Model;
        model.Cash += model.StayFee;
        _gameManager.Ledger.Earn(CashSource.Stay, model.StayFee);
        model.SetChanged();
        _gameManager.Model.SavePlaceCash(model.ID, model.Cash);
        _room.SwitchToState<RoomUsedState>();
    }
}
