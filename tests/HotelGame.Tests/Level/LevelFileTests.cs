/*
 * Checks that a faulty level file is refused with a message naming the file, the entry and the
 * broken rule. Each case edits a fresh copy of the fixture level's JSON through a callback and
 * turns it back into text, so the loader reads it as it would a file. Cases in BrokenFiles must
 * fail in LevelLoader.Parse. Cases in BrokenSurfaces must get through Parse and fail in
 * LevelSceneBuilder.Build, where the walkable floor is checked. The last test runs the same
 * failure through a scene load and checks what remains afterwards.
 */
using System.Text.Json.Nodes;
using Game.Level.Loading;
using Platform;
using Xunit;

namespace HotelGame.Tests.Level;

public sealed class LevelFileTests : IDisposable
{
    /// <summary>
    /// Parse receives the text and this name separately, so the name serves the messages: they must
    /// start with it, followed by a colon and a space.
    /// </summary>
    private const string File = "levels/fixture.json";
    /// <summary>
    /// xUnit makes a new instance of this class for each test case, so each case builds in its own
    /// runtime and Dispose ends it. The scene counts and the navigation surface checked below
    /// therefore carry nothing over from an earlier case.
    /// </summary>
    private readonly Runtime _runtime = new Runtime().MakeCurrent();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Parses the fixture text anew on each call, so one case's edit can't leak into another. The
    /// edit works on the JSON tree in place, and the result is text again because Parse takes text.
    /// </summary>
    private static string Broken(Action<JsonObject> breakIt)
    {
        var level = JsonNode.Parse(FixtureLevel.Json)!.AsObject();
        breakIt(level);
        return level.ToJsonString();
    }

    /// <summary>
    /// The index is the zero-based place in the list, not the number in the entry's config:
    /// areas[1] holds area 2. The node returned belongs to the tree, so assigning to it changes the
    /// level that Broken serialises.
    /// </summary>
    private static JsonObject At(JsonObject level, string list, int index) => level[list]![index]!.AsObject();

    private static JsonObject Config(JsonObject level, string list, int index) => At(level, list, index)["config"]!.AsObject();

    [Fact]
    public void The_fixture_level_is_valid_and_builds()
    {
        var level = LevelLoader.Parse(FixtureLevel.Json, File);
        var root = LevelSceneBuilder.Build(level);
        Assert.True(root.ActiveSelf);
        Assert.Equal(3, level.MaxLevels);
    }

    /// <summary>
    /// Each row holds the entry the message must name, the edit that breaks the fixture and a piece
    /// of the rule's text. An entry is named by its number after the edit and by its place in the
    /// list: giving areas[1] the number 1 yields "area 1 (areas[1])", and giving rooms[1] the
    /// number 0 yields "room 0 (rooms[1])".
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> BrokenFiles() => new()
    {
        { "", l => l.Remove("levelView"), "has no level view" },
        { "level view", l => l["levelView"]!.AsObject().Remove("remove"), "remove point is missing" },
        { "area 1 (areas[1])", l => Config(l, "areas", 1)["number"] = 1, "area number 1 is used twice" },
        { "", l => Config(l, "areas", 0)["number"] = 3, "no area 1" },
        { "area 1 (areas[0])", l => At(l, "areas", 0)["hidingWalls"]![0]!["hideOnArea"] = 9, "faces area 9, which does not exist" },
        { "area 1 (areas[0])", l => At(l, "areas", 0)["hidingWalls"]!.AsArray().Add(JsonNode.Parse("""{ "from": [8, -6], "to": [8, 6], "hideOnArea": 2 }""")), "one hiding wall per neighbouring area" },
        { "area 2 (areas[1])", l => At(l, "areas", 1)["floors"] = new JsonArray(), "has no floors" },
        { "room 0 (rooms[0])", l => Config(l, "rooms", 0)["area"] = 7, "belongs to area 7, which does not exist" },
        { "room 0 (rooms[1])", l => Config(l, "rooms", 1)["number"] = 0, "room number 0 is used twice" },
        { "room 0 (rooms[0])", l => At(l, "rooms", 0)["beds"] = 0, "has 0 beds" },
        { "room 0 (rooms[0])", l => At(l, "rooms", 0)["buySide"] = 2, "buySide is 2; the purchase spot stands in front of the door (0), right of it (1) or left (-1)" },
        { "room 1 (rooms[1])", l => Config(l, "rooms", 1)["lvls"] = new JsonArray(), "has no \"lvls\"" },
        { "", l => Config(l, "rooms", 1)["lvls"] = null, "(rooms[1].config.lvls): \"lvls\" cannot be null" },
        { "room 1 (rooms[1])", l => Config(l, "rooms", 1)["pricePurchase"] = -5, "pricePurchase is -5; it cannot be negative" },
        { "room 1 (rooms[1])", l => Config(l, "rooms", 1)["updateProgressReward"] = 5, "updateProgressReward is 5; the best upgrade card flies exactly 4" },
        // Room 0 has an upgrade; its card to level 2 sets 6 or 10, so a fee of 7 would drop to 6.
        { "room 0 (rooms[0])", l => Config(l, "rooms", 0)["stayFee"] = 7, "stayFee is 7, above the 6 the cheapest card of its upgrade to level 2 sets" },
        { "toilet 1 (toilets[0])", l => Config(l, "toilets", 0)["area"] = 4, "belongs to area 4, which does not exist" },
        { "shelf (utilities[0])", l => At(l, "utilities", 0)["spots"] = 5, "has 5 spots" },
        { "cleaner 1 (cleaners[0])", l => Config(l, "cleaners", 0)["lvls"]![0]!["speed"] = 0, "a cleaner must walk" },
        { "", l => l.Remove("reception"), "has no reception" },
        { "reception", l => l["reception"]!["line"] = new JsonArray(), "guest line has no places" },
        { "", l => l["elevators"] = new JsonArray(), "has no elevator" },
        { "elevator (elevators[0])", l => Config(l, "elevators", 0)["area"] = 5, "belongs to area 5, which does not exist" },
        { "", l => At(l, "rooms", 0)["bedz"] = 2, "bedz" },
        { "", l => At(l, "rooms", 0)["at"] = new JsonArray(1), "a point has exactly two numbers" },
        { "look.trims[0]", l => l["look"] = JsonNode.Parse("""{ "trims": ["teal"] }"""), "\"teal\" is not a colour" },
        { "look.floorTextures[1]", l => l["look"] = JsonNode.Parse("""{ "floorTextures": ["wood", "marble"] }"""), "\"marble\" is no floor pattern" },
        { "look.floorTextures", l => l["look"] = JsonNode.Parse("""{ "floorTextures": [] }"""), "needs at least one floor pattern" },
        { "outside[0]", l => l["outside"] = JsonNode.Parse("""[ { "kind": "volcano", "at": [0, -30] } ]"""), "kind \"volcano\" is not one of sand" },
        { "outside[1]", l => l["outside"] = JsonNode.Parse("""[ { "kind": "palm", "at": [0, -30] }, { "kind": "pool", "at": [0, -30], "size": [0, 4] } ]"""), "must be above 0" },
        { "outside[0]", l => l["outside"] = JsonNode.Parse("""[ { "kind": "sea", "at": [0, 900], "size": [80, 30] } ]"""), "is too far out" },
        { "outside[0]", l => l["outside"] = JsonNode.Parse("""[ { "kind": "palm", "at": [0, 0] } ]"""), "stands on a floor of area 1" },
        { "", l => l["outside"] = new JsonArray(Enumerable.Range(0, 201).Select(_ => JsonNode.Parse("""{ "kind": "palm", "at": [0, -30] }""")).ToArray()), "has 201 outside pieces; a level may have at most 200" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_refused_naming_the_file_the_entry_and_the_rule(string entry, Action<JsonObject> breakIt, string rule)
    {
        // The edit runs inside the lambda too. Assert.Throws accepts the exact exception type
        // only, so an edit that fails by itself, for instance on a misspelt list name, fails the
        // test instead of passing as a refused file.
        var e = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse(Broken(breakIt), File));
        Assert.StartsWith(File + ": ", e.Message);
        Assert.Contains(entry, e.Message);
        Assert.Contains(rule, e.Message);
    }

    /// <summary>
    /// The accepted side of the stayFee rule: room 0 may charge exactly the 6 that its cheapest
    /// card to level 2 sets, while BrokenFiles has 7 refused.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    // Room 1 has no upgrade, so no card ever replaces its fee.
    [InlineData(1, 500)]
    public void A_room_may_charge_up_to_what_its_first_upgrade_card_sets(int room, int fee)
    {
        var level = LevelLoader.Parse(Broken(l => Config(l, "rooms", room)["stayFee"] = fee), File);
        Assert.Equal(fee, level.Rooms[room].Config.StayFee);
    }

    // The load rule checks a room's own fee against level 2 only: it holds for level 3 because every card to level 3
    // sets at least what any card to level 2 did (past that the upgrade screen keeps the higher fee).
    [Fact]
    public void Every_card_to_level_3_sets_at_least_what_any_card_to_level_2_set()
    {
        Assert.True(RoomCardFees.Lowest(3) >= RoomCardFees.Highest(2));
    }

    /// <summary>
    /// These levels are well formed but put a spot off the floor, out of reach or in the way of the
    /// player start. Messages count places from one while the JSON index counts from zero, so
    /// editing line[1] must be reported as line place 2, and the second coin as coin 2 (coins[1]).
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> BrokenSurfaces() => new()
    {
        { "reception", l => l["reception"]!["line"]![1] = JsonNode.Parse("[-4, -30]"), "line place 2 at (-4, -30) is off the walkable floor of area 1" },
        { "reception", l => l["reception"]!["line"]![0] = JsonNode.Parse("[-4, -2.1]"), "line place 1 at (-4, -2.1) is off the walkable floor" },
        { "room 1 (rooms[1])", l => At(l, "rooms", 1)["at"] = JsonNode.Parse("[0, 30]"), "is off the walkable floor" },
        { "cleaner 1 (cleaners[0])", l => At(l, "areas", 1)["walls"] = JsonNode.Parse(BoxAroundTheCleaner), "home spot at (6, 8) cannot be reached from the spawn point" },
        { "area 2 (areas[1])", l => At(l, "areas", 1)["spot"] = JsonNode.Parse("[0, 10]"), "not on an area with a lower number" },
        { "level view", l => l["levelView"]!["spawn"] = JsonNode.Parse("[0, 10]"), "spawn point is off the walkable floor of area 1" },
        { "level view", l => At(l, "utilities", 0)["at"] = JsonNode.Parse("[0, -0.4]"), "player start (the world origin)" },
        // Regression: a coin, walked onto like a ring but no facility's, was never checked.
        { "coin 1 (coins[0])", l => l["coins"] = JsonNode.Parse("[[40, 40]]"), "its place at (40, 40) is off the walkable floor" },
        { "coin 2 (coins[1])", l => l["coins"] = JsonNode.Parse("[[0, 1], [-4, -2.1]]"), "its place at (-4, -2.1) is off the walkable floor" },
    };

    /// <summary>
    /// Four walls that close a rectangle from (5, 7) to (7, 9.3) around the cleaner's home at (6,
    /// 8). The nearest wall is 1 m away, so the spot itself stays on walkable floor and the refusal
    /// has to come from the missing path to the spawn point. A gap in any side would let the path
    /// through and the case would no longer test that.
    /// </summary>
    private const string BoxAroundTheCleaner = """
        [ { "from": [5, 7], "to": [7, 7] }, { "from": [7, 7], "to": [7, 9.3] },
          { "from": [7, 9.3], "to": [5, 9.3] }, { "from": [5, 9.3], "to": [5, 7] } ]
        """;

    [Theory]
    [MemberData(nameof(BrokenSurfaces))]
    public void A_level_whose_spots_cannot_be_walked_to_is_refused_when_built(string entry, Action<JsonObject> breakIt, string rule)
    {
        // Parse stays outside Assert.Throws: a case that the parser already refuses fails here,
        // which keeps this list to faults that only building finds.
        var level = LevelLoader.Parse(Broken(breakIt), File);
        // Taken after parsing and just before the build, so the comparison at the end covers the
        // failing build alone.
        var rootsBefore = _runtime.Scenes.LoadedCount;
        var e = Assert.Throws<LevelFormatException>(() => LevelSceneBuilder.Build(level));
        Assert.StartsWith(File + ": ", e.Message);
        Assert.Contains(entry, e.Message);
        Assert.Contains(rule, e.Message);
        Assert.Equal(rootsBefore, _runtime.Scenes.LoadedCount);
    }

    [Fact]
    public void A_level_scene_that_fails_its_check_leaves_nothing_behind()
    {
        var level = LevelLoader.Parse(Broken(l => l["reception"]!["line"]![0] = JsonNode.Parse("[-4, -30]")), File);
        // Boot is added first and takes index 0, which makes the level scene index 1 in the calls
        // below.
        _runtime.Scenes.Add(new SceneDefinition("Boot", _ => { }));
        _runtime.Scenes.Add(LevelSceneBuilder.Definition("Hotel", level));
        // The call only asks for the load; the scene is built during the next frame. The exception
        // is therefore expected from Step, and one thrown here would fail the test.
        _runtime.Scenes.LoadSceneAsync(1);
        Assert.Throws<LevelFormatException>(() => _runtime.Frames.Step(1f / 60f));
        // Both halves of the clean-up count: the scene must not be listed as loaded, and
        // navigation must not keep the surface of a level that was refused.
        Assert.False(_runtime.Scenes.IsLoaded(1));
        Assert.Null(_runtime.Navigation.Surface);
    }
}
