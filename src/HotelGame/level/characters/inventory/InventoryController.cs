/*
 * Ties one roll's view to a state machine whose states act on this controller; the flight state
 * moves the view and, on arrival, calls back to raise the removal event.
 */
using Game.Core;
using Game.Level.Inventory;
using Game.Level.Inventory.InventoryState;
using Injection;

/// <summary>One roll object: its kind, its view and, while it flies, its flight state.</summary>
public sealed class InventoryController : IDisposable
{
    public event Action<InventoryController>? REMOVE_INVENTORY;

    private readonly InventoryType _type;
    private readonly InventoryView _view;
    private readonly StateManager<InventoryState> _stateManager;

    public InventoryController(InventoryView view, InventoryType type, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(context);
        _view = view;
        _type = type;
        // The child context carries this controller, so each state can be injected with it.
        var injector = Injector.ForChildOf(context, this);
        _stateManager = new StateManager<InventoryState>();
        injector.Inject(_stateManager);
    }

    public InventoryType Type => _type;

    public InventoryView View => _view;

    public InventoryState? State => _stateManager.Current;

    public void SwitchToState<T>(T instance) where T : InventoryState => _stateManager.SwitchToState(instance);

    /// <summary>
    /// Only raises the event: disposing is left to others, and without a subscriber nothing
    /// happens.
    /// </summary>
    public void FireRemoveInventory() => REMOVE_INVENTORY?.Invoke(this);

    /// <summary>
    /// The view's object is not destroyed here, as rolls are pooled.
    /// </summary>
    public void Dispose() => _stateManager.Dispose();
}
