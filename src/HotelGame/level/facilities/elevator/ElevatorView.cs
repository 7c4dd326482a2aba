using System.Numerics;
using Game.Config;
using Platform;

/// <summary>The elevator to the next hotel: its two sliding doors and the spot that opens the hotel list.</summary>
public sealed class ElevatorView : PlaceWithWallsView
{
    private const float _doorOpenXposition = 0.85f;

    private ElevatorConfig _config = new();
    private ItemView _showHudItemView = null!;
    private Transform _leftDoor = null!;
    private Transform _rightDoor = null!;
    private Vector3 _leftDoorClosePosition;
    private Vector3 _rightDoorClosePosition;

    public ElevatorView() : base(EntityType.Elevator) { }

    public ElevatorConfig Config => _config;

    public ItemView ShowHudItemView => _showHudItemView;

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
    }

    public void CloseDoor()
    {
        _leftDoor.LocalPosition = _leftDoorClosePosition with { X = 0f };
        _rightDoor.LocalPosition = _rightDoorClosePosition with { X = 0f };
    }

    public void OpenDoor()
    {
        _leftDoor.LocalPosition = _leftDoorClosePosition with { X = -_doorOpenXposition };
        _rightDoor.LocalPosition = _rightDoorClosePosition with { X = _doorOpenXposition };
    }
}
