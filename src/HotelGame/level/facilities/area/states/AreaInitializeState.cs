using Injection;

namespace Game.Level.Area.AreaState;

/// <summary>Where an area starts each time the hotel loads: bought, for sale at the hotel's level, or waiting for it.</summary>
public sealed class AreaInitializeState : AreaState
{
    [Inject] private GameManager _gameManager = null!;

    public override void Initialize()
    {
        var model = _area.Model;
        if (model.IsPurchased) _area.SwitchToState<AreaPurchasedState>();
        else if (_area.IsPurchasable(_gameManager.Model.LoadLvl(), model.TargetPurchaseValue)) _area.SwitchToState<AreaReadyToPurchaseState>();
        else _area.SwitchToState<AreaWaitForLevelState>();
    }

    public override void Dispose() { }
}
