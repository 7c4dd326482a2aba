/*
 * Starts a playing hotel from a JSON fragment that names only the facilities a test is about, then
 * checks that those exist and the other kinds stay empty. FacilityWorld supplies what the fragment
 * leaves out, yet the entries it does name are checked by the level rules, and LevelLoader.Parse
 * on its own still refuses an incomplete level.
 */
using System.Numerics;
using Game;
using Game.Level.Loading;
using HotelGame.Tests.World;
using Xunit;

namespace HotelGame.Tests.Level;

/// <summary>The facility world: a playing hotel of just the entries a test names.</summary>
public sealed class FacilityWorldTests
{
    private const string OneRoomAndAReception = """
        { "rooms": [ { "at": [4, 0], "beds": 2, "config": { "number": 0, "area": 1, "lvls": [ { } ] } } ],
          "reception": { "at": [-4, -2], "line": [ [-4, -3.5], [-4, -4.5] ], "config": { "lvls": [ { } ] } } }
        """;

    [Fact]
    public void A_hotel_of_one_room_and_a_reception_plays_with_just_those()
    {
        using var world = FacilityWorld.Start(OneRoomAndAReception);

        var entities = world.View<EntityModuleView>();
        var room = Assert.Single(entities.RoomViews);
        Assert.Equal(2, room.Items.Count);
        Assert.Equal(new Vector3(4, 0, 0), room.Transform.Position);
        // The fragment lists no areas, though its room refers to area 1; the world adds that one
        // itself.
        Assert.Single(entities.AreaViews);
        Assert.Empty(entities.ToiletViews);
        Assert.Empty(entities.UtilityViews);
        Assert.Empty(entities.CleanerViews);
        Assert.Empty(entities.ElevatorViews);
        Assert.Equal(2, world.View<ReceptionModuleView>().Reception!.Line.Points.Count);
        Assert.Same(world.Get<LevelView>(), world.LevelRoot.GetComponent<LevelView>());
        Assert.NotNull(world.Get<GameManager>().Player);
    }

    [Fact]
    public void A_hotel_without_a_reception_has_none_for_the_reception_module()
    {
        using var world = FacilityWorld.Start("""{ "toilets": [ { "at": [0, 5], "config": { "number": 1, "area": 1 } } ] }""");
        Assert.Null(world.View<ReceptionModuleView>().Reception);
        Assert.Single(world.View<EntityModuleView>().ToiletViews);
    }

    [Fact]
    public void An_entry_named_by_a_test_still_keeps_its_rules()
    {
        // LevelOf is enough here, with no world to start or dispose: the refusal comes while the
        // level is made. Four beds is one past the upper limit of 3.
        var e = Assert.Throws<LevelFormatException>(() =>
            FacilityWorld.LevelOf("""{ "rooms": [ { "beds": 4, "config": { "number": 0, "area": 1, "lvls": [ { } ] } } ] }"""));
        Assert.Equal(FacilityWorld.FileName + ": room 0 (rooms[0]): has 4 beds; a room has 1 to 3", e.Message);
    }

    [Fact]
    public void A_level_file_still_needs_a_reception_and_an_elevator()
    {
        // This text goes straight to the loader, so nothing fills the gaps. It has neither
        // reception nor elevator, and the message expected is the one for the reception.
        var e = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse(
            """{ "levelView": { "spawn": [0, 0], "remove": [1, 0] }, "areas": [ { "config": { "number": 1 }, "spot": [0, 0], "floors": [ { "at": [0, 0], "size": [4, 4] } ] } ] }""",
            "levels/part.json"));
        Assert.Equal("levels/part.json: the level has no reception", e.Message);
    }
}
