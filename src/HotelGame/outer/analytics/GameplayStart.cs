using Core;

/// <summary>
/// The gameplay scene's start: the gameplay loop takes over from the menu music at once. The start event and the
/// remote fetch belong to each hotel start, so the hotel's pause manager makes them (<see cref="GamePlayManager"/>).
/// </summary>
public sealed class GameplayStart : BehaviourComponent
{
    protected override void OnStart() => soundsManager.instance?.PlayGameplayLoop();
}
