using Platform;

namespace Game.Level.Cleaner.CleanerState;

/// <summary>Cleaning a bed for the cleaning time it has left, then home.</summary>
public sealed class CleanerCleaningState : CleanerUpdateState
{
    private readonly ItemController _item;
    private Action? _onTick;

    public CleanerCleaningState(ItemController item) => _item = item;

    public override void Initialize()
    {
        base.Initialize();
        var unit = _cleaner.UnitView;
        unit.NavigationAgent.Enabled = false;
        // The room plays the clean-done sound only for the player's own cleaning.
        PlayerPrefs.SetInt(PlayerView.CleaningStateKey, 0);
        unit.Clean();
        _onTick ??= OnTick;
        _timer.TICK += _onTick;
    }

    public override void Dispose()
    {
        base.Dispose();
        _timer.TICK -= _onTick;
    }

    private void OnTick()
    {
        var model = _item.Model;
        model.Duration -= Time.DeltaTime;
        model.SetChanged();
        if (model.Duration > 0f) return;
        _item.FireItemFinished();
        _cleaner.SwitchToState(new CleanerWalkHomeState(_cleaner.InitialPosition));
    }
}
