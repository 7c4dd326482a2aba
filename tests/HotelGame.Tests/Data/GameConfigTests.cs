/*
 * Checks how GameConfig reads its JSON: the shipped file loads, omitted fields keep their
 * defaults, and bad input ends in a ContentException that names the file. Most cases pass inline
 * JSON to Parse, with the file name supplied only for the message. Errors found while reading give
 * a line, column and field, whereas values that read well but break a rule are named by their
 * record path.
 */
using Game.Config;
using Platform;
using Xunit;

namespace HotelGame.Tests.Data;

public sealed class GameConfigTests
{
    [Fact]
    public void The_shipped_configuration_loads()
    {
        var config = GameConfig.Load();
        Assert.True(config.DefaultHotel >= 1);
        Assert.NotEmpty(config.Hotels);
    }

    [Fact]
    public void Fields_left_out_keep_the_values_a_new_record_starts_with()
    {
        // Sets just the three fields whose minimum is 1; the values checked below come from the
        // record's own initialisers.
        var config = GameConfig.Parse("""{ "defaultHotel": 1, "toiletVisitsCountMax": 2, "inventoryMax": 3 }""", "GameConfig.json");
        Assert.Equal(1f, config.CashPileRadius);
        Assert.Equal(0.75f, config.ReceptionItemRadius);
        Assert.Equal(3f, config.EntityRadius);
        Assert.Equal(4f, config.PlayerWalkSpeed);
        Assert.Equal(3f, config.CustomerWalkSpeed);
        Assert.Equal(0, config.DefaultCash);
    }

    [Theory]
    [InlineData("defaultCash", -1, "GameConfig.DefaultCash is -1; it must be at least 0")]
    [InlineData("defaultHotel", 0, "GameConfig.DefaultHotel is 0; it must be at least 1")]
    [InlineData("toiletVisitsCountMax", 0, "GameConfig.ToiletVisitsCountMax is 0; it must be at least 1")]
    [InlineData("inventoryMax", 0, "GameConfig.InventoryMax is 0; it must be at least 1")]
    public void A_value_below_the_designer_bound_is_refused_naming_file_record_and_field(string field, int value, string message)
    {
        // For three of the rows this writes the field twice, and the later value wins:
        // "inventoryMax": 3 followed by "inventoryMax": 0 is read as 0. With $$, single braces are
        // literal JSON and double braces insert a value.
        var json = $$"""{ "defaultHotel": 1, "toiletVisitsCountMax": 2, "inventoryMax": 3, "{{field}}": {{value}} }""";
        var e = Assert.Throws<ContentException>(() => GameConfig.Parse(json, "GameConfig.json"));
        Assert.Equal("GameConfig.json: " + message, e.Message);
    }

    /// <summary>
    /// Columns count from 1 and point just past the offending value: in the "one" row the closing
    /// quote is character 23, so column 24 is reported. A null list, a null entry and a null label
    /// are each refused rather than read as empty.
    /// </summary>
    [Theory]
    [InlineData("""{ "defaultHotel": 1, "toiletVisitsCountMax": 2, "inventoryMax": 3, "hotels": [ { "sceneIndex": 0 } ] }""", "GameConfig.Hotels[0] (HotelConfig).SceneIndex is 0; it must be at least 1")]
    [InlineData("""{ "defaultHotel": "one" }""", "line 1, column 24 (defaultHotel): expected a whole number")]
    [InlineData("""{ "defaultHotell": 1 }""", "there is no field \"defaultHotell\" here")]
    [InlineData("""{ "defaultHotel": 1, """, "the file ends before every { and [ is closed")]
    [InlineData("""{ "defaultHotel": 1, "toiletVisitsCountMax": 2, "inventoryMax": 3, "hotels": null }""", "(hotels): \"hotels\" cannot be null")]
    [InlineData("""{ "defaultHotel": 1, "toiletVisitsCountMax": 2, "inventoryMax": 3, "hotels": [ null ] }""", "GameConfig.Hotels[0] is empty")]
    [InlineData("""{ "defaultHotel": 1, "toiletVisitsCountMax": 2, "inventoryMax": 3, "hotels": [ { "sceneIndex": 1, "label": null } ] }""", "(hotels[0].label): \"label\" cannot be null")]
    public void Broken_configuration_is_refused_with_a_clear_message(string json, string fragment)
    {
        var e = Assert.Throws<ContentException>(() => GameConfig.Parse(json, "GameConfig.json"));
        Assert.StartsWith("GameConfig.json", e.Message);
        Assert.Contains(fragment, e.Message);
    }

    [Fact]
    public void A_missing_file_says_the_game_cannot_start()
    {
        // The folder is missing as well as the file, and that too must surface as a
        // ContentException instead of an I/O exception.
        var e = Assert.Throws<ContentException>(() => GameConfig.Load(Path.Combine(Path.GetTempPath(), "no-such-dir", "GameConfig.json")));
        Assert.Contains("cannot start without it", e.Message);
    }
}
