using System.Numerics;
using Injection;

namespace Game.Level.Cash.CashState;

/// <summary>A bill's straight flight at constant speed, stepped every frame from where the bill was when it set off.</summary>
public abstract class CashFlightState : CashState
{
    protected const float _arriveDistance = 0.05f;

    [Inject] protected Game.Core.Timer _timer = null!;

    protected Vector3 _startPosition;
    protected float _timeElapsed;
    private Action? _onTick;

    public override void Initialize()
    {
        _startPosition = _cash.Transform.Position;
        _timeElapsed = 0f;
        _onTick ??= OnTick;
        _timer.TICK += _onTick;
    }

    public override void Dispose()
    {
        if (_onTick != null) _timer.TICK -= _onTick;
    }

    /// <summary>Puts the bill <paramref name="flyTime"/>'s share of the way to <paramref name="end"/> and counts the frame; true on arrival.</summary>
    protected bool Step(Vector3 end, float flyTime)
    {
        var t = Math.Clamp(_timeElapsed / flyTime, 0f, 1f);
        var transform = _cash.Transform;
        transform.Position = _startPosition + (end - _startPosition) * t;
        _timeElapsed += _timer.DeltaTime;
        return Vector3.Distance(transform.Position, end) <= _arriveDistance;
    }

    protected abstract void OnTick();
}
