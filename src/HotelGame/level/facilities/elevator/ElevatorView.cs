using System.Numerics;
using Game.Config;
using Platform;

/// <summary>The elevator to the next hotel: its two sliding doors and the spot that opens the hotel list.</summary>
public sealed class ElevatorView : PlaceWithWallsView
{
    private const float _doorOpenXposition = 0.85f;

    internal ElevatorConfig _config = new();
    internal ItemView _showHudItemView = null!;
    internal Transform _leftDoor = null!;
    internal Transform _rightDoor = null!;
    private Vector3 _leftDoorClosePosition;
    private Vector3 _rightDoorClosePosition;

    public ElevatorConfig Config => _config;

    public ItemView ShowHudItemView => _showHudItemView;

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
