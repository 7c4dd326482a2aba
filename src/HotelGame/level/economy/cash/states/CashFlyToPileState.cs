using System.Numerics;

namespace Game.Level.Cash.CashState;

/// <summary>Flying onto a pile's slot; there it lies still.</summary>
public sealed class CashFlyToPileState : CashFlyToPositionState
{
    public CashFlyToPileState(Vector3 endPosition) : base(endPosition) { }

    protected override void OnEnd() => _cash.Idle();
}
