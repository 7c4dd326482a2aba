/*
 * Feeds out-of-range values to the level loader, the navigation grid and the game configuration,
 * and checks that each is refused with a message stating the rule. Level cases start from the
 * valid fixture and break one thing through Broken, so the refusal can be put down to that change;
 * configuration cases add one field to Base. The last test runs the shipped configuration against
 * the shipped hotels, which must pass.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Game.Config;
using Game.Level.Loading;
using Platform;
using Platform.Navigation;
using Xunit;

namespace HotelGame.Tests.Level;

/// <summary>
/// Sizes, positions, counts and durations far past any hotel are refused when the file is read, naming the
/// file, the entry and the rule, before anything is built (a huge floor used to overflow the navigation grid or
/// take gigabytes).
/// </summary>
public sealed class LevelBoundsTests
{
    private const string File = "levels/fixture.json";

    /// <summary>
    /// Parses the fixture text on each call, so a case changes its own copy and leaves nothing
    /// behind for the next.
    /// </summary>
    private static string Broken(Action<JsonObject> breakIt)
    {
        var level = JsonNode.Parse(FixtureLevel.Json)!.AsObject();
        breakIt(level);
        return level.ToJsonString();
    }

    private static JsonObject At(JsonObject level, string list, int index) => level[list]![index]!.AsObject();

    /// <summary>
    /// Calls item once for each element because a JsonNode can have only one parent; adding the
    /// same node twice would throw.
    /// </summary>
    private static JsonArray Many(int count, Func<int, JsonNode> item)
    {
        var list = new JsonArray();
        for (var i = 0; i < count; i++) list.Add(item(i));
        return list;
    }

    /// <summary>
    /// Each row gives the entry the message must name, the change that breaks the fixture, and a
    /// piece of the rule expected in the message. Most values lie far past their limit, but 1001
    /// coins is just one over the 1000 allowed.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> OutOfBounds() => new()
    {
        // 1e8 m used to overflow the grid's cell count; 10 km ran out of memory; 3 km took 1.5 GB.
        { "area 1 (areas[0])", l => At(l, "areas", 0)["floors"]![0]!["size"] = JsonNode.Parse("[1e8, 1e8]"), "floors[0] is 1e+8 x 1e+8 m; a floor may be at most 300 m each way" },
        { "area 1 (areas[0])", l => At(l, "areas", 0)["floors"]![0]!["size"] = JsonNode.Parse("[3000, 3000]"), "a floor may be at most 300 m" },
        { "area 1 (areas[0])", l => At(l, "areas", 0)["floors"]![0]!["at"] = JsonNode.Parse("[9000, 0]"), "floors[0] at (9000, 0) is too far out" },
        { "room 0 (rooms[0])", l => At(l, "rooms", 0)["at"] = JsonNode.Parse("[0, -1e6]"), "at at (0, -1000000) is too far out" },
        { "level view", l => l["levelView"]!["spawn"] = JsonNode.Parse("[1e30, 0]"), "spawn at" },
        { "area 1 (areas[0])", l => At(l, "areas", 0)["walls"] = JsonNode.Parse("""[ { "from": [0, 0], "to": [5000, 0] } ]"""), "walls[0].to at (5000, 0) is too far out" },
        // 30,000 room looks took 3.3 GB of meshes.
        { "look.roomLooks", l => l["look"] = new JsonObject { ["roomLooks"] = Many(30_000, _ => "#7FB7E6") }, "has 30000 colours; a level may have at most 16" },
        { "", l => l["rooms"] = Many(5_000, i => JsonNode.Parse($$"""{ "at": [0, 0], "config": { "number": {{i}}, "area": 1, "lvls": [ {} ] } }""")!), "has 5000 rooms; a level may have at most 200" },
        { "room 0 (rooms[0])", l => At(l, "rooms", 0)["config"]!["stayDuration"] = -3, "stayDuration is -3; it must be from 0 to 86400 seconds" },
        { "room 0 (rooms[0])", l => At(l, "rooms", 0)["config"]!["lvls"] = Many(1_000, _ => new JsonObject()), "has 1000 lvls; a level may have at most 100" },
        { "toilet 1 (toilets[0])", l => At(l, "toilets", 0)["config"]!["stayDuration"] = 1e9, "stayDuration is 1e+9; it must be from 0 to 86400 seconds" },
        { "reception", l => l["reception"]!["line"] = Many(500, i => JsonNode.Parse($"[{i % 8}, -4]")!), "has 500 line places; a level may have at most 64" },
        // 1,000 coins lying together cost a thousand times more than 20 before they tested only against the player.
        { "", l => l["coins"] = Many(1_001, _ => JsonNode.Parse("[0, 0]")!), "has 1001 coins; a level may have at most 1000" },
        { "coins", l => l["coins"] = JsonNode.Parse("[[0, 0], [0, 1e7]]"), "coins[1] at (0, 1e+7) is too far out" },
    };

    [Theory]
    [MemberData(nameof(OutOfBounds))]
    public void A_level_past_the_bounds_is_refused_naming_the_file_the_entry_and_the_rule(string entry, Action<JsonObject> breakIt, string rule)
    {
        var e = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse(Broken(breakIt), File));
        Assert.StartsWith(File + ": ", e.Message);
        Assert.Contains(entry, e.Message);
        Assert.Contains(rule, e.Message);
    }

    [Fact]
    public void Floors_spread_wider_than_a_level_may_span_are_refused_as_a_whole()
    {
        // Each floor is acceptable alone; together they are too wide. The positions lie 240 + 200
        // = 440 m apart and the floors' own width adds 16, which makes the 456 in the message.
        var json = Broken(l =>
        {
            At(l, "areas", 0)["floors"]![0]!["at"] = JsonNode.Parse("[-200, 0]");
            At(l, "areas", 1)["floors"]![0]!["at"] = JsonNode.Parse("[240, 10]");
        });
        var e = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse(json, File));
        Assert.Equal(File + ": the floors span 456 x 20 m; a level may span at most 300 m each way", e.Message);
    }

    [Theory]
    [InlineData(1e8f)]
    [InlineData(float.MaxValue)]
    public void A_navigation_grid_too_big_to_hold_is_refused_with_its_size_not_an_overflow(float size)
    {
        // Assert.Throws accepts only this exact exception type, so an OverflowException or
        // OutOfMemoryException from sizing the cells would fail the test. The size therefore has
        // to be checked before cells are counted or allocated.
        var e = Assert.Throws<ArgumentException>(() => new NavGrid(Vector2.Zero, new Vector2(size, size)));
        Assert.Contains("at most", e.Message);
    }

    /// <summary>
    /// Members without their braces, so a test can append its own field and close the object. The
    /// field must come after these: the inventoryMax case repeats a name set here, and its message
    /// expects the later 100000000, not 3.
    /// </summary>
    private const string Base = """ "defaultHotel": 1, "toiletVisitsCountMax": 2, "inventoryMax": 3 """;

    [Theory]
    [InlineData("playerWalkSpeed", "0", "GameConfig.PlayerWalkSpeed is 0; it must be above 0 and at most 100")]
    [InlineData("customerWalkSpeed", "-3", "GameConfig.CustomerWalkSpeed is -3; it must be above 0")]
    [InlineData("playerRotationSpeed", "1e30", "GameConfig.PlayerRotationSpeed is")]
    [InlineData("cashPileRadius", "0", "GameConfig.CashPileRadius is 0; it must be above 0 and at most 50")]
    [InlineData("entityRadius", "5000", "GameConfig.EntityRadius is 5000")]
    [InlineData("toiletPaperFlyTime", "0", "GameConfig.ToiletPaperFlyTime is 0")]
    [InlineData("splashScreenDuration", "-1", "GameConfig.SplashScreenDuration is -1; it must be from 0 to 60 seconds")]
    [InlineData("inventoryMax", "100000000", "GameConfig.InventoryMax is 100000000; it must be at most 1000")]
    public void A_configuration_value_past_its_sane_range_is_refused(string field, string value, string message)
    {
        var json = "{" + Base + $", \"{field}\": {value} }}";
        var e = Assert.Throws<ContentException>(() => GameConfig.Parse(json, "GameConfig.json"));
        Assert.StartsWith("GameConfig.json: ", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Theory]
    [InlineData("[]", 2, "GameConfig.Hotels is empty")]
    [InlineData("""[ { "sceneIndex": 1 }, { "sceneIndex": 3 } ]""", 2, "Hotels[1] (HotelConfig).SceneIndex is 3; there are only 2 hotels")]
    public void A_hotel_list_that_is_empty_or_points_nowhere_is_refused(string hotels, int hotelCount, string message)
    {
        // Parse accepts both lists; only CheckHotels, which is told how many hotels there are,
        // refuses them. With 2 hotels, sceneIndex 1 passes and 3 is out of range, so the message
        // names Hotels[1].
        var config = GameConfig.Parse("{" + Base + $", \"hotels\": {hotels} }}", "GameConfig.json");
        var e = Assert.Throws<ContentException>(() => config.CheckHotels(hotelCount));
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// Has no assertion because CheckHotels throws on a mismatch, and that alone fails the test. It
    /// reads the real content, so editing the shipped configuration or hotels can break it.
    /// </summary>
    [Fact]
    public void The_shipped_configuration_fits_the_shipped_hotels() =>
        GameConfig.Load().CheckHotels(global::Game.HotelScenes.FromContent().Count);
}
