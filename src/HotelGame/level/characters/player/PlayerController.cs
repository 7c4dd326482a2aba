using System.Numerics;
using Game;
using Game.Config;
using Game.Core;
using Game.Level.Player.PlayerState;
using Injection;
using Platform;

/// <summary>
/// The character the user steers. It owns its speeds, its behaviour state machine and a child injection context,
/// so that every state it switches to is given this controller besides the game-wide services.
/// </summary>
public sealed class PlayerController
{
    public readonly UnitModel Model;

    private readonly PlayerView _view;
    private readonly StateManager<PlayerState> _stateManager;
    private bool _isDisposed;

    public PlayerController(PlayerView view, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(context);
        _view = view;
        var injector = Injector.ForChildOf(context, this);
        _stateManager = new StateManager<PlayerState>();
        injector.Inject(_stateManager);
        var config = context.Get<GameConfig>();
        Model = new UnitModel(config.PlayerWalkSpeed, config.PlayerRotationSpeed);
        // The badge over the spot the player pays at stays readable; others fade where they would cover the player.
        if (view.GetComponent<Platform.UI.KeepClearFigure>() is { } figure) figure.StandsUnder = config.BuyUpdateRadius;
    }

    public PlayerView View => _view;

    /// <summary>Where the character stands and which way it faces.</summary>
    public Transform Transform => _view.Transform;

    /// <summary>The state the player is in now.</summary>
    public PlayerState? State => _stateManager.Current;

    /// <summary>Every change of the player's behaviour goes through here, so the view's state sound follows it.</summary>
    public void SwitchToState<T>(T instance) where T : PlayerState
    {
        _stateManager.SwitchToState(instance);
        _view.CurrentState = instance.GetType();
    }

    /// <summary>Slot <paramref name="index"/> of the carried stack; slot 0 is the bottom.</summary>
    public Vector3 GetInventoryPosition(int index) =>
        _view.InventoryPosition + new Vector3(0f, index * _view.InventoryHeight, 0f);

    public void Dispose()
    {
        if (_isDisposed) return;
        _isDisposed = true;
        _stateManager.Dispose();
        GameObject.Destroy(_view.GameObject);
    }

    /// <summary>Reports a speed; changes nothing.</summary>
    public void ChangeSpeed() => Log.Info("Speed changed to: " + 15);

    /// <summary>The player walks at <paramref name="walkSpeed"/> until told otherwise; the walk reads it every frame.</summary>
    public void ChangeSpeed(float walkSpeed)
    {
        Model.ChangeSpeed(walkSpeed);
        Log.Info("Speed changed to: " + Model.WalkSpeed);
    }
}
