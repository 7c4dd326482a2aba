using System.Numerics;
using Injection;
using Platform;

namespace Game.Level.Unit.UnitState;

/// <summary>Sitting in a cabin behind its closed door; leaving opens it, and it closes again behind the guest.</summary>
public sealed class UnitInToiletCabineState : UnitState
{
    private const float _angle = 180.0f;

    [Inject] private LevelView _levelView = null!;

    private readonly ItemToiletController _cabine;
    private float _toiletDuration;
    private Action? _onTick;

    public UnitInToiletCabineState(ItemToiletController cabine) => _cabine = cabine;

    public override void Initialize()
    {
        var view = _unit.View;
        _toiletDuration = _cabine.StayDuration;
        _cabine.View.CloseDoor();
        view.NavigationAgent.Enabled = false;
        view.PlayAnimation(AnimationType.Sit, view.GetRandomTime());
        // Turned by the cabin's own yaw, so a guest faces its door in a block that is turned as well.
        view.Transform.EulerAngles = new Vector3(0f, _cabine.Transform.EulerAngles.Y + _angle, 0f);
        _onTick ??= OnTick;
        _timer.TICK += _onTick;
    }

    public override void Dispose()
    {
        if (_onTick != null) _timer.TICK -= _onTick;
    }

    private void OnTick()
    {
        _toiletDuration -= Time.DeltaTime;
        if (_toiletDuration > 0f) return;
        _cabine.View.OpenDoor();
        _cabine.View.CloseDoorWithDelay();
        _cabine.FireUnitLeftToiletCabine();
        _unit.SwitchToState(new UnitWalkToRemoveState(_levelView.UnitRemovePoint.Position));
    }
}
