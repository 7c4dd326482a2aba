using System.Numerics;
using Injection;
using Platform;

namespace Game.Level.Unit.UnitState;

/// <summary>
/// Sleeping for the room's stay. The character stays at the bed's foot; only its body moves back into the bed.
/// Then the guest goes to a toilet of its area (a free cabin, else a place in its line) or out of the hotel.
/// </summary>
public sealed class UnitInRoomState : UnitState
{
    public const string FirstTimeRoomKey = "FirstTimeRoom";

    private const float _unitSleepDistance = -1.5f;

    private static readonly Quaternion HalfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    [Inject] private LevelView _levelView = null!;
    [Inject] private GameManager _gameManager = null!;

    private float _stayDuration;
    private RoomController? _room;
    private Vector3 _initLocalPosition;
    private Quaternion _initLocalRotation;
    private Action? _onTick;

    public float StayDuration => _stayDuration;

    public override void Initialize()
    {
        var view = _unit.View;
        _initLocalPosition = view.LocalTransform.LocalPosition;
        _initLocalRotation = view.LocalTransform.LocalRotation;
        if (!_gameManager.CustomerRoomMap.TryGetValue(_unit, out var room))
        {
            Log.Error("Error. No room was reserved for " + view.GameObject.Name);
            _unit.SwitchToState(new UnitWalkToRemoveState(_levelView.UnitRemovePoint.Position));
            return;
        }
        _room = room;
        view.Transform.Rotation = room.View.CustomerPosition.Rotation;
        view.LocalTransform.LocalPosition = new Vector3(0f, 0f, _unitSleepDistance);
        // The guest faces out of the bed; its body is turned back so that it lies with its head at the headboard.
        view.LocalTransform.LocalRotation = HalfTurn;
        view.NavigationAgent.Enabled = false;
        view.PlayAnimation(AnimationType.Sleep, view.GetRandomTime());
        PlayerPrefs.SetInt(FirstTimeRoomKey, 1);
        PlayerPrefs.Save();
        _onTick ??= OnTick;
        _timer.TICK += _onTick;
        _stayDuration = room.Model.StayDuration;
    }

    public override void Dispose()
    {
        _unit.View.LocalTransform.LocalPosition = _initLocalPosition;
        _unit.View.LocalTransform.LocalRotation = _initLocalRotation;
        if (_onTick != null) _timer.TICK -= _onTick;
    }

    private void OnTick()
    {
        _stayDuration -= Time.DeltaTime;
        if (_stayDuration > 0f) return;
        _gameManager.CustomerRoomMap.Remove(_unit);
        var toilet = _gameManager.FindToilet(_unit.Area);
        if (toilet != null)
        {
            var cabine = toilet.GetAvailableCabine();
            if (cabine != null)
            {
                _unit.SwitchToState(new UnitWalkToToiletState(toilet, cabine));
                return;
            }
            var place = toilet.Line.GetAvailablePlace();
            if (place != null)
            {
                toilet.Line.SetUnit(place, _unit);
                _unit.SwitchToState(new UnitWalkState(place.Position));
                return;
            }
        }
        _unit.SwitchToState(new UnitWalkToRemoveState(_levelView.UnitRemovePoint.Position));
    }
}
