namespace Game.AutoPlay;

/// <summary>The pacing of every hotel played in a run, one <see cref="HotelPacing"/> per visit, in order.</summary>
public sealed class PacingWatch
{
    private readonly List<HotelPacing> _hotels = new();
    private GameManager? _manager;

    public IReadOnlyList<HotelPacing> Hotels => _hotels;

    public void Frame(GameManager manager, double now, long held, bool lastHotel)
    {
        if (manager != _manager)
        {
            _manager = manager;
            var hotel = manager.Model.Hotel;
            _hotels.Add(new HotelPacing(hotel, lastHotel, now, manager.Model.LoadLvl()));
        }
        _hotels[^1].Frame(manager, now, held);
    }
}
