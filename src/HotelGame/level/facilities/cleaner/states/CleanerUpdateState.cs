namespace Game.Level.Cleaner.CleanerState;

/// <summary>
/// What a hired cleaner's states share: the spot selling its next level whenever the hotel's progress allows it.
/// A level bought mid-walk sets the speed of the next walk.
/// </summary>
public abstract class CleanerUpdateState : CleanerState
{
    private readonly LevelSpot _levels = new();
    private Action? _onLvlBought;

    public override void Initialize() =>
        _levels.Open(_gameManager, _cleaner, _cleaner.Model, _cleaner.View.HudView, _cleaner.ItemBuyUpdate, _onLvlBought ??= ShowOff);

    public override void Dispose() => _levels.Close();
}
