/*
 * Runs the cleaning phase of a room, using each bed's remaining Duration as the dirty mark: above
 * zero it still needs work. Initialize refills the durations and registers the beds with the game
 * manager; each ITEM_FINISHED leads to OnBedFinished, which scans the beds and hands over to
 * RoomAvailableState when none has time left.
 */
using Platform;

namespace Game.Level.Room.RoomState;

/// <summary>
/// The guest has gone and every bed waits for cleaning, offered to the player and the cleaners with a full fill bar;
/// the room is available again once the last bed is clean.
/// </summary>
public sealed class RoomUsedState : RoomUpdateState
{
    public const string BedsCleanedCounter = "beds.cleaned";

    private Action<ItemController>? _onBedFinished;

    public override void Initialize()
    {
        base.Initialize();
        var model = _room.Model;
        // RoomInitializeState reads this flag, so a room left dirty starts dirty again;
        // RoomAvailableState writes 0.
        _gameManager.Model.SavePlaceIsUsed(model.ID, 1);
        _room.View.SetDarkLight(false);
        _onBedFinished ??= OnBedFinished;
        var beds = _room.Items;
        for (var i = 0; i < beds.Count; i++)
        {
            var bed = beds[i];
            bed.View.SetVisual(false, model.VisualIndex);
            bed.Model.Duration = model.CleaningTime;
            bed.Model.DurationNominal = model.CleaningTime;
            bed.Model.SetChanged();
            _gameManager.AddItem(bed);
            TutorialManagement.instance?.CleanArrow();
            bed.ITEM_FINISHED += _onBedFinished;
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        var beds = _room.Items;
        // Removing a handler that OnBedFinished already took off does nothing, so cleaned beds
        // need no check.
        for (var i = 0; i < beds.Count; i++) beds[i].ITEM_FINISHED -= _onBedFinished;
    }

    public override void UpdateRoomVisual(int visualIndex)
    {
        base.UpdateRoomVisual(visualIndex);
        var beds = _room.Items;
        // A look change midway keeps each bed's condition: Duration 0 draws it made, 2.5 draws it
        // unmade.
        for (var i = 0; i < beds.Count; i++) beds[i].View.SetVisual(beds[i].Model.Duration <= 0f, visualIndex);
    }

    private void OnBedFinished(ItemController item)
    {
        item.ITEM_FINISHED -= _onBedFinished;
        Counters.Increment(BedsCleanedCounter);
        if (item is ItemRoomController bed) bed.View.SetVisual(true, _room.Model.VisualIndex);
        if (PlayerPrefs.GetInt(PlayerView.CleaningStateKey, 0) == 1)
        {
            var player = PlayerView.Instance;
            if (player != null && player.cleamdoneClip != null) player.cleanDone.PlayOneShot(player.cleamdoneClip);
            PlayerPrefs.SetInt(PlayerView.CleaningStateKey, 0);
            PlayerPrefs.Save();
        }
        var beds = _room.Items;
        // With durations 0, 1.5 and 0 the second bed ends the method and the room stays in use.
        for (var i = 0; i < beds.Count; i++)
            if (beds[i].Model.Duration > 0f) return;
        _room.SwitchToState<RoomAvailableState>();
    }
}
