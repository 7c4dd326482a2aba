using System.Diagnostics;
using Game.Config;
using Game.Level.Loading;
using HotelGame.Tests.Platform;
using Platform;
using Xunit;

namespace HotelGame.Tests.Data;

/// <summary>
/// A content file the game refuses says where (file, line, column, field) and what was expected in words, with a
/// short excerpt: never a .NET type name, never the rest of the file.
/// </summary>
public sealed class ContentMessageTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The cases search this text for literal fragments, so reformatting or changing those fields
    /// in the shipped file means updating the cases too.
    /// </summary>
    private static readonly string Shipped = File.ReadAllText(Path.Combine(ContentJson.ContentDirectory, "GameConfig.json"));

    /// <summary>
    /// Each row swaps one fragment for a broken one. 99999999999 is whole but exceeds the int limit
    /// of 2147483647, so it gets the same message as 4.5. The "hotels" row hands the old list to a
    /// field "x", which keeps the brackets balanced so that the wrong kind of value is what gets
    /// reported. The first row also fixes a line and column, which move if the shipped file is
    /// edited above that field.
    /// </summary>
    [Theory]
    // A misspelt literal used to quote everything after it, some three hundred lines in a level file.
    [InlineData("\"inventoryMax\": 4", "\"inventoryMax\": tru", "line 12, column 22 (inventoryMax): a misspelt word; expected true near: \"inventoryMax\": tru,")]
    [InlineData("\"inventoryMax\": 4", "\"inventoryMax\": 4.5", "(inventoryMax): expected a whole number")]
    [InlineData("\"inventoryMax\": 4", "\"inventoryMax\": \"4\"", "(inventoryMax): expected a whole number")]
    [InlineData("\"inventoryMax\": 4", "\"inventoryMax\": 99999999999", "(inventoryMax): expected a whole number")]
    [InlineData("\"playerWalkSpeed\": 4.0", "\"playerWalkSpeed\": true", "(playerWalkSpeed): expected a number")]
    [InlineData("\"playerWalkSpeed\": 4.0", "\"playerWalkSpeed\": null", "(playerWalkSpeed): expected a number")]
    [InlineData("\"hotels\": [", "\"hotels\": 3, \"x\": [", "(hotels): expected a list in [ ]")]
    [InlineData("\"inventoryMax\": 4", "\"inventoryMax\": 4 \"entityRadius\": 1", "a comma or a closing bracket is missing")]
    [InlineData("\"inventoryMax\": 4", "\"inventryMax\": 4", "there is no field \"inventryMax\" here")]
    // A quote inside the name used to end the name early and let the serialiser's own text through.
    [InlineData("\"inventoryMax\": 4", "\"invent'oryMax\": 4", "there is no field \"invent'oryMax\" here")]
    public void A_broken_configuration_says_where_and_what_was_expected_in_words(string find, string replace, string says)
    {
        var json = Shipped.Replace(find, replace);
        // Guards the case itself: if the fragment were no longer in the shipped file, Replace
        // would change nothing and valid JSON would be parsed.
        Assert.NotEqual(Shipped, json);

        var e = Assert.Throws<ContentException>(() => GameConfig.Parse(json, "GameConfig.json"));

        Assert.StartsWith("GameConfig.json: line ", e.Message);
        Assert.Contains(says, e.Message);
        Assert.DoesNotContain("System.", e.Message);
        Assert.DoesNotContain("Game.", e.Message);
        Assert.DoesNotContain('\n', e.Message);
        Assert.True(e.Message.Length < 300, e.Message);
    }

    [Theory]
    // Regression: text after the end was told as a file cut short, the opposite fault.
    [InlineData(" garbage", 0, "there is more after the file's last } or ]")]
    [InlineData(" {}", 0, "there is more after the file's last } or ]")]
    [InlineData("", 40, "the file ends before every { and [ is closed")]
    public void A_configuration_with_text_after_its_end_or_cut_short_says_which(string after, int cut, string says)
    {
        var json = Shipped.TrimEnd()[..^cut] + after;

        var e = Assert.Throws<ContentException>(() => GameConfig.Parse(json, "GameConfig.json"));

        Assert.Contains(says, e.Message);
    }

    [Fact]
    public void A_misspelt_literal_early_in_a_level_file_shows_a_short_excerpt_not_the_rest_of_the_file()
    {
        var json = File.ReadAllText(Path.Combine(LevelLoader.Directory, "hotel1.json"));
        // Replace changes every match, but reading stops at the first, hence the path
        // areas[0].floors[0] below.
        var broken = json.Replace("\"corridor\": false", "\"corridor\": flase");

        var e = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse(broken, "levels/hotel1.json"));

        Assert.Contains("a misspelt word; expected false", e.Message);
        Assert.Contains("(areas[0].floors[0].corridor)", e.Message);
        Assert.DoesNotContain('\n', e.Message);
        Assert.True(e.Message.Length < 300, e.Message);
    }

    public static TheoryData<string> NotRegularFiles => new() { "folder", "link to an endless device", "pipe", "too large" };

    [Theory]
    [MemberData(nameof(NotRegularFiles))]
    public void A_content_file_that_is_not_a_regular_file_is_refused_at_once(string kind)
    {
        var path = _dir.File("hotel1.json");
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(path); break;
            case "link to an endless device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "pipe": Process.Start("mkfifo", new[] { path })!.WaitForExit(); break;
            case "too large": File.WriteAllText(path, new string(' ', RegularFile.MaxBytes + 10)); break;
        }

        var level = Assert.Throws<LevelFormatException>(() => LevelLoader.Load(path));
        var config = Assert.Throws<ContentException>(() => GameConfig.Load(path));

        // A level outside the shipped content is named by the path it was given as.
        Assert.StartsWith(path + ": cannot be read (", level.Message);
        Assert.StartsWith("hotel1.json cannot be read (", config.Message);
    }
}
