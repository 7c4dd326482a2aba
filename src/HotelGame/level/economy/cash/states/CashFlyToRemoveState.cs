using System.Numerics;

namespace Game.Level.Cash.CashState;

/// <summary>Flying from the paying player to the badge of the spot being paid; there it is taken away.</summary>
public sealed class CashFlyToRemoveState : CashFlyToPositionState
{
    public CashFlyToRemoveState(Vector3 endPosition) : base(endPosition) { }

    protected override void OnEnd() => _cash.FireRemoveCash();
}
