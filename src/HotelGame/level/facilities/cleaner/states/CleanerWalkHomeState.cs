using System.Numerics;

namespace Game.Level.Cleaner.CleanerState;

/// <summary>On the way home, turning to the next waiting bed of its area as soon as there is one.</summary>
public sealed class CleanerWalkHomeState : CleanerWalkState
{
    public CleanerWalkHomeState(Vector3 home) : base(home) { }

    public override void Initialize()
    {
        base.Initialize();
        StartBedSearch();
    }

    public override void Dispose()
    {
        base.Dispose();
        StopBedSearch();
    }

    protected override void OnReachDistance() => _cleaner.SwitchToState(new CleanerIdleState());
}
