namespace Game.AutoPlay;

/// <summary>
/// <see cref="PlayWatch.GuestCapacity"/>, asked every frame. A facility's places (line places, beds, cabins) are
/// laid when it is built, so the sum changes only when the hotel gains a facility; it is counted again then.
/// </summary>
public sealed class GuestPlaces
{
    private GameManager? _manager;
    private ReceptionController? _reception;
    private int _rooms = -1;
    private int _toilets = -1;
    private long _places;

    public long Of(GameManager manager)
    {
        if (manager != _manager || manager.Reception != _reception || manager.Rooms.Count != _rooms || manager.Toilets.Count != _toilets)
        {
            (_manager, _reception, _rooms, _toilets) = (manager, manager.Reception, manager.Rooms.Count, manager.Toilets.Count);
            _places = PlayWatch.GuestCapacity(manager);
        }
        return _places;
    }
}
