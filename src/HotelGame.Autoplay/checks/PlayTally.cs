namespace Game.AutoPlay;

/// <summary>
/// The figures of a run across every hotel played in it: cash earned by source, cash spent and purchases by kind
/// (the hotels already left plus the one being played), and the game seconds of its milestones.
/// </summary>
public sealed class PlayTally
{
    private static readonly EntityType[] Kinds =
    {
        EntityType.Reception, EntityType.Room, EntityType.WC, EntityType.Cleaner, EntityType.Utility, EntityType.Area,
        EntityType.Elevator,
    };

    private readonly long[] _earnedBefore = new long[4];
    private readonly int[] _boughtBefore = new int[8];
    private readonly List<(int Hotel, int Level, double Seconds)> _levels = new();
    private readonly List<double> _areas = new();
    private readonly Action<int> _onLevelChanged;
    private GameManager? _manager;
    private long _spentBefore;
    private int _firstHotel;
    private int _lastLevel;
    private int _reachedLevel;
    private int _areasSeen;

    public PlayTally() => _onLevelChanged = level => _reachedLevel = level;

    public double? FirstRoomBought { get; private set; }

    public double? ElevatorBought { get; private set; }

    public double? NextHotelEntered { get; private set; }

    public IReadOnlyList<(int Hotel, int Level, double Seconds)> LevelsReached => _levels;

    public IReadOnlyList<double> AreasBought => _areas;

    public static IReadOnlyList<EntityType> PurchaseKinds => Kinds;

    public void Frame(GameManager manager, double now)
    {
        if (manager != _manager) Enter(manager, now);
        var ledger = manager.Ledger;
        if (FirstRoomBought == null && Bought(EntityType.Room) > 0) FirstRoomBought = now;
        if (ElevatorBought == null && ledger.Purchases(EntityType.Elevator) > 0) ElevatorBought = now;
        for (var a = _areasSeen; a < Bought(EntityType.Area); a++) _areas.Add(now);
        _areasSeen = Bought(EntityType.Area);
        // The level comes from the hotel's notification, not a store read each frame.
        var level = _reachedLevel;
        if (level > _lastLevel)
        {
            _levels.Add((manager.Model.Hotel, level, now));
            _lastLevel = level;
        }
    }

    public long Earned(CashSource source) => _earnedBefore[(int)source] + (_manager?.Ledger.Earned(source) ?? 0);

    public long Spent => _spentBefore + (_manager?.Ledger.Spent ?? 0);

    public int Bought(EntityType type) => _boughtBefore[(int)type] + (_manager?.Ledger.Purchases(type) ?? 0);

    private void Enter(GameManager manager, double now)
    {
        if (_manager != null)
        {
            for (var s = 0; s < _earnedBefore.Length; s++) _earnedBefore[s] += _manager.Ledger.Earned((CashSource)s);
            for (var k = 0; k < Kinds.Length; k++) _boughtBefore[(int)Kinds[k]] += _manager.Ledger.Purchases(Kinds[k]);
            _spentBefore += _manager.Ledger.Spent;
            if (NextHotelEntered == null && manager.Model.Hotel != _firstHotel) NextHotelEntered = now;
        }
        else _firstHotel = manager.Model.Hotel;
        if (_manager != null) _manager.LEVEL_CHANGED -= _onLevelChanged;
        _manager = manager;
        manager.LEVEL_CHANGED += _onLevelChanged;
        // Levels count per hotel: a new hotel starts again from its own saved level.
        _lastLevel = manager.Model.LoadLvl();
        _reachedLevel = _lastLevel;
        _areasSeen = Bought(EntityType.Area);
    }
}
