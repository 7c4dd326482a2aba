using Game.Level.Room.RoomState;
using Game.Modules.UISprites;

namespace Game.AutoPlay;

/// <summary>
/// How one hotel of a run paced: every purchase with its game time, the levels, the longest stretch in which
/// nothing on offer could be paid from the wallet and the piles together, income by level, the time a room stood
/// free while guests waited at the desk, and the guests each room hosted. Fed after every frame while the hotel is
/// played; figures stop when the hotel is finished: at the elevator's purchase, or in the last hotel of the list
/// (whose elevator leads nowhere) once everything is bought and its progress credited.
/// </summary>
public sealed class HotelPacing
{
    private readonly List<(LedgerPurchase Purchase, double At)> _purchases = new();
    private readonly List<(int Level, double At, long Income)> _levels = new();
    private readonly Dictionary<string, int> _guests = new();
    private readonly List<RoomGuests> _rooms = new();
    private readonly CheapestOffer _cheapest = new();
    private int _logSeen;
    private double _last = double.NaN;
    private double _brokeSince = double.NaN;

    private readonly bool _lastHotel;

    public HotelPacing(int hotel, bool lastHotel, double enteredAt, int level)
    {
        Hotel = hotel;
        _lastHotel = lastHotel;
        EnteredAt = enteredAt;
        _levels.Add((level, enteredAt, 0));
    }

    public int Hotel { get; }

    public double EnteredAt { get; }

    public double? FinishedAt { get; private set; }

    public double LastSeen { get; private set; }

    /// <summary>Fees earned in this hotel (entrance, stays, toilets), rewards left out.</summary>
    public long Income { get; private set; }

    public IReadOnlyList<(LedgerPurchase Purchase, double At)> Purchases => _purchases;

    /// <summary>The levels held in this hotel: the one it was entered at, then each reached, with the income so far.</summary>
    public IReadOnlyList<(int Level, double At, long Income)> Levels => _levels;

    public IReadOnlyDictionary<string, int> GuestsByRoom => _guests;

    /// <summary>The longest stretch, in seconds, in which the cheapest offer cost more than the wallet and piles held.</summary>
    public double LongestBroke { get; private set; }

    public double LongestBrokeEndedAt { get; private set; }

    /// <summary>Seconds in which a guest waited at the desk while a bought room stood free.</summary>
    public double FreeRoomWhileWaiting { get; private set; }

    public double Watched { get; private set; }

    /// <summary>Takes in one frame of the hotel: <paramref name="held"/> is the wallet and piles, <paramref name="level"/> the hotel's level now.</summary>
    public void Frame(GameManager manager, double now, long held, int level)
    {
        if (FinishedAt != null) return;
        var dt = double.IsNaN(_last) ? 0 : now - _last;
        _last = now;
        LastSeen = now;
        var ledger = manager.Ledger;
        Income = ledger.Earned(CashSource.Entrance) + ledger.Earned(CashSource.Stay) + ledger.Earned(CashSource.Toilet);
        var log = ledger.Log;
        for (; _logSeen < log.Count; _logSeen++) _purchases.Add((log[_logSeen], now));
        if (level > _levels[^1].Level) _levels.Add((level, now, Income));
        CountGuests(manager);
        Watched += dt;
        if (GuestWaitsBesideFreeRoom(manager)) FreeRoomWhileWaiting += dt;
        Broke(_cheapest.Of(manager) > held, now);
        if (ledger.Purchases(EntityType.Elevator) > 0 || (_lastHotel && PurchaseOffers.AllBought(manager) && OwedProgress.Load(manager.Model) == 0))
        {
            FinishedAt = now;
            Broke(false, now);
        }
    }

    private void Broke(bool broke, double now)
    {
        if (broke)
        {
            if (double.IsNaN(_brokeSince)) _brokeSince = now;
            return;
        }
        if (double.IsNaN(_brokeSince)) return;
        if (now - _brokeSince > LongestBroke) (LongestBroke, LongestBrokeEndedAt) = (now - _brokeSince, now);
        _brokeSince = double.NaN;
    }

    /// <summary>A room counts a guest on the frame its stay begins.</summary>
    private void CountGuests(GameManager manager)
    {
        var rooms = manager.Rooms;
        for (var i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            if (i >= _rooms.Count || _rooms[i].Room != room) Follow(rooms);
            var seen = _rooms[i];
            if (!seen.Listed && room.Model.IsPurchased)
            {
                _guests.TryAdd(room.Model.ID, 0);
                seen.Listed = true;
            }
            var occupied = room.State is RoomOccupiedState;
            if (occupied && !seen.Occupied) _guests[room.Model.ID] = _guests.GetValueOrDefault(room.Model.ID) + 1;
            seen.Occupied = occupied;
            _rooms[i] = seen;
        }
    }

    // The hotel's rooms in their order, each with what was seen of it, carried over by room.
    private void Follow(List<RoomController> rooms)
    {
        var before = _rooms.ToArray();
        _rooms.Clear();
        for (var i = 0; i < rooms.Count; i++)
        {
            var seen = new RoomGuests { Room = rooms[i] };
            for (var b = 0; b < before.Length; b++)
                if (before[b].Room == rooms[i]) seen = before[b];
            _rooms.Add(seen);
        }
    }

    private struct RoomGuests
    {
        public RoomController Room;
        public bool Listed;
        public bool Occupied;
    }

    private static bool GuestWaitsBesideFreeRoom(GameManager manager)
    {
        if (manager.Reception?.Line.GetFirstCustomer() == null) return false;
        return manager.FindAvailableRoom() != null;
    }
}
