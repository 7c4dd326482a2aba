using System.Numerics;

namespace Game.Level.Unit.UnitState;

/// <summary>Leaving the hotel: at the remove point the reception takes the guest away.</summary>
public sealed class UnitWalkToRemoveState : UnitWalkState
{
    public UnitWalkToRemoveState(Vector3 position) : base(position) { }

    public override void Initialize()
    {
        base.Initialize();
        _unit.Area = -1;
    }

    public override void OnReachDistance() => _unit.FireUnitRemove();

    /// <summary>A guest that cannot reach the exit is taken away where it stands rather than wander for ever.</summary>
    public override void OnGiveUp()
    {
        LogGiveUp();
        _unit.FireUnitRemove();
    }
}
