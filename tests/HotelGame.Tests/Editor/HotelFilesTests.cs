/*
 * Checks how hotels are kept on disk: which names are accepted, that a hotel with problems is
 * refused, and that an interrupted save leaves the earlier file readable. The saving tests work in
 * a temporary directory of their own, so names and file counts start from nothing.
 */
using System.Numerics;
using Game.Editor;
using Game.Level.Loading;
using HotelGame.Tests.Platform;
using Xunit;

namespace HotelGame.Tests.Editor;

public sealed class HotelFilesTests
{
    [Theory]
    [InlineData("Sea View", null)]
    [InlineData("", "the hotel needs a name")]
    [InlineData("../escape", "the name cannot hold \".\"")]
    [InlineData("a/b", "the name cannot hold \"/\"")]
    [InlineData("..", "the name cannot hold \".\"")]
    [InlineData(" padded", "the name cannot begin or end with a space")]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", "the name is 41 characters long; at most 40")]
    public void A_hotel_name_cannot_lead_out_of_the_hotels_folder(string name, string? problem)
    {
        var found = HotelFiles.NameProblem(name);
        if (problem == null) Assert.Null(found);
        else Assert.StartsWith(problem, found);
        // PathOf refuses the same names by itself, so a caller that skipped NameProblem still gets
        // no path.
        if (problem != null) Assert.Throws<ArgumentException>(() => new HotelFiles("data").PathOf(name));
    }

    [Fact]
    public void A_hotel_that_breaks_a_rule_is_not_saved()
    {
        using var data = new TempDirectory();
        var files = new HotelFiles(data.Path);
        var draft = SmallHotel.Build();
        draft.Delete(PieceRef.Reception);

        var refused = Assert.Throws<InvalidOperationException>(() => files.Save(draft));
        Assert.Contains("the level has no reception", refused.Message);
        Assert.Empty(files.Names());
    }

    [Fact]
    public void A_save_that_fails_between_writing_and_renaming_leaves_the_last_good_file_whole()
    {
        using var data = new TempDirectory();
        var draft = SmallHotel.Build();
        var path = new HotelFiles(data.Path).Save(draft);
        var good = File.ReadAllText(path);

        draft.Place(PieceKind.Coin, new Vector2(-3, -5));
        // Save calls this hook with the temporary file's path after writing it and before renaming
        // it; throwing here stands for a crash between the two.
        var failing = new HotelFiles(data.Path, temporary =>
        {
            // The new text is on the disk in full, beside the old file, when the save is cut.
            Assert.Contains("-3", File.ReadAllText(temporary));
            throw new IOException("the disk went away");
        });
        // Passing the name it was saved under marks this as a save over its own file; without it,
        // the save would be refused as overwriting another hotel and never reach the hook.
        Assert.Throws<IOException>(() => failing.Save(draft, "Small Inn"));

        Assert.Equal(good, File.ReadAllText(path));
        Assert.Equal(new[] { "Small Inn" }, new HotelFiles(data.Path).Names());
        // One file in the folder means the temporary one was removed after the failure.
        Assert.Single(Directory.GetFiles(Path.Combine(data.Path, HotelFiles.FolderName)));
        // The saved hotel has one coin and the draft now has two, so a single coin proves the old
        // content loads.
        Assert.Single(LevelLoader.Load(path).Coins);
    }
}
