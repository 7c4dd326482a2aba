using Core;
using Game.Core;
using Game.Level.Unit.UnitState;
using Game.Domain;
using Injection;
using Platform;

namespace Game.Modules;

/// <summary>
/// Runs the reception: keeps its line full of guests from the spawn point, lets each desk in service reserve a free
/// room and serve the front guest (the player at a desk, or a receptionist by itself), sends the served guest to its
/// room with the entrance fee on the reception's pile, and takes guests back into their pools at the exit.
/// </summary>
public sealed class ReceptionModule : Module<ReceptionModuleView>, IObserver
{
    public const string LiveGuestsCounter = "guests.live";
    public const string PeakGuestsCounter = "guests.peak";
    public const string ServedGuestsCounter = "guests.served";

    /// <summary>Seconds between guests that leave the spawn point together, so they walk in single file, not through each other.</summary>
    public const float SpawnSpacing = 0.45f;

    [Inject] private Timer _timer = null!;
    [Inject] private Context _context = null!;
    [Inject] private GameManager _gameManager = null!;
    [Inject] private LevelView _levelView = null!;

    private readonly OrderedDictionary<ItemController, RoomController?> _itemsMap = new();
    private readonly Dictionary<ItemController, UnitController> _receptionistMap = new();
    private readonly List<UnitController> _customers = new();
    private readonly List<ItemController> _desks = new();
    private ReceptionController _reception = null!;
    private bool _hasReception;
    private int _receptionLvl;
    private Action? _onTick;
    private Action<ItemController>? _onItemFinished;
    private Action<UnitController>? _onCustomerRemove;

    public ReceptionModule(ReceptionModuleView view) : base(view) { }

    /// <summary>The level's reception; null in a hotel built without one.</summary>
    public ReceptionController? Reception => _hasReception ? _reception : null;

    /// <summary>Every guest alive, in the order they were created.</summary>
    public IReadOnlyList<UnitController> Customers => _customers;

    public IReadOnlyDictionary<ItemController, UnitController> Receptionists => _receptionistMap;

    /// <summary>The room reserved for desk <paramref name="desk"/>'s current guest, if any.</summary>
    public RoomController? ReservedRoom(ItemController desk) => _itemsMap.TryGetValue(desk, out var room) ? room : null;

    public bool IsInService(ItemController desk) => _itemsMap.ContainsKey(desk);

    public override void Initialize()
    {
        _onTick ??= OnTick;
        _onItemFinished ??= OnItemFinished;
        _onCustomerRemove ??= OnCustomerRemove;
        // Only a test hotel comes without a reception: the level rules demand one in every level file.
        if (_view.Reception == null) return;
        _reception = new ReceptionController(_view.Reception, _context);
        _hasReception = true;
        _gameManager.Reception = _reception;
        _receptionLvl = _reception.Model.Lvl;
        UpdateReceptionistsCount();
        AddCustomerToLine();
        _reception.Model.AddObserver(this);
        _timer.TICK += _onTick;
    }

    public override void Dispose()
    {
        if (!_hasReception) return;
        _reception.Model.RemoveObserver(this);
        _timer.TICK -= _onTick;
        foreach (var receptionist in _receptionistMap.Values) receptionist.Dispose();
        _receptionistMap.Clear();
        _view.Receptionist?.ReleaseAllInstances();
        for (var i = 0; i < _customers.Count; i++)
        {
            _customers[i].ON_REMOVE -= _onCustomerRemove;
            _customers[i].Dispose();
        }
        _customers.Clear();
        for (var i = 0; i < _view.Customers.Length; i++) _view.Customers[i].ReleaseAllInstances();
        for (var i = 0; i < _itemsMap.Count; i++) _itemsMap.GetAt(i).Key.ITEM_FINISHED -= _onItemFinished;
        _reception.Dispose();
    }

    public void OnObjectChanged(Observable observable)
    {
        if (_reception.Model.Lvl == _receptionLvl) return;
        _receptionLvl = _reception.Model.Lvl;
        UpdateReceptionistsCount();
    }

    private void UpdateReceptionistsCount()
    {
        var model = _reception.Model;
        var items = _reception.Items;
        var desks = items.Count;
        if (model.ReceptionistCount >= 1 && model.ReceptionistCount <= desks) model.ItemsToShow = model.ReceptionistCount;
        else if (model.ReceptionistCount > desks) model.ReceptionistCount = model.ItemsToShow = desks;
        for (var i = 0; i < model.ItemsToShow && i < desks; i++) _itemsMap.TryAdd(items[i], null);
        for (var i = 0; i < model.ReceptionistCount; i++)
        {
            var desk = items[i];
            if (_receptionistMap.ContainsKey(desk)) continue;
            _gameManager.RemoveItem(desk);
            CreateReceptionist(desk, desk.Transform.Position);
        }
    }

    private void CreateReceptionist(ItemController desk, System.Numerics.Vector3 position)
    {
        var view = _view.Receptionist.Get<UnitView>();
        if (view == null) return;
        var receptionist = new UnitController(view, 0, _context);
        view.Transform.Position = position;
        receptionist.SwitchToState(new UnitReceptionState());
        _receptionistMap[desk] = receptionist;
    }

    private void OnTick()
    {
        CopyDesks();
        for (var i = 0; i < _desks.Count; i++)
        {
            var desk = _desks[i];
            var room = _gameManager.FindAvailableRoom();
            if (_itemsMap[desk] != null || room == null) continue;
            room.IsAvailable = false;
            _itemsMap[desk] = room;
            var model = desk.Model;
            model.Duration = _reception.Model.UnitProceedTime;
            model.DurationNominal = _reception.Model.UnitProceedTime;
            model.SetChanged();
            desk.ITEM_FINISHED += _onItemFinished;
            if (!_receptionistMap.ContainsKey(desk)) _gameManager.AddItem(desk);
        }
        CopyDesks();
        for (var i = 0; i < _desks.Count; i++)
        {
            var desk = _desks[i];
            if (!_receptionistMap.ContainsKey(desk) || !_itemsMap.TryGetValue(desk, out var room) || room == null) continue;
            var model = desk.Model;
            model.Duration -= Time.DeltaTime;
            model.SetChanged();
            if (model.Duration <= 0f) desk.FireItemFinished();
        }
    }

    // Serving changes the map while the loops run, so they walk a copy of its desks.
    private void CopyDesks()
    {
        _desks.Clear();
        for (var i = 0; i < _itemsMap.Count; i++) _desks.Add(_itemsMap.GetAt(i).Key);
    }

    private void OnItemFinished(ItemController desk)
    {
        desk.ITEM_FINISHED -= _onItemFinished;
        if (!_itemsMap.TryGetValue(desk, out var room) || room == null) return;
        _itemsMap[desk] = null;
        OnCustomerWalkIn(room);
    }

    private void OnCustomerWalkIn(RoomController room)
    {
        var line = _reception.Line;
        var guest = line.GetFirstCustomer();
        if (guest == null)
        {
            // Nobody to send: the room goes back rather than stay reserved for good.
            room.IsAvailable = true;
            return;
        }
        guest.Area = room.Model.Area;
        _gameManager.CustomerRoomMap[guest] = room;
        guest.SwitchToState(new UnitWalkToRoomState());
        Counters.Increment(ServedGuestsCounter);
        PlayRecord.AddGuestServed();
        line.RearrangeCustomersLine();
        var model = _reception.Model;
        model.Cash += model.EntranceFee;
        _gameManager.Ledger.Earn(CashSource.Entrance, model.EntranceFee);
        model.SetChanged();
        _gameManager.Model.SavePlaceCash(model.ID, model.Cash);
        AddCustomerToLine();
    }

    private void AddCustomerToLine()
    {
        var line = _reception.Line;
        var created = 0;
        for (var i = 0; i < line.Count; i++)
            if (line.UnitAt(i) == null) CreateCustomer(line.PlaceAt(i), created++ * SpawnSpacing);
    }

    private void CreateCustomer(Transform place, float startDelay)
    {
        var pools = _view.Customers;
        if (pools.Length == 0) return;
        var index = GameRandom.Range(0, pools.Length);
        var view = pools[index].Get<UnitView>();
        if (view == null) return;
        var guest = new UnitController(view, index, _context);
        view.Transform.Position = _levelView.UnitSpawnPoint.Position;
        guest.SwitchToState(new UnitWalkState(place.Position, startDelay));
        guest.ON_REMOVE += _onCustomerRemove;
        _reception.Line.SetUnit(place, guest);
        _customers.Add(guest);
        CountGuests();
    }

    private void OnCustomerRemove(UnitController guest)
    {
        guest.ON_REMOVE -= _onCustomerRemove;
        guest.Dispose();
        var index = guest.View.Index;
        if (index >= 0 && index < _view.Customers.Length) _view.Customers[index].Release(guest.View);
        _customers.Remove(guest);
        CountGuests();
    }

    // Counted when guests come and go, never per frame: the run report shows how many live at once.
    private void CountGuests()
    {
        Counters.Set(LiveGuestsCounter, _customers.Count);
        if (Counters.Get(PeakGuestsCounter) is not long peak || peak < _customers.Count) Counters.Set(PeakGuestsCounter, _customers.Count);
    }
}
