namespace Game.Level.Room.RoomState;

/// <summary>Clean and free: the reception may give the room to the next guest.</summary>
public sealed class RoomAvailableState : RoomUpdateState
{
    public override void Initialize()
    {
        base.Initialize();
        _gameManager.Model.SavePlaceIsUsed(_room.Model.ID, 0);
        _room.IsAvailable = true;
        _room.View.SetDarkLight(false);
        ShowBedsAvailable(_room.Model.VisualIndex);
    }

    public override void UpdateRoomVisual(int visualIndex)
    {
        base.UpdateRoomVisual(visualIndex);
        ShowBedsAvailable(visualIndex);
    }
}
