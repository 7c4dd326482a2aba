/*
 * Carries the display and selling logic that the states of a bought room inherit. Initialize draws
 * the room and then hooks model, purchase spot, progress and level events; Dispose unhooks the
 * same four, so a state that overrides either must call the base version. A payment step on the
 * spot ends in the model's SetChanged, which comes back through OnObjectChanged and redraws the
 * room only if the look index moved.
 */
using Core;
using Game.Level.Player.PlayerState;
using Game.UI;
using Injection;

namespace Game.Level.Room.RoomState;

/// <summary>
/// What the bought room's states share: the built room in the hotel level's variant and its chosen look, and the
/// purchase spot selling the next level whenever the hotel's progress allows it.
/// </summary>
public abstract class RoomUpdateState : RoomState, IObserver
{
    [Inject] protected GameManager _gameManager = null!;
    [Inject] protected HudManager _hudManager = null!;

    protected int _visualIndex;

    private Action<ItemController>? _onPlayerOnItem;
    private Action<int>? _onProgressChanged;
    private Action<int>? _onLevelChanged;

    public override void Initialize()
    {
        var view = _room.View;
        var model = _room.Model;
        view.HideWallsHiddenState();
        view.HudView.ReadyToUpdate();
        view.MeshesHolder.SetActive(true);
        view.InsideWalls.MeshesVisibilityIndex(model.VisualIndex);
        // The two handlers are called by hand with the saved values, since they are hooked to
        // their events only further down.
        OnLevelChanged(_gameManager.Model.LoadLvl());
        UpdateCheck(_gameManager.Model.LoadProgress());
        // Recorded before observing starts, so OnObjectChanged compares against the look just
        // drawn.
        _visualIndex = model.VisualIndex;
        model.AddObserver(this);
        _onPlayerOnItem ??= OnPlayerOnItem;
        _onProgressChanged ??= UpdateCheck;
        _onLevelChanged ??= OnLevelChanged;
        _room.ItemBuyUpdate.PLAYER_ON_ITEM += _onPlayerOnItem;
        _gameManager.PROGRESS_CHANGED += _onProgressChanged;
        _gameManager.LEVEL_CHANGED += _onLevelChanged;
    }

    public override void Dispose()
    {
        _room.Model.RemoveObserver(this);
        _room.ItemBuyUpdate.PLAYER_ON_ITEM -= _onPlayerOnItem;
        _gameManager.PROGRESS_CHANGED -= _onProgressChanged;
        _gameManager.LEVEL_CHANGED -= _onLevelChanged;
    }

    public void OnObjectChanged(Observable observable)
    {
        var visualIndex = _room.Model.VisualIndex;
        // The model also notifies for cash and payments; without this test each of those would
        // redraw walls and beds.
        if (visualIndex == _visualIndex) return;
        _visualIndex = visualIndex;
        UpdateRoomVisual(visualIndex);
    }

    /// <summary>Shows look <paramref name="visualIndex"/>: the inside walls here, the beds in the states that have them.</summary>
    public virtual void UpdateRoomVisual(int visualIndex) => _room.View.InsideWalls.MeshesVisibilityIndex(visualIndex);

    /// <summary>Every bed shows its made look in <paramref name="visualIndex"/>.</summary>
    protected void ShowBedsAvailable(int visualIndex)
    {
        var beds = _room.Items;
        for (var i = 0; i < beds.Count; i++) beds[i].View.SetVisual(true, visualIndex);
    }

    private void OnLevelChanged(int lvl)
    {
        _room.View.OutsideWalls.MeshesVisibilityLvl(lvl);
        _room.View.UpdateWallsPurchasedState(lvl);
    }

    private void UpdateCheck(int progress) =>
        EntityPayment.UpdateCheck(_gameManager, _room, _room.Model, _room.View.HudView, _room.ItemBuyUpdate, progress);

    private void OnPlayerOnItem(ItemController spot)
    {
        var model = _room.Model;
        var step = EntityPayment.PayLvl(_gameManager, _room, model, _room.View.HudView.Transform.Position);
        if (step == PaymentStep.Completed)
        {
            // Completing a level can change what may be sold next, so the offer is judged again
            // with the saved progress.
            UpdateCheck(_gameManager.Model.LoadProgress());
            RoomUpgradeHud.Show(_hudManager, _room);
            _gameManager.Player?.SwitchToState(new PlayerPauseState());
        }
        // Every step but None notifies, so an unfinished payment also reaches the model's
        // observers.
        if (step != PaymentStep.None) model.SetChanged();
    }
}
