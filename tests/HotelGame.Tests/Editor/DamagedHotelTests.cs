using System.Text.Json.Nodes;
using Game.Editor;
using HotelGame.Tests.Platform;
using Xunit;

namespace HotelGame.Tests.Editor;

/// <summary>
/// A player's hotel file damaged or edited by hand: the game refuses it in one line naming the file and the place
/// before it is played, and the editor opens it with its problems shown rather than failing on it.
/// </summary>
public sealed class DamagedHotelTests
{
    /// <summary>What is done to a saved small hotel's JSON, and words the one line must hold.</summary>
    public static TheoryData<string, string> Damage => new()
    {
        { "drop levelView", "the level has no level view" },
        { "drop rooms[0].config", "rooms[0]" },
        { "rooms[0].beds = \"two\"", "rooms[0]" },
        { "rooms[0] = 5", "rooms" },
        { "areas[0].floors = 7", "areas[0]" },
        { "reception.line = {}", "reception" },
        { "rooms[0].beds = 1e9", "rooms[0]" },
        { "rooms[0].config.stayFee = 1e300", "rooms[0]" },
        { "rooms[1].at = [1e30, 0]", "rooms[1]" },
        { "name = 12", "name" },
        { "utilities[0].kind = 3", "utilities[0]" },
        { "levelView = 1", "levelView" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_hotel_is_refused_in_one_line_naming_its_file_and_the_place(string damage, string place)
    {
        using var data = new TempDirectory();
        var files = new HotelFiles(data.Path);
        var path = files.Save(SmallHotel.Build());
        File.WriteAllText(path, Damaged(File.ReadAllText(path), damage));

        var problem = files.Problem("Small Inn");

        Assert.NotNull(problem);
        Assert.StartsWith("hotels/Small Inn.json: ", problem);
        Assert.Contains(place, problem);
        Assert.DoesNotContain('\n', problem);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void The_editor_opens_a_damaged_hotel_and_shows_what_is_wrong(string damage, string place)
    {
        var json = Damaged(SmallHotel.Build().ToJson(), damage);
        var draft = HotelDraft.Open(json, SmallHotel.Templates);

        Assert.Contains(draft.Problems, p => $"{p.Piece} {p.Message}".Contains(place, StringComparison.Ordinal) || p.Piece == null);
        // Every piece can be drawn, chosen and its numbers shown.
        foreach (var piece in draft.Pieces())
        {
            draft.PositionOf(piece);
            draft.KindOf(piece);
            DraftFields.Of(draft.EntryOf(piece));
        }
    }

    [Theory]
    // Every area deleted: a floor or a wall placed then had no area to go to and the editor failed.
    [InlineData("areas = []")]
    // An area list holding a number where an area belongs.
    [InlineData("areas = [5]")]
    [InlineData("rooms = 3")]
    public void Every_piece_can_be_placed_moved_turned_and_removed_in_a_hotel_stripped_or_damaged_by_hand(string damage)
    {
        var draft = HotelDraft.Open(Damaged(SmallHotel.Build().ToJson(), damage), SmallHotel.Templates);

        foreach (var kind in Enum.GetValues<PieceKind>())
        {
            var piece = draft.Place(kind, new System.Numerics.Vector2(1, -2));
            Assert.Equal(kind, draft.KindOf(piece));
            draft.Move(piece, new System.Numerics.Vector2(2, -3));
            draft.Rotate(piece);
            draft.Delete(piece);
        }
        Assert.NotEmpty(draft.Problems);
    }

    [Theory]
    [InlineData("{", "it is not JSON")]
    [InlineData("[1, 2]", "it holds no level")]
    [InlineData("", "it is not JSON")]
    public void A_file_that_holds_no_level_is_not_opened_in_the_editor_and_says_why(string text, string words)
    {
        using var data = new TempDirectory();
        var files = new HotelFiles(data.Path);
        files.Save(SmallHotel.Build());
        File.WriteAllText(files.PathOf("Small Inn"), text);

        var problem = files.OpenProblem("Small Inn");

        Assert.StartsWith("hotels/Small Inn.json: " + words, problem);
        Assert.StartsWith("hotels/Small Inn.json: ", files.Problem("Small Inn"));
    }

    /// <summary>The small hotel's JSON with one damage done ("drop PATH", "PATH = JSON").</summary>
    private static string Damaged(string json, string damage)
    {
        var level = JsonNode.Parse(json)!.AsObject();
        var drop = damage.StartsWith("drop ", StringComparison.Ordinal);
        var path = drop ? damage["drop ".Length..] : damage[..damage.IndexOf(" = ", StringComparison.Ordinal)];
        Assert.True(DraftJson.Find(level, path, out var parent, out var key), path);
        if (drop) parent.AsObject().Remove((string)key);
        else DraftJson.Set(parent, key, JsonNode.Parse(damage[(damage.IndexOf(" = ", StringComparison.Ordinal) + 3)..]));
        return level.ToJsonString();
    }
}
