/*
 * Sends the navigation agent to a fixed point and measures the distance left on each timer tick;
 * the subclass's OnReachDistance picks what follows arrival.
 */
using System.Numerics;

namespace Game.Level.Cleaner.CleanerState;

/// <summary>Walking to a point at the speed of the cleaner's level, until within 5 cm of it.</summary>
public abstract class CleanerWalkState : CleanerUpdateState
{
    private const float _reachDistance = 0.05f;

    protected readonly Vector3 _endPosition;

    private Action? _onTick;

    protected CleanerWalkState(Vector3 endPosition) => _endPosition = endPosition;

    public override void Initialize()
    {
        base.Initialize();
        var unit = _cleaner.UnitView;
        unit.Walk();
        var agent = unit.NavigationAgent;
        // The idle and cleaning states leave the agent disabled, so a walk has to turn it on
        // again.
        agent.Enabled = true;
        agent.Speed = _cleaner.Model.Speed;
        agent.SetDestination(_endPosition);
        _onTick ??= OnTick;
        _timer.TICK += _onTick;
    }

    public override void Dispose()
    {
        base.Dispose();
        _timer.TICK -= _onTick;
    }

    protected abstract void OnReachDistance();

    private void OnTick()
    {
        // Height counts in this distance too: 0.04 away ends the walk, 0.06 does not.
        if (Vector3.Distance(_cleaner.UnitView.Transform.Position, _endPosition) <= _reachDistance) OnReachDistance();
    }
}
