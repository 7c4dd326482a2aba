/*
 * Runs the whole program headless on a level file given by path, and judges it by its exit code,
 * report, error text and stored progress. One test plays a sound hotel and compares two preference
 * stores; the other feeds files that must be refused.
 */
using System.Text.Json.Nodes;
using Game.Editor;
using HotelGame.Tests.Desktop;
using HotelGame.Tests.Platform;
using Platform;
using Xunit;

namespace HotelGame.Tests.Editor;

public sealed class PlayerHotelRunTests
{
    // Two headless runs of the program in this process, a game minute each on the virtual clock.
    [Fact]
    public void A_players_hotel_plays_by_level_with_its_own_progress_apart_from_the_shipped_hotels()
    {
        using var data = new TempDirectory();
        var files = new HotelFiles(data.Path);
        var path = files.Save(SmallHotel.Build());
        var report = data.File("report.json");

        var code = GameProgram.ExitCodeOf("--headless", "--autoplay", "--seconds", "60", "--level", path, "--data-dir", data.Path, "--report", report);

        Assert.Equal(0, code);
        var game = JsonNode.Parse(File.ReadAllText(report))!["game"]!;
        Assert.Equal(1, (int)game["hotel"]!);
        // Spent cash shows that autoplay really played the hotel instead of only loading it.
        Assert.True((long)game["cashSpent"]! > 0);
        // The same key is looked up in both stores: present in the hotel's own progress file,
        // absent from the one the shipped hotels use.
        using (var own = new SqlitePreferenceStore(files.ProgressPath(path)))
            Assert.True(own.HasKey("model"));
        using (var shipped = SqlitePreferenceStore.OpenIn(data.Path))
            Assert.False(shipped.HasKey("model"));
    }

    [Theory]
    [InlineData("{", "broken.json: line 1, column 2")]
    [InlineData("{\"name\": \"x\"}", "the level has no level view")]
    // Loads and builds, but its one room can never bring the level its elevator is sold at.
    [InlineData("one room", "the hotel cannot be finished")]
    public void A_broken_level_file_is_refused_in_one_line_with_exit_code_2(string json, string words)
    {
        using var data = new TempDirectory();
        var path = data.File("broken.json");
        // "one room" is a marker, not JSON; it is swapped for a generated hotel, while the other
        // rows are written as they are.
        File.WriteAllText(path, json == "one room" ? OneRoomHotel() : json);

        var (code, error) = GameProgram.Run("--headless", "--frames", "5", "--level", path, "--data-dir", data.Path);

        Assert.Equal(2, code);
        Assert.Contains(words, error);
        // Trimming drops the final line break, so a message of one line splits into exactly one
        // part.
        Assert.Single(error.Trim().Split('\n'));
    }

    private static string OneRoomHotel()
    {
        var draft = SmallHotel.Build();
        // Deletes from the highest index down: removing rooms[1] first would shift the third room
        // to index 1, and rooms[2] would no longer exist.
        foreach (var room in new[] { 2, 1 }) draft.Delete(new PieceRef("rooms", room));
        draft.Delete(new PieceRef("toilets", 0));
        // The text is taken straight from the draft because HotelFiles.Save refuses a hotel with
        // problems.
        return draft.ToJson();
    }
}
