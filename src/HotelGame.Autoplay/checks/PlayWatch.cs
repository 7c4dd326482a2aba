using System.Numerics;
using Game.Modules;
using Game.States;
using Platform;

namespace Game.AutoPlay;

/// <summary>
/// Watches a run after every frame's work: checks the rules that must always hold, counting the frames on which
/// each failed (the first failure of each is logged with its figures), and keeps the run's tally for the report.
/// </summary>
public sealed class PlayWatch : Component
{
    private static readonly string[] Names =
    {
        "cashConserved", "cashNotNegative", "poolsWithinCapacity", "itemsOfLiveFacilities", "playerOnWalkableSurface",
    };

    private readonly long[] _failedFrames = new long[Names.Length];
    private readonly CashBooks _books = new();
    private readonly RegistryCopy _registry = new();
    private readonly GuestPlaces _capacity = new();
    private GameSession? _session;

    public PlayTally Tally { get; } = new();

    public PacingWatch Pacing { get; } = new();

    public static IReadOnlyList<string> InvariantNames => Names;

    public long FailedFrames(PlayInvariant invariant) => _failedFrames[(int)invariant];

    public static PlayWatch Attach(GameSession session)
    {
        var watch = new GameObject("PlayWatch").AddComponent<PlayWatch>();
        watch._session = session;
        return watch;
    }

    protected override void LateUpdate()
    {
        var context = _session?.Context;
        if (context == null || context.Get<GameStateManager>().Current is not GamePlayState) return;
        if (context.Get<GameManager>() is not { Player: { } player } manager) return;
        var runtime = _session!.Runtime;
        Tally.Frame(manager, runtime.Clock.Time);

        _books.Check(manager);
        // The last hotel is the one no hotel scene follows, as its elevator sees it (a player's hotel plays alone);
        // it matters only when a visit begins.
        var last = Pacing.IsNewHotel(manager)
            && !context.Get<Game.Config.GameConfig>().HasHotelScene(manager.Model.Hotel + 1, runtime.Scenes.SceneCount);
        Pacing.Frame(manager, runtime.Clock.Time, _books.Held, last);
        if (_books.Difference != 0)
            Fail(PlayInvariant.CashConserved, "cash is not conserved: off by ", _books.Difference, manager);
        if (_books.AnyNegative) Fail(PlayInvariant.CashNotNegative, "a wallet or pile went negative, wallet ", manager.Model.Cash, manager);
        var live = Counters.Get(ReceptionModule.LiveGuestsCounter) is long l ? l : 0;
        if (live > _capacity.Of(manager)) Fail(PlayInvariant.PoolsWithinCapacity, "live guests over the hotel's capacity: ", live, manager);
        if (StaleItem(manager) is { } stale)
            Fail(PlayInvariant.ItemsOfLiveFacilities, "a registered spot of a destroyed facility, type ", (long)stale.Type, manager);
        var grid = runtime.Navigation.Surface is { IsConfigured: true } surface ? surface.Grid : null;
        var at = player.Transform.Position;
        if (grid != null && !grid.IsWalkable(at))
            Fail(PlayInvariant.PlayerOnWalkableSurface, "the player left the walkable surface at (" + at.X.ToString("F2") + ", "
                + at.Z.ToString("F2") + "), state " + player.State?.GetType().Name + ", frames off so far ", _failedFrames[(int)PlayInvariant.PlayerOnWalkableSurface], manager);
    }

    /// <summary>
    /// Every guest holds a place: in the line, a bed, a cabin or a toilet's line; one line's worth more may be on
    /// the way out.
    /// </summary>
    public static long GuestCapacity(GameManager manager)
    {
        long places = 0;
        if (manager.Reception is { } reception) places += 2L * reception.Line.Count;
        var rooms = manager.Rooms;
        for (var i = 0; i < rooms.Count; i++) places += rooms[i].Items.Count;
        var toilets = manager.Toilets;
        for (var i = 0; i < toilets.Count; i++) places += toilets[i].CabinesMap.Count + toilets[i].Line.Count;
        return places;
    }

    private ItemController? StaleItem(GameManager manager)
    {
        _registry.Compare(manager.Items);
        for (var i = 0; i < _registry.Count; i++)
            if (_registry.ObjectAt(i).IsDestroyed) return _registry[i];
        return null;
    }

    private void Fail(PlayInvariant invariant, string what, long figure, GameManager manager)
    {
        if (_failedFrames[(int)invariant]++ > 0) return;
        Log.Error("Invariant " + Names[(int)invariant] + " failed at " + _session!.Runtime.Clock.Time.ToString("F2")
            + " s: " + what + figure + " (wallet " + manager.Model.Cash + ", piles and wallet " + _books.Held
            + ", earned " + manager.Ledger.EarnedTotal + ", spent " + manager.Ledger.Spent + ")");
    }
}
