using Injection;

namespace Game.Level.Area.AreaState;

/// <summary>
/// Bought: floors and walls in the hotel level's look, and every wall toward another bought area taken away, on
/// entry (so walls stay gone at the next start) and whenever such an area is bought later.
/// </summary>
public sealed class AreaPurchasedState : AreaState
{
    [Inject] private GameManager _gameManager = null!;

    private readonly Dictionary<AreaController, HotelWallView> _wallAreaMap = new();
    private Action<int>? _onLevelChanged;
    private Action<AreaController>? _onAreaPurchased;

    public override void Initialize()
    {
        _wallAreaMap.Clear();
        var walls = _area.View.HidingWallsViews;
        for (var i = 0; i < walls.Count; i++)
        {
            var facing = _gameManager.FindArea(walls[i].HideOnArea);
            if (facing == null) continue;
            _wallAreaMap[facing] = walls[i];
            if (facing.Model.IsPurchased) OnAreaPurchased(facing);
        }
        _area.View.HudView.GameObject.SetActive(false);
        OnLevelChanged(_gameManager.Model.LoadLvl());
        _onLevelChanged ??= OnLevelChanged;
        _onAreaPurchased ??= OnAreaPurchased;
        _gameManager.LEVEL_CHANGED += _onLevelChanged;
        _gameManager.AREA_PURCHASED += _onAreaPurchased;
    }

    public override void Dispose()
    {
        _gameManager.LEVEL_CHANGED -= _onLevelChanged;
        _gameManager.AREA_PURCHASED -= _onAreaPurchased;
    }

    private void OnLevelChanged(int lvl)
    {
        var view = _area.View;
        view.UpdateFloors(lvl);
        view.UpdateHidingWalls(lvl);
        view.UpdatePermanentWalls(lvl);
    }

    // Deactivating the wall also takes its obstacles off the walkable surface.
    private void OnAreaPurchased(AreaController area)
    {
        if (_wallAreaMap.TryGetValue(area, out var wall)) wall.GameObject.SetActive(false);
    }
}
