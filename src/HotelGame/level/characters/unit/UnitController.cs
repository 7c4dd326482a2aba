using Game.Config;
using Game.Core;
using Game.Level.Unit.UnitState;
using Injection;

/// <summary>
/// A guest or receptionist: its body, its speeds and the state machine of its life. The states get this controller
/// and the game-wide services from its own child context.
/// </summary>
public sealed class UnitController
{
    public event Action<UnitController>? ON_REMOVE;
    public event Action<UnitController>? ON_REMOVE_FROM_LINE;

    private readonly StateManager<UnitState> _stateManager;
    private readonly UnitView _view;
    private readonly UnitModel _model;
    private bool _isDisposed;

    /// <summary>Area of the guest's room, set when it is sent there; -1 once it heads for the exit.</summary>
    public int Area;

    public UnitController(UnitView view, int index, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(context);
        _view = view;
        view.Index = index;
        var injector = Injector.ForChildOf(context, this);
        _stateManager = new StateManager<UnitState>();
        injector.Inject(_stateManager);
        var config = context.Get<GameConfig>();
        _model = new UnitModel(config.CustomerWalkSpeed, config.PlayerRotationSpeed);
        view.NavigationAgent.Speed = config.CustomerWalkSpeed;
    }

    public UnitView View => _view;

    public UnitModel Model => _model;

    public UnitState? State => _stateManager.Current;

    public bool IsDisposed => _isDisposed;

    public void SwitchToState<T>(T instance) where T : UnitState
    {
        if (_isDisposed) return;
        _stateManager.SwitchToState(instance);
    }

    public void Dispose()
    {
        if (_isDisposed) return;
        _isDisposed = true;
        _stateManager.Dispose();
    }

    public void FireUnitRemove()
    {
        if (!_isDisposed) ON_REMOVE?.Invoke(this);
    }

    public void FireUnitRemoveFromLine() => ON_REMOVE_FROM_LINE?.Invoke(this);
}
