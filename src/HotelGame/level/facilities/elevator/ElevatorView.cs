using System.Numerics;
using Game.Config;
using Platform;

/// <summary>The elevator to the next hotel: its two sliding doors and the spot that opens the hotel list.</summary>
public sealed class ElevatorView : PlaceWithWallsView
{
    private const float _doorOpenXposition = 0.85f;

    /// <summary>How fast the doors slide, in metres per second: open or shut in about half a second.</summary>
    public const float DoorSpeed = 1.7f;

    private ElevatorConfig _config = new();
    private ItemView _showHudItemView = null!;
    private Transform _leftDoor = null!;
    private Transform _rightDoor = null!;
    private Vector3 _leftDoorClosePosition;
    private Vector3 _rightDoorClosePosition;
    private float _doorX;
    private float _doorTargetX;

    public ElevatorView() : base(EntityType.Elevator) { }

    public ElevatorConfig Config => _config;

    public ItemView ShowHudItemView => _showHudItemView;

    /// <summary>Whether the doors are opening or stand open.</summary>
    public bool IsDoorOpen => _doorTargetX > 0f;

    /// <summary>How far each door has slid from the middle, 0 (shut) to 0.85 m (open).</summary>
    public float DoorOpening => _doorX;

    internal void Init(ElevatorConfig config, int cameraAngleSign, PlaceShape place, ItemView showHudSpot, Transform leftDoor, Transform rightDoor)
    {
        _config = config;
        InitWalls(place, cameraAngleSign);
        _showHudItemView = showHudSpot;
        _leftDoor = leftDoor;
        _rightDoor = rightDoor;
        MarkBuilt();
    }

    protected override void CollectWalls()
    {
        base.CollectWalls();
        _leftDoorClosePosition = _leftDoor.LocalPosition;
        _rightDoorClosePosition = _rightDoor.LocalPosition;
        PlaceDoors();
    }

    /// <summary>The doors shut at once.</summary>
    public void CloseDoor() => SetDoors(0f);

    /// <summary>The doors stand apart at once, each 0.85 m from the middle.</summary>
    public void OpenDoor() => SetDoors(_doorOpenXposition);

    /// <summary>The doors slide apart over about half a second, as the player comes near.</summary>
    public void SlideOpen() => _doorTargetX = _doorOpenXposition;

    /// <summary>The doors slide shut over about half a second.</summary>
    public void SlideShut() => _doorTargetX = 0f;

    private void SetDoors(float x)
    {
        _doorX = x;
        _doorTargetX = x;
        PlaceDoors();
    }

    protected override void Update()
    {
        base.Update();
        if (_doorX == _doorTargetX) return;
        var step = DoorSpeed * Time.DeltaTime;
        _doorX = _doorX < _doorTargetX ? MathF.Min(_doorTargetX, _doorX + step) : MathF.Max(_doorTargetX, _doorX - step);
        PlaceDoors();
    }

    private void PlaceDoors()
    {
        _leftDoor.LocalPosition = _leftDoorClosePosition with { X = -_doorX };
        _rightDoor.LocalPosition = _rightDoorClosePosition with { X = _doorX };
    }
}
