namespace Game.Level.Cleaner.CleanerState;

/// <summary>
/// On the way to a bed it claimed. Should the bed be finished meanwhile (the player finished it in the very frame it
/// walked off, which offered the bed once more), there is nothing left to clean and the cleaner turns home.
/// </summary>
public sealed class CleanerWalkToItemState : CleanerWalkState
{
    private readonly ItemController _item;
    private Action<ItemController>? _onItemFinished;

    public CleanerWalkToItemState(ItemController item) : base(item.Transform.Position) => _item = item;

    public override void Initialize()
    {
        base.Initialize();
        _onItemFinished ??= OnItemFinished;
        _item.ITEM_FINISHED += _onItemFinished;
    }

    public override void Dispose()
    {
        base.Dispose();
        _item.ITEM_FINISHED -= _onItemFinished;
    }

    protected override void OnReachDistance() => _cleaner.SwitchToState(new CleanerCleaningState(_item));

    private void OnItemFinished(ItemController item) => _cleaner.SwitchToState(new CleanerWalkHomeState(_cleaner.InitialPosition));
}
