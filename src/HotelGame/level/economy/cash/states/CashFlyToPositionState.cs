using System.Numerics;

namespace Game.Level.Cash.CashState;

/// <summary>A flight to a fixed point, 0.3 seconds long, ending exactly on the point.</summary>
public abstract class CashFlyToPositionState : CashFlightState
{
    private const float _flyTime = 0.3f;

    protected Vector3 _endPosition;

    protected CashFlyToPositionState(Vector3 endPosition) => _endPosition = endPosition;

    public Vector3 EndPosition => _endPosition;

    /// <summary>Points a kept state at the end of its next flight.</summary>
    internal void Aim(Vector3 endPosition) => _endPosition = endPosition;

    protected abstract void OnEnd();

    protected override void OnTick()
    {
        if (!Step(_endPosition, _flyTime)) return;
        _cash.Transform.Position = _endPosition;
        OnEnd();
    }
}
