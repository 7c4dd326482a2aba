namespace Game.AutoPlay;

/// <summary>The pacing of every hotel played in a run, one <see cref="HotelPacing"/> per visit, in order.</summary>
public sealed class PacingWatch
{
    private readonly List<HotelPacing> _hotels = new();
    private readonly Action<int> _onLevelChanged;
    private GameManager? _manager;
    private int _level;

    public PacingWatch() => _onLevelChanged = level => _level = level;

    public IReadOnlyList<HotelPacing> Hotels => _hotels;

    /// <summary>Whether a frame of <paramref name="manager"/> would begin another visit.</summary>
    public bool IsNewHotel(GameManager manager) => manager != _manager;

    public void Frame(GameManager manager, double now, long held, bool lastHotel)
    {
        if (manager != _manager)
        {
            if (_manager != null) _manager.LEVEL_CHANGED -= _onLevelChanged;
            _manager = manager;
            // The level comes from the hotel's notification after this, not a store read each frame.
            manager.LEVEL_CHANGED += _onLevelChanged;
            _level = manager.Model.LoadLvl();
            _hotels.Add(new HotelPacing(manager.Model.Hotel, lastHotel, now, _level));
        }
        _hotels[^1].Frame(manager, now, held, _level);
    }
}
