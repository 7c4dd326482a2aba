using Game.Core;
using Injection;

/// <summary>
/// A facility controller's state machine, on a child context of the level's that holds the controller and its own
/// injector, so every state switched to later gets the controller besides the game-wide services.
/// </summary>
public static class FacilityStateMachine
{
    public static StateManager<T> Create<T>(object controller, Context context) where T : State
    {
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(context);
        var injector = Injector.ForChildOf(context, controller);
        var stateManager = new StateManager<T>();
        injector.Inject(stateManager);
        return stateManager;
    }
}
