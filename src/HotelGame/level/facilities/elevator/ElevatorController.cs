/// <summary>The elevator to the next hotel.</summary>
public sealed class ElevatorController
{
    internal ElevatorController() { }
}
