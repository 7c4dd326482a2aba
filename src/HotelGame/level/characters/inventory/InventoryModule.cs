/*
 * Keeps two collections in step: a list of all live rolls, and a map from stack slot to carried
 * roll. Initialize builds the stack and subscribes to flight requests, ticks and model changes;
 * Dispose undoes this. A model change with a new count removes the carried rolls and builds them
 * again, while flying rolls, which are only in the list, carry on. Both kinds leave through
 * REMOVE_INVENTORY, which leads to RemoveInventory.
 */
using System.Numerics;
using Core;
using Game.Core;
using Game.Level.Inventory;
using Game.Level.Inventory.InventoryState;
using Injection;

namespace Game.Modules;

/// <summary>
/// Draws the carried rolls of the game model as a stack that trails the player, and flies single rolls between the
/// player and shelves, cabins and the dustbin. It never changes the carried list; it rebuilds the stack only when
/// the list's length changes. Every roll object comes from its kind's pool and goes back to it.
/// </summary>
public sealed class InventoryModule : Module<InventoryModuleView>, IObserver
{
    /// <summary>Share of the remaining gap to its slot a carried roll closes each frame.</summary>
    public const float FollowFactor = 0.8f;

    [Inject] private GameManager _gameManager = null!;
    [Inject] private Context _context = null!;
    [Inject] private Game.Core.Timer _timer = null!;

    private readonly List<InventoryController> _inventories = new();
    private readonly Dictionary<int, InventoryController> _playerInventoriesMap = new();
    private readonly List<InventoryController> _removing = new();
    /// <summary>
    /// Length of the model's list at the last build, including entries that got no roll object, so
    /// a missing pool does not trigger a rebuild on each change.
    /// </summary>
    private int _inventoriesCount;
    private Action? _onTick;
    private Action<InventoryType, Vector3, Vector3, float>? _onFly;
    private Action<InventoryController>? _onRemove;

    public InventoryModule(InventoryModuleView view) : base(view) { }

    /// <summary>Every live roll object, carried and flying.</summary>
    public IReadOnlyList<InventoryController> Inventories => _inventories;

    /// <summary>The carried stack by slot, bottom first.</summary>
    public IReadOnlyDictionary<int, InventoryController> PlayerInventoriesMap => _playerInventoriesMap;

    public override void Initialize()
    {
        // The delegates are kept in fields so that Dispose unsubscribes the same instances that
        // were subscribed here.
        _onTick ??= OnTick;
        _onFly ??= FlyInventoryItem;
        _onRemove ??= RemoveInventory;
        CreateInventories();
        _gameManager.FLY_INVENTORY_ITEM += _onFly;
        _timer.TICK += _onTick;
        _gameManager.Model.AddObserver(this);
    }

    public override void Dispose()
    {
        _gameManager.FLY_INVENTORY_ITEM -= _onFly;
        if (_onTick != null) _timer.TICK -= _onTick;
        _gameManager.Model.RemoveObserver(this);
        // Controllers are disposed directly instead of through FireRemoveInventory, whose handler
        // would shrink this list during the loop; the views go back together through their pools
        // below.
        for (var i = 0; i < _inventories.Count; i++)
        {
            _inventories[i].REMOVE_INVENTORY -= _onRemove;
            _inventories[i].Dispose();
        }
        _inventories.Clear();
        foreach (var pool in _view.InventoryMap.Values) pool.ReleaseAllInstances();
    }

    public void OnObjectChanged(Observable observable)
    {
        // Only the length is compared: swapping one kind for another at equal length leaves the
        // old stack standing.
        if (_gameManager.Model.Inventories.Count == _inventoriesCount) return;
        _removing.Clear();
        foreach (var carried in _playerInventoriesMap.Values) _removing.Add(carried);
        for (var i = 0; i < _removing.Count; i++) _removing[i].FireRemoveInventory();
        _removing.Clear();
        // RemoveInventory does not touch the slot map, so it is emptied here before the new stack
        // fills it.
        _playerInventoriesMap.Clear();
        CreateInventories();
    }

    /// <summary>
    /// Gives null when the kind has no pool or the pool yields no view; callers then skip the roll.
    /// The caller must also add the result to the list and subscribe to its removal.
    /// </summary>
    public InventoryController? GetInventory(InventoryType type)
    {
        if (!_view.InventoryMap.TryGetValue(type, out var pool))
        {
            Log.Error("Error. No pool for inventory " + type);
            return null;
        }
        var view = pool.Get<InventoryView>();
        return view == null ? null : new InventoryController(view, type, _context);
    }

    public void FlyInventoryItem(InventoryType type, Vector3 startPosition, Vector3 endPosition, float flyTime)
    {
        var inventory = GetInventory(type);
        if (inventory == null) return;
        // Must come before the state switch, because the fly state takes its start point from the
        // view's position when it initialises.
        inventory.View.Transform.Position = startPosition;
        inventory.SwitchToState(new InventoryFlyState(endPosition, flyTime));
        _inventories.Add(inventory);
        inventory.REMOVE_INVENTORY += _onRemove;
    }

    public void RemoveInventory(InventoryController inventory)
    {
        // Unsubscribes first, then releases the view and disposes the controller, which for a
        // flying roll also stops its tick handler.
        inventory.REMOVE_INVENTORY -= _onRemove;
        if (_view.InventoryMap.TryGetValue(inventory.Type, out var pool)) pool.Release(inventory.View);
        inventory.Dispose();
        _inventories.Remove(inventory);
    }

    private void CreateInventories()
    {
        var carried = _gameManager.Model.Inventories;
        _inventoriesCount = carried.Count;
        var player = _gameManager.Player;
        for (var i = 0; i < carried.Count; i++)
        {
            var inventory = GetInventory(carried[i]);
            if (inventory == null) continue;
            if (player != null) inventory.View.Transform.Position = player.GetInventoryPosition(i);
            inventory.REMOVE_INVENTORY += _onRemove;
            // The key is the index in the model's list, so a skipped entry leaves a gap: if entry
            // 0 has no pool, entry 1 still sits at slot 1.
            _playerInventoriesMap[i] = inventory;
            _inventories.Add(inventory);
        }
    }

    private void OnTick()
    {
        var player = _gameManager.Player;
        if (player == null) return;
        foreach (var (slot, inventory) in _playerInventoriesMap)
        {
            var transform = inventory.View.Transform;
            var at = transform.Position;
            // Closes 80% of the gap per tick whatever the frame time: a gap of 1 becomes 0.2, then
            // 0.04, so the stack lags slightly while the player moves.
            transform.Position = at + (player.GetInventoryPosition(slot) - at) * FollowFactor;
        }
    }
}
