using System.Text.Json.Nodes;
using Game;
using Game.Editor;
using Game.Level.Loading;
using HotelGame.Tests.Platform;
using Xunit;

namespace HotelGame.Tests.Editor;

/// <summary>A hotel saved by the editor loads in play and opens in the editor exactly as it was saved.</summary>
public sealed class HotelRoundTripTests
{
    public static TheoryData<string> Hotels => new() { "small", "hotel1.json", "hotel2.json", "hotel3.json" };

    [Theory]
    [MemberData(nameof(Hotels))]
    public void A_saved_hotel_plays_and_reopens_in_the_editor_as_saved(string hotel)
    {
        using var data = new TempDirectory();
        var files = new HotelFiles(data.Path);
        var draft = hotel == "small"
            ? SmallHotel.Build()
            : HotelDraft.Open(File.ReadAllText(Path.Combine(LevelLoader.Directory, hotel)), SmallHotel.Templates, "Round trip");
        var before = JsonNode.Parse(draft.ToJson());

        var path = files.Save(draft);
        var saved = File.ReadAllText(path);
        var reopened = HotelDraft.Open(saved, SmallHotel.Templates, files.NameOf(path));

        Assert.True(JsonNode.DeepEquals(before, JsonNode.Parse(saved)));
        Assert.Equal(draft.ToJson(), reopened.ToJson());
        Assert.Empty(reopened.Problems);
        Assert.Null(files.Problem(draft.Name));
        // Played as the program plays a player's hotel: read, checked and built.
        Assert.Single(HotelScenes.FromFile(path));
        Assert.Equal(draft.Pieces(), reopened.Pieces());
    }
}
