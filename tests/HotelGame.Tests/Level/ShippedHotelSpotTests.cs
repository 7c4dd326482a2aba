using System.Numerics;
using Game;
using Game.Level.Reception;
using Game.Level.Room;
using Game.Level.Room.RoomState;
using HotelGame.Tests.Player;
using Xunit;

namespace HotelGame.Tests.Level;

/// <summary>
/// Every spot of the shipped hotels, with everything bought: what is drawn on the floor is where it acts, and a
/// player who walks in and stops just inside the drawn edge gets the spot's work.
/// </summary>
public sealed class ShippedHotelSpotTests
{
    // Just inside the drawn edge: a player steered in stops on the first frame past it.
    private const float Inside = 0.04f;

    private static string ActingState(ItemType type) => type switch
    {
        ItemType.Clean => "PlayerCleaningState",
        ItemType.CashPile or ItemType.BuyUpdate => "PlayerOnItemState",
        ItemType.ReceptionDesk => "PlayerReceptionState",
        ItemType.ToiletCabine => "PlayerPassInventoryState",
        ItemType.UtilityToiletPaper => "PlayerGetInventoryState",
        ItemType.Dustbin => "PlayerBinInventoryState",
        ItemType.ShowHud => "PlayerElevatorState",
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    // Walks every spot of a whole hotel in turn, a few seconds of game time each.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_spot_acts_for_a_player_who_walks_onto_the_edge_of_its_drawn_ring(int hotel)
    {
        using var world = BoughtOut(hotel);
        var spots = AllSpots(world);
        var kinds = new HashSet<ItemType>();
        foreach (var spot in spots)
        {
            var drawn = DrawnRadius(spot);
            Assert.True(MathF.Abs(drawn - spot.Radius) < 0.01f, $"{Name(spot)}: drawn to {drawn:0.00} m, acts within {spot.Radius:0.00} m");
            Offer(world, spot);
            Assert.True(WalksOntoEdgeAndActs(world, spot, drawn), $"{Name(spot)}: no walk onto its drawn edge makes it act");
            kinds.Add(spot.Type);
        }
        Assert.Superset(new HashSet<ItemType>
        {
            ItemType.Clean, ItemType.CashPile, ItemType.BuyUpdate, ItemType.ReceptionDesk, ItemType.ToiletCabine,
            ItemType.UtilityToiletPaper, ItemType.Dustbin,
        }, kinds);
    }

    [Fact]
    public void The_reception_desk_ring_shows_while_the_desk_is_the_players_and_lies_behind_the_counter()
    {
        using var world = PlayerWorld.Start(HotelScenes.FromContent(), store =>
            store.SetString("model", """{"Cash":0,"Hotel":1,"Inventories":[]}"""));
        var reception = world.GameManager.Reception!;
        var desk = reception.Items[0];

        Assert.True(world.IsRegistered(desk));
        Assert.True(desk.Marks!.Pad!.ActiveInHierarchy);
        // Behind the counter (the side away from the guests' line), clear of its 0.3 m half-depth.
        var local = Vector3.Transform(desk.Transform.Position - reception.Transform.Position,
            Quaternion.Inverse(reception.Transform.Rotation));
        Assert.True(local.Z - desk.Radius > 0.25f, $"the ring reaches {local.Z - desk.Radius:0.00} m into the counter");

        // Taken while someone serves there, it stays drawn; retired (a receptionist took the desk), it goes.
        world.GameManager.TakeItem(desk);
        Assert.True(desk.Marks.Pad.ActiveInHierarchy);
        world.GameManager.RemoveItem(desk);
        Assert.False(desk.Marks.Pad.ActiveInHierarchy);
    }

    // Regression: from the game's camera the counter hid the front half of the desk's ring, so the place to stand
    // did not read as one.
    [Fact]
    public void The_part_of_the_desk_ring_the_counter_hides_from_the_camera_is_drawn_through_it()
    {
        using var world = PlayerWorld.Start(HotelScenes.FromContent(), store =>
            store.SetString("model", """{"Cash":0,"Hotel":1,"Inventories":[]}"""));
        world.Step();
        var reception = world.GameManager.Reception!;
        var desk = reception.Items[0];
        var camera = global::Platform.Camera.Main!.Transform.Position;
        var toLocal = Quaternion.Inverse(reception.Transform.Rotation);
        Vector3 Local(Vector3 p) => Vector3.Transform(p - reception.Transform.Position, toLocal);
        // The counter with its top, in the reception's own frame.
        var half = ReceptionShape.DeskSpacing * reception.Items.Count / 2f + 0.05f;
        var min = new Vector3(-half, 0f, -0.35f);
        var max = new Vector3(half, 1.01f, 0.35f);
        var hidden = 0;
        for (var i = 0; i < 24; i++)
        {
            var angle = i * MathF.Tau / 24f;
            var onRing = desk.Transform.Position + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (desk.Radius - 0.05f);
            if (Crosses(Local(camera), Local(onRing), min, max)) hidden++;
        }
        Assert.True(hidden > 0, "the counter hides none of the ring: the check no longer looks at the right place");
        var pad = desk.Marks!.Pad!.GetComponent<global::Platform.ShapeRenderer>()!;
        Assert.True(pad.SeenThrough, $"{hidden} of 24 points of the ring's rim are hidden behind the counter and not drawn through it");
    }

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> passes through the box.</summary>
    private static bool Crosses(Vector3 a, Vector3 b, Vector3 min, Vector3 max)
    {
        float enter = 0f, leave = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var from = a[axis];
            var d = b[axis] - from;
            if (MathF.Abs(d) < 1e-6f)
            {
                if (from < min[axis] || from > max[axis]) return false;
                continue;
            }
            var t0 = (min[axis] - from) / d;
            var t1 = (max[axis] - from) / d;
            enter = MathF.Max(enter, MathF.Min(t0, t1));
            leave = MathF.Min(leave, MathF.Max(t0, t1));
        }
        return enter < leave;
    }

    // Regression: room 0's upgrade spot lay in its doorway, so walking in to the bed paid toward an upgrade.
    [Fact]
    public void No_purchase_spot_of_hotel_1_lies_on_the_straight_way_into_a_rooms_door()
    {
        using var world = BoughtOut(1);
        var gm = world.GameManager;
        var buySpots = new List<ItemController> { gm.Reception!.ItemBuyUpdate };
        foreach (var room in gm.Rooms) buySpots.Add(room.ItemBuyUpdate);
        foreach (var entity in gm.Entities)
            if (entity is CleanerController cleaner) buySpots.Add(cleaner.ItemBuyUpdate);
        foreach (var toilet in gm.Toilets) buySpots.Add(toilet.ItemBuyUpdate);
        foreach (var room in gm.Rooms)
        {
            var t = room.View.Transform;
            // From the bed spots' line inside, out through the middle of the door, 3 m into the corridor.
            for (var z = RoomShape.BedSpotZ; z >= -RoomShape.Depth / 2f - 3f; z -= 0.1f)
            {
                var at = t.Position + Vector3.Transform(new Vector3(0f, 0f, z), t.Rotation);
                foreach (var spot in buySpots)
                    Assert.False(SpotArea.Holds(spot.Transform.Position, spot.Radius, at),
                        $"{Name(spot)} lies on the way into room {room.Model.ID}, {-z - RoomShape.Depth / 2f:0.0} m out of its door");
            }
        }
    }

    /// <summary>Hotel <paramref name="hotel"/> at its last level with every place but the cleaners bought, every room used, no cash.</summary>
    private static PlayerWorld BoughtOut(int hotel)
    {
        var world = PlayerWorld.Start(HotelScenes.FromContent(), store =>
            store.SetString("model", $$"""{"Cash":0,"Hotel":{{hotel}},"Inventories":[]}"""));
        var store = world.World.Store;
        store.SetInt("HotelLvl" + hotel, world.World.Context.Get<LevelView>().MaxLevels);
        // Progress past every threshold, so the shelves stand and every room offers its upgrade.
        store.SetInt("HotelProgress" + hotel, 1000);
        foreach (var entity in world.GameManager.Entities)
        {
            // Cleaners stay for hire: a hired one would take the used beds before the player could walk to them.
            if (entity is CleanerController) continue;
            if (entity.GetType().GetProperty("Model")?.GetValue(entity) is EntityModel model) store.SetInt("IsPurchased" + model.ID, 1);
        }
        foreach (var area in world.GameManager.Areas) store.SetInt("IsPurchased" + area.Model.ID, 1);
        world = world.Restart();
        foreach (var room in world.GameManager.Rooms) room.SwitchToState(new RoomUsedState());
        world.Step();
        return world;
    }

    private static List<ItemController> AllSpots(PlayerWorld world)
    {
        var gm = world.GameManager;
        var spots = new List<ItemController>();
        var reception = gm.Reception!;
        spots.Add(reception.Items[0]);
        spots.Add(reception.ItemCashPile);
        spots.Add(reception.ItemBuyUpdate);
        foreach (var room in gm.Rooms)
        {
            spots.AddRange(room.Items);
            spots.Add(room.ItemCashPile);
            spots.Add(room.ItemBuyUpdate);
        }
        foreach (var toilet in gm.Toilets)
        {
            spots.AddRange(toilet.CabinesMap.Keys);
            spots.Add(toilet.ItemCashPile);
            spots.Add(toilet.ItemBuyUpdate);
        }
        foreach (var entity in gm.Entities)
        {
            if (entity is UtilityController utility) spots.AddRange(utility.Items);
            if (entity is CleanerController cleaner) spots.Add(cleaner.ItemBuyUpdate);
        }
        if (gm.Elevator is { } elevator) spots.Add(elevator.ShowHudItem);
        // A spot only acts while its facility offers it; the ones a bought-out hotel offers are the ones to walk to.
        spots.RemoveAll(s => !world.IsRegistered(s) && s.Type is not (ItemType.ToiletCabine or ItemType.ShowHud));
        return spots;
    }

    private static float DrawnRadius(ItemController spot)
    {
        Assert.NotNull(spot.Marks);
        var widest = 0f;
        foreach (var (shape, edge) in spot.Marks!.Marks)
        {
            var radius = shape.Size.X / 2f * edge;
            Assert.True(MathF.Abs(radius - spot.Radius) < 0.01f, $"{Name(spot)}: its {shape.GameObject.Name} is drawn to {radius:0.00} m");
            widest = MathF.Max(widest, radius);
        }
        return widest;
    }

    /// <summary>Makes the spot one the player can act on now: a cabin out of paper, rolls to hand or room for them.</summary>
    private static void Offer(PlayerWorld world, ItemController spot)
    {
        world.Carry(spot.Type is ItemType.ToiletCabine or ItemType.Dustbin ? 2 : 0);
        if (!world.IsRegistered(spot)) world.GameManager.AddItem(spot);
    }

    private static bool WalksOntoEdgeAndActs(PlayerWorld world, ItemController spot, float drawn)
    {
        var centre = spot.Transform.Position;
        for (var k = 0; k < 8; k++)
        {
            var angle = k * MathF.PI / 4f;
            var way = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            LetGo(world);
            world.World.Context.Get<global::Game.UI.HudManager>().HideAll();
            world.Step();
            world.Player.SwitchToState(new global::Game.Level.Player.PlayerState.PlayerIdleState());
            world.Body.Position = centre + way * (drawn + 0.6f);
            world.Face(angle * 180f / MathF.PI + 180f);
            world.Step();
            // Furniture or a wall on this side: come in from another.
            if (!WalkIn(world, centre, drawn - Inside)) continue;
            LetGo(world);
            var before = world.PlayerStateChanges().Count;
            world.StepPastSecondTick();
            var changes = world.PlayerStateChanges();
            if (changes.Skip(before).Contains(ActingState(spot.Type))) return true;
        }
        return false;
    }

    /// <summary>Steers straight at <paramref name="centre"/> until the player is within <paramref name="within"/>; false if it gets stuck.</summary>
    private static bool WalkIn(PlayerWorld world, Vector3 centre, float within)
    {
        for (var frame = 0; frame < 90; frame++)
        {
            var cameraYaw = world.GameView.CameraController.Transform.LocalEulerAngles.Y;
            var to = centre - world.Body.Position;
            to.Y = 0f;
            if (to.Length() < within) return true;
            var angle = MathF.Atan2(to.X, to.Z) - cameraYaw * MathF.PI / 180f;
            world.World.Runtime.Steering.Hold(MathF.Sin(angle), MathF.Cos(angle));
            world.Step();
        }
        return false;
    }

    private static void LetGo(PlayerWorld world)
    {
        if (world.World.Runtime.Steering.IsHeld) world.World.Runtime.Steering.Release();
    }

    private static string Name(ItemController spot) => $"{spot.Type} at {spot.Transform.Position.X:0.0}, {spot.Transform.Position.Z:0.0}";
}
