using System.Numerics;
using Game.Config;
using Game.Level.Elevator;
using Platform;

/// <summary>
/// The elevator to the next hotel: its two sliding doors (two leaves each, the outer one sliding half as far), the
/// floor light over them, the ride before the hotel changes and the spot that opens the hotel list.
/// </summary>
public sealed class ElevatorView : PlaceWithWallsView
{
    private const float _doorOpenXposition = 0.85f;

    /// <summary>How fast the doors slide, in metres per second: open or shut in about half a second.</summary>
    public const float DoorSpeed = 1.7f;

    /// <summary>Seconds of the ride: the doors shut and the floor light climbs before the next hotel loads.</summary>
    public const float RideSeconds = 1.4f;

    private const float _lightClimb = 0.5f;

    private ElevatorConfig _config = new();
    private ItemView _showHudItemView = null!;
    private Transform _leftDoor = null!;
    private Transform _rightDoor = null!;
    private Transform _leftOuterDoor = null!;
    private Transform _rightOuterDoor = null!;
    private Transform _light = null!;
    private Vector3 _lightRest;
    private float _rideElapsed = -1f;
    private Vector3 _leftDoorClosePosition;
    private Vector3 _rightDoorClosePosition;
    private Vector3 _leftOuterClosePosition;
    private Vector3 _rightOuterClosePosition;
    private float _doorX;
    private float _doorTargetX;

    public ElevatorView() : base(EntityType.Elevator) { }

    public ElevatorConfig Config => _config;

    public ItemView ShowHudItemView => _showHudItemView;

    /// <summary>Whether the doors are opening or stand open.</summary>
    public bool IsDoorOpen => _doorTargetX > 0f;

    /// <summary>How far each door has slid from the middle, 0 (shut) to 0.85 m (open).</summary>
    public float DoorOpening => _doorX;

    /// <summary>Whether the cabin is riding to the next hotel.</summary>
    public bool IsRiding => _rideElapsed >= 0f;

    internal void Init(ElevatorConfig config, int cameraAngleSign, ElevatorShape.Parts parts)
    {
        _config = config;
        InitWalls(parts.Place, cameraAngleSign);
        _showHudItemView = parts.ShowHudSpot;
        _leftDoor = parts.LeftDoor;
        _rightDoor = parts.RightDoor;
        _leftOuterDoor = parts.LeftOuterDoor;
        _rightOuterDoor = parts.RightOuterDoor;
        _light = parts.Light;
        MarkBuilt();
    }

    protected override void CollectWalls()
    {
        base.CollectWalls();
        _leftDoorClosePosition = _leftDoor.LocalPosition;
        _rightDoorClosePosition = _rightDoor.LocalPosition;
        _leftOuterClosePosition = _leftOuterDoor.LocalPosition;
        _rightOuterClosePosition = _rightOuterDoor.LocalPosition;
        _lightRest = _light.LocalPosition;
        PlaceDoors();
    }

    /// <summary>The doors shut at once.</summary>
    public void CloseDoor() => SetDoors(0f);

    /// <summary>The doors stand apart at once, each 0.85 m from the middle.</summary>
    public void OpenDoor() => SetDoors(_doorOpenXposition);

    /// <summary>The doors slide apart over about half a second, as the player comes near.</summary>
    public void SlideOpen()
    {
        // A riding cabin keeps its doors shut, the player inside.
        if (!IsRiding) _doorTargetX = _doorOpenXposition;
    }

    /// <summary>The doors slide shut over about half a second.</summary>
    public void SlideShut() => _doorTargetX = 0f;

    private void SetDoors(float x)
    {
        _doorX = x;
        _doorTargetX = x;
        PlaceDoors();
    }

    /// <summary>
    /// The ride to the next hotel: the doors slide shut and the floor light climbs, then <paramref name="arrived"/>
    /// runs (the next hotel loads). A ride under way is not started again.
    /// </summary>
    public void Ride(Action arrived)
    {
        if (IsRiding) return;
        _rideElapsed = 0f;
        SlideShut();
        Delay.Call(this, RideSeconds, () =>
        {
            _rideElapsed = -1f;
            arrived();
        });
    }

    protected override void Update()
    {
        base.Update();
        if (IsRiding)
        {
            _rideElapsed += Time.DeltaTime;
            var t = Math.Clamp(_rideElapsed / RideSeconds, 0f, 1f);
            _light.LocalPosition = _lightRest + new Vector3(0f, _lightClimb * t * t, 0f);
        }
        if (_doorX == _doorTargetX) return;
        var step = DoorSpeed * Time.DeltaTime;
        _doorX = _doorX < _doorTargetX ? MathF.Min(_doorTargetX, _doorX + step) : MathF.Max(_doorTargetX, _doorX - step);
        PlaceDoors();
    }

    private void PlaceDoors()
    {
        _leftDoor.LocalPosition = _leftDoorClosePosition with { X = -_doorX };
        _rightDoor.LocalPosition = _rightDoorClosePosition with { X = _doorX };
        // The outer leaf goes half as far: open, the two stand one behind the other in the wall.
        _leftOuterDoor.LocalPosition = _leftOuterClosePosition with { X = -_doorX / 2f };
        _rightOuterDoor.LocalPosition = _rightOuterClosePosition with { X = _doorX / 2f };
    }
}
