using System.Numerics;

namespace Game.Level.Cleaner.CleanerState;

/// <summary>On the way home, turning to the next waiting bed of its area as soon as there is one.</summary>
public sealed class CleanerWalkHomeState : CleanerWalkState
{
    private Action? _onItemAdded;

    public CleanerWalkHomeState(Vector3 home) : base(home) { }

    public override void Initialize()
    {
        base.Initialize();
        _onItemAdded ??= FindUsedItem;
        _gameManager.ITEM_ADDED += _onItemAdded;
        FindUsedItem();
    }

    public override void Dispose()
    {
        base.Dispose();
        _gameManager.ITEM_ADDED -= _onItemAdded;
    }

    protected override void OnReachDistance() => _cleaner.SwitchToState(new CleanerIdleState());
}
