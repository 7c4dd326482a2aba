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

    private readonly LevelSpot _levels = new();
    private Action? _onLvlBought;
    private Action<int>? _onLevelChanged;

    public override void Initialize()
    {
        var view = _room.View;
        var model = _room.Model;
        view.HideWallsHiddenState();
        view.MeshesHolder.SetActive(true);
        view.InsideWalls.MeshesVisibilityIndex(model.VisualIndex);
        OnLevelChanged(_gameManager.Model.LoadLvl());
        _levels.Open(_gameManager, _room, model, view.HudView, _room.ItemBuyUpdate, _onLvlBought ??= OnLvlBought);
        _visualIndex = model.VisualIndex;
        model.AddObserver(this);
        _onLevelChanged ??= OnLevelChanged;
        _gameManager.LEVEL_CHANGED += _onLevelChanged;
    }

    public override void Dispose()
    {
        _room.Model.RemoveObserver(this);
        _levels.Close();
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

    private void OnLvlBought()
    {
        RoomUpgradeHud.Show(_hudManager, _room);
        _gameManager.Player?.SwitchToState(new PlayerPauseState());
    }
}
