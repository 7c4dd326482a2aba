/*
 * Checks the game manager's registries of items, facilities and areas, the lookups over them, and
 * its events. The constructor gives each test a current runtime, a captured log and a manager
 * whose player stands at the origin, so the x coordinate of a spot is also its distance from the
 * player. The helpers build just enough of a scene object to be registered, and the tests then ask
 * the manager what it finds.
 */
using System.Numerics;
using Game;
using Game.Config;
using Game.Level.Inventory;
using Injection;
using Platform;
using Xunit;

namespace HotelGame.Tests.Data;

public sealed class GameManagerTests : IDisposable
{
    private readonly LogScope _logScope;
    /// <summary>
    /// Field initialisers run before the constructor body, so this runtime is already current when
    /// the constructor creates its game objects.
    /// </summary>
    private readonly Runtime _runtime = new Runtime().MakeCurrent();
    private readonly MemoryLogSink _log = new();
    private readonly GameManager _manager;
    private readonly Transform _player;
    private readonly Context _context = new();

    public GameManagerTests()
    {
        // Capture starts before the configuration is parsed and the manager built, so whatever
        // those steps log also lands in _log.
        _logScope = RuntimeLog.Capture(_log);
        var config = GameConfig.Parse("""{ "defaultHotel": 1, "toiletVisitsCountMax": 3, "inventoryMax": 4 }""", "GameConfig.json");
        _manager = new GameManager(config);
        _player = At(0, 0);
        // The order matters: the player's controller takes the context, and the context holds the
        // manager, so the manager is built first and receives its player last.
        _context.Install(config, _manager, new global::Game.Core.Timer());
        _manager.Player = new PlayerController(_player.GameObject.AddComponent<PlayerView>(), _context);
    }

    public void Dispose()
    {
        _logScope.Dispose();
        _runtime.Dispose();
    }

    private static Transform At(float x, float z)
    {
        var go = new GameObject("Spot");
        go.Transform.Position = new Vector3(x, 0, z);
        return go.Transform;
    }

    /// <summary>A facility that is nothing but its place.</summary>
    private sealed class Place : EntityController
    {
        public Place(Transform at) => Transform = at;
    }

    /// <summary>
    /// The area's object starts inactive and is switched on only after Init has handed the view its
    /// parts. The controller is built last, over a view that is ready.
    /// </summary>
    private AreaController Area(int number)
    {
        var area = new GameObject("Area", false);
        var view = area.AddComponent<AreaView>();
        view.Init(new AreaConfig { Number = number }, new GameObject("Hud").AddComponent<EntityHudView>(),
            new GameObject("Buy").AddComponent<ItemView>(), new GameObject("Floors"), new GameObject("HidingWalls"),
            new GameObject("PermanentWalls"));
        area.SetActive(true);
        return new AreaController(view, _context);
    }

    /// <summary>
    /// The radius is 0.75 and the kind is Clean unless a test says otherwise, so a test spells out
    /// only the property that should rule a bed out.
    /// </summary>
    private static ItemRoomController Bed(float x, int area, ItemType type = ItemType.Clean) =>
        new(At(x, 0), 0.75f, type, new GameObject("Bed").AddComponent<ItemReusableView>(), area);

    [Fact]
    public void Adding_an_item_twice_keeps_one_entry_and_announces_it_once()
    {
        var added = 0;
        _manager.ITEM_ADDED += () => added++;
        var item = new ItemController(At(1, 0), 1f, ItemType.BuyUpdate);
        _manager.AddItem(item);
        _manager.AddItem(item);
        Assert.Equal(1, added);
        Assert.Single(_manager.Items);
        // This item has the same radius and kind as the registered one but was never added.
        // Removing it must leave the list alone, so matching on those two values would be wrong.
        _manager.RemoveItem(new ItemController(At(2, 0), 1f, ItemType.BuyUpdate));
        Assert.Single(_manager.Items);
        _manager.RemoveItem(item);
        Assert.Empty(_manager.Items);
    }

    [Fact]
    public void The_spot_the_player_stands_on_is_the_first_registered_whose_radius_holds_it_not_the_nearest()
    {
        // Both spots have radius 1 and hold the player, at distances 0.9 and 0.1. The farther one
        // wins because it was added first.
        var far = new ItemController(At(0.9f, 0), 1f, ItemType.CashPile);
        var near = new ItemController(At(0.1f, 0), 1f, ItemType.BuyUpdate);
        _manager.AddItem(far);
        _manager.AddItem(near);
        Assert.Same(far, _manager.FindClosestUsedItem());
        _manager.RemoveItem(far);
        // With far gone, near leads the list. The new spot is registered behind it, at a distance
        // equal to its own radius, and must not take its place.
        _manager.AddItem(new ItemController(At(1f, 0), 1f, ItemType.CashPile));
        Assert.Same(near, _manager.FindClosestUsedItem());
    }

    /// <summary>
    /// The limit itself is outside: with a radius of 3, a place at 2.999 is found and one at
    /// exactly 3 is not.
    /// </summary>
    [Theory]
    [InlineData(2.999f, true)]
    [InlineData(3f, false)]
    [InlineData(3.5f, false)]
    public void A_facility_is_found_only_strictly_inside_the_radius(float distance, bool found)
    {
        var room = new Place(At(distance, 0));
        _manager.Entities.Add(room);
        Assert.Equal(found, _manager.FindClosestEntity(3f) == room);
    }

    [Fact]
    public void A_cleaner_finds_only_beds_to_clean_of_its_own_area()
    {
        // Each decoy fails one condition: the first two are at the player's feet but are not beds,
        // the next bed is in area 2, and the one after is in area 1 with nothing to clean. Only
        // the last bed passes both tests, although it is the farthest away.
        _manager.AddItem(new ItemController(At(0, 0), 1f, ItemType.CashPile));
        _manager.AddItem(new ItemController(At(0, 0), 1f, ItemType.BuyUpdate));
        _manager.AddItem(Bed(1, area: 2));
        _manager.AddItem(Bed(2, area: 1, type: ItemType.None));
        var bed = Bed(3, area: 1);
        _manager.AddItem(bed);
        Assert.Same(bed, _manager.FindUsedItemForCleaner(1));
        // No bed was registered for area 3, so the answer is null and not a bed from another area.
        Assert.Null(_manager.FindUsedItemForCleaner(3));
    }

    [Fact]
    public void An_area_that_does_not_exist_is_logged_and_not_found()
    {
        _manager.Areas.Add(Area(1));
        Assert.Equal(1, _manager.FindArea(1)!.Number);
        Assert.Null(_manager.FindArea(99));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Text == "Error. Area 99 not found");
    }

    [Fact]
    public void Every_event_reaches_its_subscribers_and_firing_without_any_is_harmless()
    {
        // Nobody has subscribed yet, so these two calls pass simply by not throwing.
        _manager.FireAddGameProgress(Vector3.One, 3);
        _manager.FireElevatorPurchased();
        // All handlers write to one list, and the final comparison is by sequence. It therefore
        // proves that each handler ran once, in firing order, with its arguments intact:
        // Vector3.One and 3 become "progress 1 3".
        var seen = new List<string>();
        _manager.ADD_GAME_PROGRESS += (p, d) => seen.Add($"progress {p.X} {d}");
        _manager.PROGRESS_CHANGED += p => seen.Add($"changed {p}");
        _manager.LEVEL_CHANGED += l => seen.Add($"level {l}");
        _manager.AREA_PURCHASED += a => seen.Add($"area {a.Number}");
        _manager.FLY_TO_REMOVE_CASH += p => seen.Add($"cash {p.Z}");
        _manager.ON_NOTIFICATION_NEED_LVL += (p, l) => seen.Add($"need {l}");
        _manager.FLY_INVENTORY_ITEM += (t, a, b, s) => seen.Add($"fly {t} {s}");
        _manager.ELEVATOR_PURCHASED += () => seen.Add("elevator");
        _manager.FireAddGameProgress(Vector3.One, 3);
        _manager.FireProgressChanged(12);
        _manager.FireLevelChanged(2);
        _manager.FireAreaPurchased(Area(4));
        _manager.FireFlyToRemoveCash(new Vector3(0, 0, 5));
        _manager.FireNotificationNeedLvl(Vector3.Zero, 3);
        _manager.FireFlyInventoryItem(InventoryType.ToiletPaper, Vector3.Zero, Vector3.One, 0.3f);
        _manager.FireElevatorPurchased();
        Assert.Equal(new[] { "progress 1 3", "changed 12", "level 2", "area 4", "cash 5", "need 3", "fly ToiletPaper 0.3", "elevator" }, seen);
    }
}
