using Game;
using Game.Level.Area.AreaState;
using Game.Modules;
using Injection;

/// <summary>
/// Brings the level's facilities to life when the hotel starts, and tears them down when it ends, kind by kind in a
/// fixed order. Areas come first, each opening its progress bucket, and start only once all exist (an area's states
/// look at its neighbours); then rooms, each adding what it can award to its area's bucket; then cleaners, toilets,
/// utilities and the one elevator, in that order.
/// </summary>
public sealed class EntityModule : Module<EntityModuleView>
{
    [Inject] private Context _context = null!;
    [Inject] private GameManager _gameManager = null!;
    [Inject] private LevelView _levelView = null!;

    private readonly List<CleanerController> _cleaners = new();
    private readonly List<UtilityController> _utilities = new();

    public EntityModule(EntityModuleView view) : base(view) { }

    public override void Initialize()
    {
        BuildAreas();
        BuildRooms();
        BuildCleaners();
        BuildToilets();
        BuildUtilities();
        BuildElevator();
        // Cleaners are facilities like the rest (the searches and the bot look for facilities here); last, so a
        // cleaner's home never shadows the place whose camera turn the player is near.
        for (var i = 0; i < _cleaners.Count; i++) _gameManager.Entities.Add(_cleaners[i]);
    }

    public override void Dispose()
    {
        var areas = _gameManager.Areas;
        for (var i = 0; i < areas.Count; i++) areas[i].Dispose();
        areas.Clear();
        var rooms = _gameManager.Rooms;
        for (var i = 0; i < rooms.Count; i++) rooms[i].Dispose();
        rooms.Clear();
        for (var i = 0; i < _cleaners.Count; i++) _cleaners[i].Dispose();
        _cleaners.Clear();
        var toilets = _gameManager.Toilets;
        for (var i = 0; i < toilets.Count; i++) toilets[i].Dispose();
        toilets.Clear();
        for (var i = 0; i < _utilities.Count; i++) _utilities[i].Dispose();
        _utilities.Clear();
        _gameManager.Elevator?.Dispose();
        _gameManager.Elevator = null;
        _gameManager.Entities.Clear();
    }

    private void BuildAreas()
    {
        var views = _view.AreaViews;
        for (var i = 0; i < views.Length; i++)
        {
            var area = new AreaController(views[i], _context);
            _gameManager.Areas.Add(area);
            _levelView.AddLvl(area.Number);
        }
        // Only now: an area's states look up the areas numbered next to it.
        for (var i = 0; i < _gameManager.Areas.Count; i++) _gameManager.Areas[i].SwitchToState<AreaInitializeState>();
    }

    private void BuildRooms()
    {
        var views = _view.RoomViews;
        for (var i = 0; i < views.Length; i++)
        {
            var room = new RoomController(views[i], _context);
            _levelView.AddReward(room.Model.Area, room.GetTotalReward());
            _gameManager.Rooms.Add(room);
            _gameManager.Entities.Add(room);
        }
    }

    /// <summary>The hired workers, read-only for tests and views.</summary>
    public IReadOnlyList<CleanerController> Cleaners => _cleaners;

    private void BuildCleaners()
    {
        var views = _view.CleanerViews;
        for (var i = 0; i < views.Length; i++) _cleaners.Add(new CleanerController(views[i], views[i].UnitView, _context));
    }

    private void BuildToilets()
    {
        var views = _view.ToiletViews;
        for (var i = 0; i < views.Length; i++)
        {
            var toilet = new ToiletController(views[i], _context);
            _levelView.AddReward(toilet.Model.Area, toilet.GetTotalReward());
            _gameManager.Toilets.Add(toilet);
            _gameManager.Entities.Add(toilet);
        }
    }

    private void BuildUtilities()
    {
        var views = _view.UtilityViews;
        for (var i = 0; i < views.Length; i++)
        {
            var utility = new UtilityController(views[i], _context);
            _utilities.Add(utility);
            _gameManager.Entities.Add(utility);
        }
    }

    /// <summary>One elevator a level: the first one found; any other is taken out of the scene.</summary>
    private void BuildElevator()
    {
        var views = _view.ElevatorViews;
        for (var i = 0; i < views.Length; i++)
        {
            if (i == 0) _gameManager.Elevator = new ElevatorController(views[i], _context);
            else Platform.GameObject.Destroy(views[i].GameObject);
        }
    }
}
