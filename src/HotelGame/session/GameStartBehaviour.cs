using Core;
using Game.Analytics;
using Game.Boosters;
using Game.Core;
using Game.States;
using Game.UI;
using Injection;
using Platform;

namespace Game;

/// <summary>
/// Lives on the boot scene's start object: builds the timer and the root context, starts the game state machine and
/// turns the frame calls into the timer's ticks.
/// </summary>
public sealed class GameStartBehaviour : BehaviourComponent
{
    private Timer _timer = null!;

    /// <summary>The root injection context, set once start-up has run.</summary>
    public Context Context { get; private set; } = null!;

    protected override void OnStart() => StartUp();

    protected override void Update() => _timer.OnFrame();

    protected override void LateUpdate() => _timer.OnLateFrame();

    protected override void FixedUpdate() => _timer.OnFixedStep();

    /// <summary>
    /// Tears the whole game down and starts it again. Start-up runs even when the teardown throws, and a start-up
    /// that throws still leaves its own context behind, so the next Reload can always take it down and try again.
    /// </summary>
    public void Reload()
    {
        try
        {
            Shutdown();
        }
        finally
        {
            StartUp();
        }
    }

    /// <summary>
    /// Tears the running game down (the game states, then the root context) and leaves this object idle until its
    /// scene goes or <see cref="Reload"/> runs; nothing of the old game saves after it.
    /// </summary>
    public void Shutdown()
    {
        var old = Context;
        try
        {
            old.Get<GameStateManager>().Dispose();
        }
        finally
        {
            old.Dispose();
        }
    }

    private void StartUp()
    {
        _timer = new Timer();
        Application.TargetFrameRate = 60;
        Application.VSyncCount = 0;
        Application.RunInBackground = true;

        var context = new Context();
        var injector = new Injector(context);
        var gameStateManager = new GameStateManager();
        var hudManager = new HudManager();
        context.Install(new object[] { injector, gameStateManager, hudManager });
        context.Install(ComponentsOfThisObject());
        context.Install(new object[] { _timer });
        context.InstallByType(new RuntimeAnalytics(), typeof(IAnalyticsEvents));
        context.InstallByType(new ReceptionistRewardFlags(), typeof(IReceptionistReward));
        context.ApplyInstall();

        // Set before the first state runs: the states may throw (an unreadable save), and a later Reload must then
        // find this context, not the one already disposed.
        Context = context;
        context.Get<GameStateManager>().SwitchToState(typeof(GameInitializeState));
    }

    private object[] ComponentsOfThisObject()
    {
        var components = new object[GameObject.ComponentCount];
        for (var i = 0; i < components.Length; i++) components[i] = GameObject.GetComponentAt(i);
        return components;
    }
}
