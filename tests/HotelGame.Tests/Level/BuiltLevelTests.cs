/*
 * Loads the fixture level into a scene of a live Runtime and checks what stands in it: the
 * facility views and their parts, the walkable grid, and how views answer when a model, hotel
 * level or wall changes. xUnit makes a new instance for each test case, so the constructor builds
 * the scene afresh and Dispose ends its runtime. The tests start from _root, go through the entity
 * or reception module view to a facility, and ask Grid what can be walked on.
 */
using System.Numerics;
using Game;
using Game.Level.Loading;
using Platform;
using Platform.Navigation;
using Xunit;

namespace HotelGame.Tests.Level;

/// <summary>The fixture level built into a scene: its views, walls and walkable surface as the facilities find them.</summary>
public sealed class BuiltLevelTests : IDisposable
{
    private readonly Runtime _runtime = new Runtime().MakeCurrent();
    private readonly LevelFile _level = LevelLoader.Parse(FixtureLevel.Json, "levels/fixture.json");
    private readonly GameObject _root;

    public BuiltLevelTests()
    {
        // Scenes are numbered in the order they are added: Boot becomes 0 and the fixture level 1,
        // the number used to load and find it below.
        _runtime.Scenes.Add(new SceneDefinition("Boot", _ => { }));
        _runtime.Scenes.Add(LevelSceneBuilder.Definition("Fixture", _level));
        _runtime.Scenes.LoadSceneAsync(1);
        // The load is asynchronous, so a frame has to pass before the scene can be found among the
        // loaded ones.
        _runtime.Frames.Step(1f / 60f);
        _root = _runtime.Scenes.FindLoaded(1)!.GetRoot(0);
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Read anew at each use, so a check after a wall or floor change asks the surface as it stands
    /// then.
    /// </summary>
    private NavGrid Grid => _runtime.Navigation.Surface!.Grid;

    [Fact]
    public void The_level_root_carries_the_level_view_and_both_module_views_with_every_facility_in_file_order()
    {
        var level = _root.GetComponent<LevelView>()!;
        Assert.Equal(new Vector3(0, 0, -5), level.UnitSpawnPoint.Position);
        Assert.Equal(new Vector3(1, 0, -5), level.UnitRemovePoint.Position);
        var entities = _root.GetComponent<EntityModuleView>()!;
        Assert.Equal(new[] { 1, 2 }, Array.ConvertAll(entities.AreaViews, a => a.Config.Number));
        Assert.Equal(new[] { 0, 1 }, Array.ConvertAll(entities.RoomViews, r => r.Config.Number));
        Assert.Single(entities.ToiletViews);
        Assert.Single(entities.UtilityViews);
        Assert.Single(entities.CleanerViews);
        Assert.Single(entities.ElevatorViews);
        var reception = _root.GetComponent<ReceptionModuleView>()!.Reception!;
        Assert.Equal(2, reception.Line.Points.Count);
        Assert.Equal(new Vector3(-4, 0, -3.3f), reception.Line.Points[0].Position);
        Assert.Single(reception.Items);
        Assert.Equal(ItemType.ReceptionDesk, reception.Items[0].Type);
    }

    [Fact]
    public void The_reception_module_view_has_guest_pools_per_look_and_a_receptionist_pool_of_walking_characters()
    {
        var module = _root.GetComponent<ReceptionModuleView>()!;
        Assert.True(module.Customers.Length >= 2);
        var guest = module.Customers[1].Get<UnitView>()!;
        Assert.True(guest.GameObject.ActiveInHierarchy);
        Assert.False(guest.NavigationAgent.Enabled);
        Assert.NotSame(guest.Transform, guest.LocalTransform);
        Assert.NotNull(module.Receptionist.Get<UnitView>());
    }

    [Fact]
    public void A_room_view_has_its_beds_walls_looks_and_spots()
    {
        var room = _root.GetComponent<EntityModuleView>()!.RoomViews[0];
        Assert.Equal(EntityType.Room, room.Type);
        Assert.Equal(2, room.Items.Count);
        Assert.All(room.Items, bed => Assert.Equal(ItemType.Clean, bed.Type));
        Assert.Equal(ItemType.BuyUpdate, room.ItemBuyUpdateView.Type);
        Assert.Equal(ItemType.CashPile, room.ItemCashPileView.Type);
        Assert.Equal(3, room.WallsPurchasedState.Count);
        Assert.Single(room.WallsHiddenState);
        // One outside mesh for each hotel level and one inside mesh, with its icon, for each room
        // look; the counts come from the parsed level rather than from fixed numbers.
        Assert.Equal(_level.MaxLevels, room.OutsideWalls.Meshes.Count);
        Assert.Equal(_level.Look.RoomLooks.Length, room.InsideWalls.Meshes.Count);
        Assert.Equal(room.InsideWalls.Meshes.Count, room.InsideWalls.Icons.Count);
        Assert.False(room.CashPileView.Marker.ActiveSelf);
        Assert.True(Grid.IsWalkable(room.CustomerPosition.Position));
    }

    /// <summary>
    /// Bed, cabin and desk all show their work through ItemFillBarView, so one sequence serves the
    /// three: work waiting, running, abandoned, done. The view comes from the built level, the
    /// controller that drives it is made here.
    /// </summary>
    [Theory]
    [InlineData("bed")]
    [InlineData("cabin")]
    [InlineData("desk")]
    public void A_work_spot_shows_its_fill_bar_only_while_the_work_runs_and_its_ring_while_work_waits(string spot)
    {
        var entities = _root.GetComponent<EntityModuleView>()!;
        ItemFillBarView view;
        ItemController item;
        switch (spot)
        {
            case "bed":
                var bed = entities.RoomViews[0].Items[0];
                (view, item) = (bed, new ItemRoomController(bed.Transform, 1f, ItemType.Clean, bed, 1));
                break;
            case "cabin":
                var cabin = entities.ToiletViews[0].Items[0];
                (view, item) = (cabin, new ItemToiletController(cabin.Transform, 1f, ItemType.ToiletCabine, cabin, "Cabin", 1));
                break;
            default:
                var desk = _root.GetComponent<ReceptionModuleView>()!.Reception!.Items[0];
                (view, item) = (desk, new ItemReceptionController(desk.Transform, 1f, ItemType.ReceptionDesk, desk));
                break;
        }

        // Duration is the work left out of DurationNominal. At 4 of 4 nothing has begun, so the
        // ring shows without the bar; SetChanged passes the new values on.
        item.Model.DurationNominal = 4f;
        item.Model.Duration = 4f;
        item.Model.SetChanged();
        Assert.False(view.FillBar.Holder.ActiveSelf);
        Assert.True(view.FillBar.Marker.ActiveSelf);

        // With 1 of 4 left the bar stands at 1 / 4 = 0.25: it shows the work remaining, not the
        // work done.
        item.Model.Duration = 1f;
        item.Model.SetChanged();
        Assert.True(view.FillBar.Holder.ActiveSelf);
        Assert.Equal(0.25f, view.FillBar.FillAmount, 4);

        // The worker walks off: the bar goes, the ring stays for the work left.
        _runtime.Frames.RunSeconds(ItemFillBarView.IdleAfter + 0.1f, 1f / 60f);
        Assert.False(view.FillBar.Holder.ActiveSelf);
        Assert.True(view.FillBar.Marker.ActiveSelf);

        item.Model.Duration = 0f;
        item.Model.SetChanged();
        Assert.False(view.FillBar.Marker.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Wall_variants_follow_the_hotel_level_one_at_a_time(int lvl)
    {
        var walls = _root.GetComponent<EntityModuleView>()!.RoomViews[0].OutsideWalls;
        walls.MeshesVisibilityLvl(lvl);
        // Level n shows the mesh at index n - 1 alone, and a level past the last mesh shows the
        // last: with two meshes, level 3 gives Min(3, 2) = 2, so index 1.
        for (var i = 0; i < walls.Meshes.Count; i++) Assert.Equal(i + 1 == Math.Min(lvl, walls.Meshes.Count), walls.Meshes[i].ActiveSelf);
    }

    /// <summary>
    /// A level past the end falls back to the last mesh, whereas an index past the end matches no
    /// mesh and leaves them all hidden.
    /// </summary>
    [Fact]
    public void Meshes_by_level_show_the_level_the_last_past_the_end_and_none_at_zero()
    {
        var walls = _root.GetComponent<EntityModuleView>()!.RoomViews[0].OutsideWalls;
        walls.MeshesVisibilityLvl(9);
        Assert.True(walls.Meshes[^1].ActiveSelf);
        walls.MeshesVisibilityLvl(0);
        Assert.All(walls.Meshes, m => Assert.False(m.ActiveSelf));
        walls.MeshesVisibilityIndex(walls.Meshes.Count);
        Assert.All(walls.Meshes, m => Assert.False(m.ActiveSelf));
    }

    [Fact]
    public void Hiding_an_area_floor_takes_it_off_the_surface_and_the_hiding_wall_going_opens_the_way()
    {
        var areas = _root.GetComponent<EntityModuleView>()!.AreaViews;
        var inAreaTwo = new Vector3(0, 0, 7.5f);
        var agent = new GameObject("Walker").AddComponent<NavMeshAgent>();
        agent.Transform.Position = new Vector3(0, 0, 3);
        agent.Speed = 4f;
        _runtime.Frames.Step(1f / 60f);

        Assert.False(Grid.IsWalkable(new Vector3(0, 0, 6)));
        agent.SetDestination(inAreaTwo);
        // The destination is not set again once the wall is gone, so the agent has to turn this
        // partial path into a full one by itself.
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);

        areas[0].HidingWallsViews[0].GameObject.SetActive(false);
        // From z 3 to z 7.5 is 4.5 m, about 1.1 s at speed 4, so 3 s is ample time to arrive.
        _runtime.Frames.RunSeconds(3f);
        Assert.True(Vector3.Distance(inAreaTwo, agent.Transform.Position) <= 0.05f);

        areas[1].HideFloors();
        Assert.False(Grid.IsWalkable(inAreaTwo));
    }

    [Fact]
    public void Elevator_doors_slide_apart_and_back()
    {
        var elevator = _root.GetComponent<EntityModuleView>()!.ElevatorViews[0];
        var left = elevator.Transform.Find("Meshes/Doors/LeftDoor")!;
        // No frame runs between call and check, so the doors must be in place when the call
        // returns: the left one at -0.85 on its local X when open, at 0 when closed.
        elevator.OpenDoor();
        Assert.Equal(-0.85f, left.LocalPosition.X, 4);
        elevator.CloseDoor();
        Assert.Equal(0f, left.LocalPosition.X, 4);
    }
}
