using System.Numerics;
using Injection;

namespace Game.Level.Unit.UnitState;

/// <summary>To a cabin the guest has taken: the door opens once as the guest comes within two metres.</summary>
public sealed class UnitWalkToToiletState : UnitWalkState
{
    private const float _openDoorDistance = 2.0f;

    [Inject] private LevelView _levelView = null!;

    private readonly ToiletController _toilet;
    private readonly ItemToiletController _cabine;
    private Action? _onDoorTick;

    public UnitWalkToToiletState(ToiletController toilet, ItemController item) : base(Vector3.Zero)
    {
        _toilet = toilet;
        _cabine = (ItemToiletController)item;
        var spot = _cabine.View.CustomerPosition;
        _endPosition = new Vector3(spot.X, 0f, spot.Z);
    }

    public ItemToiletController Cabine => _cabine;

    public override void Initialize()
    {
        base.Initialize();
        _toilet.CabinesMap[_cabine] = false;
        _onDoorTick ??= OnDoorTick;
        _timer.TICK += _onDoorTick;
    }

    public override void Dispose()
    {
        base.Dispose();
        if (_onDoorTick != null) _timer.TICK -= _onDoorTick;
    }

    private void OnDoorTick()
    {
        if (Vector3.Distance(_unit.View.Transform.Position, _endPosition) > _openDoorDistance) return;
        _cabine.View.OpenDoor();
        _timer.TICK -= _onDoorTick!;
    }

    public override void OnReachDistance() => _unit.SwitchToState(new UnitInToiletCabineState(_cabine));

    /// <summary>The cabin cannot be reached: it is given back (and may take a waiting guest) and this guest leaves.</summary>
    public override void OnGiveUp()
    {
        LogGiveUp();
        _cabine.View.CloseDoor();
        _toilet.ReleaseCabine(_cabine);
        _unit.SwitchToState(new UnitWalkToRemoveState(_levelView.UnitRemovePoint.Position));
    }
}
