using Injection;

namespace Game.Level.Elevator.ElevatorState;

/// <summary>
/// Out of sight until its area is bought; then waiting for the hotel's last level, or for sale. Its outside walls,
/// where they stand, keep the trim of the hotel level.
/// </summary>
public sealed class ElevatorHiddenState : ElevatorState
{
    [Inject] private GameManager _gameManager = null!;

    private Action<AreaController>? _onAreaPurchased;
    private Action<int>? _onLevelChanged;

    public override void Initialize()
    {
        HideAll();
        _elevator.View.OutsideWalls.FollowLvl(_gameManager.Model.LoadLvl());
        _onAreaPurchased ??= OnAreaPurchased;
        _onLevelChanged ??= OnLevelChanged;
        _gameManager.AREA_PURCHASED += _onAreaPurchased;
        _gameManager.LEVEL_CHANGED += _onLevelChanged;
    }

    public override void Dispose()
    {
        _gameManager.AREA_PURCHASED -= _onAreaPurchased;
        _gameManager.LEVEL_CHANGED -= _onLevelChanged;
    }

    private void OnLevelChanged(int lvl) => _elevator.View.OutsideWalls.FollowLvl(lvl);

    private void OnAreaPurchased(AreaController area)
    {
        if (area.Number == _elevator.Model.Area) SwitchToSale(_gameManager.Model.LoadLvl());
    }
}
