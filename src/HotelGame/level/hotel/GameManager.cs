using System.Numerics;
using Core;
using Game.Config;
using Game.Domain;
using Game.Level.Inventory;

namespace Game;

/// <summary>
/// The hub of a running hotel: the live game model, the registry of the level's controllers and of the usable
/// interaction spots, the game-wide events, and the searches characters use to find their next target. Searches
/// walk their list in order and return the first match; ties go to the earlier entry, even where the name says
/// "closest".
/// </summary>
public sealed class GameManager : IDisposable
{
    private readonly List<ItemController> _items = new();
    private readonly HashSet<ItemController> _taken = new();

    public GameManager(GameConfig config) => Model = GameModel.Load(config);

    public GameModel Model { get; }

    /// <summary>What this hotel has earned and spent since it was loaded.</summary>
    public CashLedger Ledger { get; } = new();

    public PlayerController? Player;
    public ReceptionController? Reception;
    public readonly List<RoomController> Rooms = new();
    public readonly List<ToiletController> Toilets = new();
    public readonly List<AreaController> Areas = new();
    public ElevatorController? Elevator;
    public readonly List<EntityController> Entities = new();
    public readonly Dictionary<UnitController, RoomController> CustomerRoomMap = new();

    public event Action<Vector3, int>? ADD_GAME_PROGRESS;
    // Every room and spot listens to these two, every cleaner to the item added, and they come and go as their states switch.
    private readonly SubscriberList<Action<int>> _progressChanged = new();
    private readonly SubscriberList<Action<int>> _levelChanged = new();
    private readonly SubscriberList<Action> _itemAdded = new();

    public event Action<int>? PROGRESS_CHANGED
    {
        add => _progressChanged.Add(value);
        remove => _progressChanged.Remove(value);
    }

    public event Action<int>? LEVEL_CHANGED
    {
        add => _levelChanged.Add(value);
        remove => _levelChanged.Remove(value);
    }
    public event Action<AreaController>? AREA_PURCHASED;
    public event Action<Vector3>? FLY_TO_REMOVE_CASH;
    public event Action? ITEM_ADDED
    {
        add => _itemAdded.Add(value);
        remove => _itemAdded.Remove(value);
    }
    public event Action<Vector3, int>? ON_NOTIFICATION_NEED_LVL;
    public event Action<InventoryType, Vector3, Vector3, float>? FLY_INVENTORY_ITEM;
    public event Action? ELEVATOR_PURCHASED;

    /// <summary>The spots registered now, in registration order.</summary>
    public IReadOnlyList<ItemController> Items => _items;

    public void AddItem(ItemController item)
    {
        _taken.Remove(item);
        if (_items.Contains(item)) return;
        _items.Add(item);
        item.Marks?.ShowPad(true);
        _itemAdded.Invoke();
    }

    /// <summary>The facility retires the spot; a worker holding it does not put it back.</summary>
    public void RemoveItem(ItemController item)
    {
        _taken.Remove(item);
        _items.Remove(item);
        item.Marks?.ShowPad(false);
    }

    /// <summary>A worker takes the spot out of the registry while it works on it.</summary>
    public void TakeItem(ItemController item)
    {
        // The pad stays: the spot is still where it was, and whoever works on it stands on it.
        if (_items.Remove(item)) _taken.Add(item);
    }

    /// <summary>
    /// Puts back a spot the worker left unfinished, unless its facility retired it (or offered it anew) meanwhile:
    /// a bought room's purchase spot must not come back with nothing behind it.
    /// </summary>
    public void ReturnItem(ItemController item)
    {
        if (_taken.Remove(item)) AddItem(item);
    }

    public RoomController? FindAvailableRoom()
    {
        for (var i = 0; i < Rooms.Count; i++)
            if (Rooms[i] != null && Rooms[i].IsAvailable) return Rooms[i];
        return null;
    }

    /// <summary>The first bed of area <paramref name="area"/> waiting to be cleaned.</summary>
    public ItemController? FindUsedItemForCleaner(int area)
    {
        for (var i = 0; i < _items.Count; i++)
            if (_items[i] is ItemRoomController bed && bed.Area == area && bed.Type == ItemType.Clean) return bed;
        return null;
    }

    /// <summary>The first registered spot whose ground (<see cref="SpotArea"/>) holds the player.</summary>
    public ItemController? FindClosestUsedItem()
    {
        if (Player == null) return null;
        var at = Player.Transform.Position;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item != null && item.Holds(at)) return item;
        }
        return null;
    }

    /// <summary>The first facility strictly closer to the player than <paramref name="radius"/>.</summary>
    public EntityController? FindClosestEntity(float radius)
    {
        if (Player == null) return null;
        var at = Player.Transform.Position;
        for (var i = 0; i < Entities.Count; i++)
        {
            var entity = Entities[i];
            if (entity != null && Vector3.Distance(entity.Transform.Position, at) < radius) return entity;
        }
        return null;
    }

    /// <summary>The first bought toilet of area <paramref name="area"/>.</summary>
    public ToiletController? FindToilet(int area)
    {
        for (var i = 0; i < Toilets.Count; i++)
        {
            var toilet = Toilets[i];
            if (toilet != null && toilet.Model.IsPurchased && toilet.Model.Area == area) return toilet;
        }
        return null;
    }

    public AreaController? FindArea(int number)
    {
        for (var i = 0; i < Areas.Count; i++)
            if (Areas[i] != null && Areas[i].Number == number) return Areas[i];
        Log.Error("Error. Area " + number + " not found");
        return null;
    }

    public void FireAddGameProgress(Vector3 position, int progressDelta) => ADD_GAME_PROGRESS.SafeInvoke(position, progressDelta);

    public void FireProgressChanged(int progress) => _progressChanged.Invoke(progress);

    public void FireAreaPurchased(AreaController area) => AREA_PURCHASED.SafeInvoke(area);

    public void FireLevelChanged(int lvl) => _levelChanged.Invoke(lvl);

    public void FireFlyToRemoveCash(Vector3 endPosition) => FLY_TO_REMOVE_CASH.SafeInvoke(endPosition);

    public void FireFlyInventoryItem(InventoryType type, Vector3 startPosition, Vector3 endPosition, float flyTime) =>
        FLY_INVENTORY_ITEM.SafeInvoke(type, startPosition, endPosition, flyTime);

    public void FireNotificationNeedLvl(Vector3 itemPosition, int lvl) => ON_NOTIFICATION_NEED_LVL.SafeInvoke(itemPosition, lvl);

    public void FireElevatorPurchased() => ELEVATOR_PURCHASED.SafeInvoke();

    public void Dispose() { }
}
