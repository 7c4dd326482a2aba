using System.Numerics;
using Injection;
using Platform;

namespace Game.Level.Inventory.InventoryState;

/// <summary>
/// A roll flying in a straight line at constant speed from where it is to <see cref="_endPosition"/> over the fly
/// time; it arrives in the first frame that reaches the end and is taken away in that frame. A fly time of zero or
/// less arrives at once, rather than never.
/// </summary>
public sealed class InventoryFlyState : InventoryState
{
    public const float ArriveDistance = 0.05f;

    [Inject] private Game.Core.Timer _timer = null!;

    private readonly Vector3 _endPosition;
    private Vector3 _startPosition;
    private readonly float _flyTime;
    private float _timeElapsed;
    private Action? _onTick;

    public InventoryFlyState(Vector3 endPosition, float flyTime)
    {
        _endPosition = endPosition;
        _flyTime = flyTime;
    }

    public override void Initialize()
    {
        _startPosition = _inventory.View.Transform.Position;
        _inventory.View.ShowTrail();
        _onTick ??= OnTick;
        _timer.TICK += _onTick;
    }

    public override void Dispose()
    {
        if (_onTick != null) _timer.TICK -= _onTick;
    }

    private void OnTick()
    {
        var t = _flyTime > 0f ? Math.Clamp(_timeElapsed / _flyTime, 0f, 1f) : 1f;
        var transform = _inventory.View.Transform;
        transform.Position = _startPosition + (_endPosition - _startPosition) * t;
        _timeElapsed += Time.DeltaTime;
        if (Vector3.Distance(transform.Position, _endPosition) > ArriveDistance) return;
        transform.Position = _endPosition;
        _inventory.View.HideTrail();
        _inventory.FireRemoveInventory();
    }
}
