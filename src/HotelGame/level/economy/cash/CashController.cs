using System.Numerics;
using Game.Core;
using Game.Level.Cash.CashState;
using Injection;
using Platform;

namespace Game.Level.Cash;

/// <summary>
/// One flying or lying bill: its view and a state machine whose states move it. The cash module hands the
/// controller out again for the next bill once this one is removed, so a bill costs no new machine, context or
/// states; its states are kept here and re-aimed for each flight.
/// </summary>
public sealed class CashController : IDisposable
{
    public event Action<CashController>? REMOVE_CASH;

    private CashView _view;
    private readonly StateManager<CashState.CashState> _stateManager = new();
    private readonly CashIdleState _idle = new();
    private readonly CashFlyToPileState _flyToPile = new(Vector3.Zero);
    private readonly CashFlyToRemoveState _flyToRemove = new(Vector3.Zero);
    private readonly CashFlyToPlayerState _flyToPlayer = new();

    public CashController(CashView view, Vector3 startPosition, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(context);
        _view = view;
        var injector = Injector.ForChildOf(context, this);
        injector.Inject(_stateManager);
        Reuse(view, startPosition);
    }

    public CashView View => _view;

    public Transform Transform => _view.Transform;

    public Transform Rotation => _view.Rotation;

    /// <summary>The state the bill is in; none before its first flight.</summary>
    public CashState.CashState? State => _stateManager.Current;

    /// <summary>Puts a disposed controller around another bill, at its start, with no state.</summary>
    internal void Reuse(CashView view, Vector3 startPosition)
    {
        // Whoever listened to the last bill is not told about this one.
        REMOVE_CASH = null;
        _view = view;
        view.Transform.Position = startPosition;
        view.Transform.Rotation = Quaternion.Identity;
    }

    public void FlyToPile(Vector3 end)
    {
        _flyToPile.Aim(end);
        _stateManager.SwitchToState(_flyToPile);
    }

    public void FlyToPlayer()
    {
        _stateManager.SwitchToState(_flyToPlayer);
        GameplayAudio.Instance?.CashFlyEnabled();
    }

    public void FlyToRemove(Vector3 end)
    {
        _flyToRemove.Aim(end);
        _stateManager.SwitchToState(_flyToRemove);
        GameplayAudio.Instance?.CashFlyEnabled();
    }

    public void Idle()
    {
        _stateManager.SwitchToState(_idle);
        GameplayAudio.Instance?.CashFlyDisabled();
    }

    public void FireRemoveCash() => REMOVE_CASH?.Invoke(this);

    public void Dispose()
    {
        _stateManager.Dispose();
        GameplayAudio.Instance?.CashFlyDisabled();
    }
}
