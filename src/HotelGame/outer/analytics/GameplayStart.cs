using Core;
using Game.Analytics;
using Platform;

/// <summary>
/// The gameplay scene's start: the gameplay loop takes over from the menu music at once; seven seconds later the
/// remote configuration is fetched (when the services run) and "gameplay_start" is logged.
/// </summary>
public sealed class GameplayStart : BehaviourComponent
{
    public const float FetchDelay = 7f;
    public const string StartEvent = "gameplay_start";

    protected override void OnStart()
    {
        soundsManager.instance?.PlayGameplayLoop();
        Delay.Call(this, FetchDelay, OnSettled);
    }

    private static void OnSettled()
    {
        ServicesInitializer.instance?.FetchDataAsync();
        OuterEvents.Log(StartEvent);
    }
}
