using Game.Editor;
using HotelGame.Tests.Platform;
using Xunit;

namespace HotelGame.Tests.Editor;

/// <summary>Saving under a name: a new hotel never writes over another, and a renamed one takes its file and progress along.</summary>
public sealed class HotelRenameTests
{
    [Fact]
    public void A_renamed_hotel_leaves_one_file_under_its_new_name_and_its_progress_follows_it()
    {
        using var data = new TempDirectory();
        var files = new HotelFiles(data.Path);
        var draft = SmallHotel.Build("Old Inn");
        var old = files.Save(draft);
        var progress = files.ProgressPath(old);
        Directory.CreateDirectory(Path.GetDirectoryName(progress)!);
        File.WriteAllText(progress, "saved progress");

        draft.Rename("New Inn");
        var saved = files.Save(draft, "Old Inn");

        Assert.Equal(new[] { "New Inn" }, files.Names());
        Assert.False(File.Exists(old));
        Assert.Contains("\"name\": \"New Inn\"", File.ReadAllText(saved));
        Assert.Equal("saved progress", File.ReadAllText(files.ProgressPath(saved)));
        Assert.False(File.Exists(progress));
    }

    [Theory]
    // A second new hotel under a saved one's name: saving would lose the first.
    [InlineData("Sea View", null, "another of your hotels is named Sea View")]
    // Renamed onto another saved hotel: the same.
    [InlineData("Sea View", "Hill Top", "another of your hotels is named Sea View")]
    // Names differ only in case where the disk ignores case: still another hotel.
    [InlineData("sea view", null, "another of your hotels is named sea view")]
    // Saved again under its own name: written over, as every save is.
    [InlineData("Sea View", "Sea View", null)]
    public void A_save_never_writes_over_another_of_the_players_hotels(string name, string? savedAs, string? refusal)
    {
        using var data = new TempDirectory();
        var files = new HotelFiles(data.Path);
        var first = files.Save(SmallHotel.Build("Sea View"));
        if (savedAs is "Hill Top") files.Save(SmallHotel.Build("Hill Top"));
        var before = File.ReadAllText(first);
        var draft = SmallHotel.Build(name);
        draft.Place(PieceKind.Coin, new System.Numerics.Vector2(-3, -5));

        if (refusal == null)
        {
            files.Save(draft, savedAs);
            Assert.NotEqual(before, File.ReadAllText(first));
            return;
        }
        var refused = Assert.Throws<InvalidOperationException>(() => files.Save(draft, savedAs));
        Assert.Contains(refusal, refused.Message);
        Assert.Equal(before, File.ReadAllText(first));
    }

    [Theory]
    [InlineData(new string[0], "My hotel")]
    [InlineData(new[] { "My hotel" }, "My hotel 2")]
    [InlineData(new[] { "My hotel", "My hotel 2", "my hotel 3" }, "My hotel 4")]
    public void A_new_hotel_is_named_after_the_saved_ones(string[] saved, string expected)
    {
        using var data = new TempDirectory();
        var files = new HotelFiles(data.Path);
        foreach (var name in saved) files.Save(SmallHotel.Build(name));

        Assert.Equal(expected, files.FreeName("My hotel"));
    }

    [Theory]
    // Typed: letters a name cannot hold are left out.
    [InlineData("Inn", "type:_Tower/", "Inn_Tower")]
    [InlineData("Inn", "erase erase erase erase", "")]
    [InlineData("Inn", "left left erase", "nn")]
    // A gamepad turns the letter at the caret; right past the end adds one to turn.
    [InlineData("Inn", "turn+ turn+", "Inp")]
    [InlineData("Inn", "right turn-", "Inn_")]
    [InlineData("", "turn- turn-", "-")]
    public void A_name_is_typed_by_keys_or_turned_letter_by_letter_by_a_gamepad(string start, string steps, string expected)
    {
        var entry = new NameEntry(start);
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step.StartsWith("type:", StringComparison.Ordinal))
                foreach (var c in step["type:".Length..]) entry.Type(c);
            else if (step == "erase") entry.Erase();
            else if (step == "left") entry.Step(-1);
            else if (step == "right") entry.Step(+1);
            else entry.Turn(step.EndsWith('+') ? 1 : -1);
        }
        Assert.Equal(expected, entry.Text);
    }

    [Fact]
    public void A_name_stops_at_the_longest_a_file_may_have()
    {
        var entry = new NameEntry(new string('a', HotelFiles.MaxNameLength - 1));
        entry.Type('b');
        entry.Type('c');
        entry.Step(+1);
        Assert.Equal(HotelFiles.MaxNameLength, entry.Text.Length);
        Assert.Null(HotelFiles.NameProblem(entry.Text));
    }
}
