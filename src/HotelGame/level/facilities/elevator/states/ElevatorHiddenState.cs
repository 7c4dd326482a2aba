using Injection;

namespace Game.Level.Elevator.ElevatorState;

/// <summary>Out of sight until its area is bought; then waiting for the hotel's last level, or for sale.</summary>
public sealed class ElevatorHiddenState : ElevatorState
{
    [Inject] private GameManager _gameManager = null!;

    private Action<AreaController>? _onAreaPurchased;

    public override void Initialize()
    {
        HideAll();
        _onAreaPurchased ??= OnAreaPurchased;
        _gameManager.AREA_PURCHASED += _onAreaPurchased;
    }

    public override void Dispose() => _gameManager.AREA_PURCHASED -= _onAreaPurchased;

    private void OnAreaPurchased(AreaController area)
    {
        if (area.Number == _elevator.Model.Area) SwitchToSale(_gameManager.Model.LoadLvl());
    }
}
