namespace Game.Level.Unit.UnitState;

/// <summary>Standing where it is, for instance waiting in a line until the line or a facility sends it on.</summary>
public sealed class UnitIdleState : UnitState
{
    public override void Initialize()
    {
        _unit.View.NavigationAgent.Enabled = false;
        _unit.View.PlayAnimation(AnimationType.Idle, _unit.View.GetRandomTime());
    }

    public override void Dispose() { }
}
