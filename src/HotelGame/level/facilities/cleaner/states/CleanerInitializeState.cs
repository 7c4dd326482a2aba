namespace Game.Level.Cleaner.CleanerState;

/// <summary>Where a cleaner starts each level: idle at home when hired, for hire, or out of sight.</summary>
public sealed class CleanerInitializeState : CleanerState
{
    public override void Initialize()
    {
        _cleaner.InitialPosition = _cleaner.UnitView.Transform.Position;
        var area = _gameManager.FindArea(_cleaner.Model.Area);
        if (_cleaner.Model.IsPurchased && area != null && area.Model.IsPurchased) _cleaner.SwitchToState(new CleanerIdleState());
        else if (IsPurchasable(_gameManager.Model.LoadProgress())) _cleaner.SwitchToState(new CleanerReadyToPurchaseState());
        else _cleaner.SwitchToState(new CleanerHiddenState());
    }

    public override void Dispose() { }
}
