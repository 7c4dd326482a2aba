namespace Game.Level.Elevator.ElevatorState;

/// <summary>No hotel follows this one: the elevator stays out of sight for the rest of the level.</summary>
public sealed class ElevatorNoHotelSceneState : ElevatorState
{
    public override void Initialize() => HideAll();

    public override void Dispose() { }
}
