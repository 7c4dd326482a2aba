/*
 * Builds a crowded hotel 1 that a benchmark can step frame after frame. Start writes the purchases
 * and levels into a preference store, opens a game session on it and calls Fill, which places the
 * toilet guests by hand and lets the running game fill the rooms and the reception line. Check
 * then throws unless that state was reached, so a caller gets either a settled hotel or an
 * exception. The instance owns the session behind Runtime and GameManager, and Dispose ends it.
 */
using Game;
using Game.Level.Loading;
using Game.Level.Room.RoomState;
using Game.Level.Unit.UnitState;
using Game.Modules;
using Game.States;
using Platform;

namespace HotelGame.Bench;

/// <summary>
/// Hotel 1 at its busiest, for benchmarks: every area, room and toilet of its level file bought, the reception at
/// its last level, a full line, a guest in every room and in every toilet cabin, and every toilet line full, for a
/// player past the guided first steps. Stays and visits are made endless, so the hotel holds that state for as
/// many frames as a benchmark runs.
/// </summary>
public sealed class BusyHotel : IDisposable
{
    private const float Endless = 1e9f;

    private BusyHotel(GameSession session) => Session = session;

    public GameSession Session { get; }

    public Runtime Runtime => Session.Runtime;

    public GameManager GameManager => Session.Context.Get<GameManager>();

    /// <summary>Guests alive: the reception's and those placed at the toilets.</summary>
    public int Guests { get; private set; }

    public static BusyHotel Start()
    {
        var level = LevelLoader.LoadShipped("hotel1.json");
        var store = ReturningPlayer.Store();
        // These keys carry the hotel number 1, so they must stay in step with the level file
        // loaded above.
        foreach (var area in level.Areas) store.SetInt("IsPurchasedHotel1Area" + area.Config.Number, 1);
        foreach (var room in level.Rooms) store.SetInt("IsPurchasedHotel1Room" + room.Config.Number, 1);
        foreach (var toilet in level.Toilets) store.SetInt("IsPurchasedHotel1WC" + toilet.Config.Number, 1);
        store.SetInt("HotelLvl1", level.Areas.Length);
        store.SetInt("HotelProgress1", 1000);
        // The stored level is a zero-based index: with 5 entries in Lvls, the last level is saved
        // as 4.
        if (level.Reception != null) store.SetInt("LvlHotel1Reception0", level.Reception.Config.Lvls.Length - 1);
        var hotel = new BusyHotel(GameSession.Start(HotelScenes.FromContent(), store));
        try
        {
            hotel.Fill();
        }
        catch
        {
            // Fill can throw, and the caller then has no instance to dispose, so the session is
            // closed here before rethrowing.
            hotel.Dispose();
            throw;
        }
        return hotel;
    }

    private void Fill()
    {
        Runtime.Frames.Run(5, 1f / 60f);
        // Everything is bought, so the walls between areas are gone.
        var walls = new List<HotelWallView>();
        Session.Context.Get<LevelView>().GameObject.GetComponentsInChildren(walls);
        foreach (var wall in walls) wall.GameObject.SetActive(false);
        var manager = GameManager;
        // Set before the long run below, so guests who take a room during it do not leave before
        // Check.
        foreach (var room in manager.Rooms) room.Model.StayDuration = Endless;
        var context = Session.Context;
        var pool = LevelComponent<ReceptionModuleView>().Customers[0];
        // Each toilet gets one guest per cabin and one per line place: 2 cabins and 3 places would
        // add 5 to Guests.
        foreach (var toilet in manager.Toilets)
        {
            for (var i = 0; i < toilet.CabinesMap.Count; i++)
            {
                var cabine = toilet.CabinesMap.GetAt(i).Key;
                cabine.StayDuration = Endless;
                var guest = Guest(pool, context, toilet.Transform.Position);
                guest.SwitchToState(new UnitWalkToToiletState(toilet, cabine));
            }
            for (var i = 0; i < toilet.Line.Count; i++)
            {
                var place = toilet.Line.PlaceAt(i);
                var guest = Guest(pool, context, place.Position);
                // The place is assigned to the guest as well as being its position, so the line
                // itself knows it is taken.
                toilet.Line.SetUnit(place, guest);
                guest.SwitchToState(new UnitWalkState(place.Position));
            }
        }
        // About 3600 frames, in which placed guests reach their cabins and the reception fills the
        // rooms and its line.
        Runtime.Frames.RunSeconds(60f, 1f / 60f);
        Check(manager);
        // Guest has counted only the toilet guests, so the reception's customers are added once,
        // after the crowd has settled.
        Guests += Reception().Customers.Count;
    }

    /// <summary>
    /// Takes a view from the pool, positions it and counts it; the caller must then give the
    /// controller its first state.
    /// </summary>
    private UnitController Guest(Game.UI.ComponentPoolFactory pool, Injection.Context context, System.Numerics.Vector3 at)
    {
        var view = pool.Get<UnitView>() ?? throw new InvalidOperationException("The guest pool gives no guest");
        view.Transform.Position = at;
        Guests++;
        return new UnitController(view, 0, context);
    }

    private void Check(GameManager manager)
    {
        foreach (var room in manager.Rooms)
            if (room.State is not RoomOccupiedState)
                throw new InvalidOperationException(room.Model.ID + " is not occupied but " + room.State?.GetType().Name);
        foreach (var toilet in manager.Toilets)
            if (toilet.GetAvailableCabine() != null) throw new InvalidOperationException(toilet.Model.ID + " has a free cabin");
        var line = manager.Reception!.Line;
        // An empty place fails too, because a null state is not UnitIdleState.
        for (var i = 0; i < line.Count; i++)
            if (line.UnitAt(i)?.State is not UnitIdleState) throw new InvalidOperationException("The reception line is not full and waiting");
    }

    private ReceptionModule Reception()
    {
        var play = (GamePlayState)Session.Context.Get<GameStateManager>().Current!;
        foreach (var module in play.LevelModules)
            if (module is ReceptionModule reception) return reception;
        throw new InvalidOperationException("No reception module");
    }

    private T LevelComponent<T>() where T : Component
    {
        var level = Session.Context.Get<LevelView>();
        return level.GameObject.GetComponent<T>() ?? throw new InvalidOperationException("The level has no " + typeof(T).Name);
    }

    public void Dispose() => Session.Dispose();
}
