/*
 * Covers how the editor starts and how one run hands over to the next. A NextRun says what to
 * open, NextRunOptions.Of turns it into options based on the first run's, and
 * EditorSession.TestPlay leaves a NextRun on the runtime and asks the application to quit. The
 * tests use temporary data folders, so the lock, hotel and progress files are real.
 */
using Game.Editor;
using HotelGame.Desktop.Cli;
using HotelGame.Desktop.Editor;
using HotelGame.Tests.Platform;
using Platform;
using Xunit;

namespace HotelGame.Tests.Desktop;

public sealed class EditorRunTests
{
    [Fact]
    public void The_editor_is_refused_in_one_line_while_a_game_holds_the_data_folder()
    {
        using var data = new TempDirectory();
        // Held until the test ends, so the folder is still taken while the editor tries to start.
        using var game = DataFolderLock.Take(data.Path);

        var (code, error) = GameProgram.Run("--editor", "--data-dir", data.Path);

        Assert.Equal(2, code);
        Assert.Contains("already running with the data folder", error);
        Assert.Single(error.Trim().Split('\n'));
    }

    /// <summary>
    /// The first text of a row also selects the NextRun in the test's switch; a text without a case
    /// of its own gets the player's hotel.
    /// </summary>
    public static TheoryData<string, bool, string?, string?, bool> Runs => new()
    {
        // The menu: the way in shows, as a start shows it.
        { "menu", false, null, null, false },
        { "editor on a hotel", true, "hotels/A.json", null, true },
        { "a new hotel in the editor", true, null, null, true },
        { "a player's hotel", false, null, "hotels/A.json", true },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_next_run_opens_what_was_asked_for_and_never_resets_or_replays_again(string what, bool editor, string? editorPath, string? levelPath, bool skipIntro)
    {
        var next = what switch
        {
            "menu" => NextRun.Menu,
            "editor on a hotel" => new NextRun(true, "hotels/A.json"),
            "a new hotel in the editor" => new NextRun(true, null),
            _ => new NextRun(false, "hotels/A.json"),
        };
        // Reset, replay and both paths are set so that a value wrongly carried over would show;
        // the data folder is the one that must carry over.
        var first = new GameOptions { Reset = true, ReplayPath = "run.hgrec", EditorPath = "old.json", LevelPath = "old.json", DataDir = "d" };

        var options = NextRunOptions.Of(first, next);

        Assert.Equal((editor, editorPath, levelPath, skipIntro), (options.Editor, options.EditorPath, options.LevelPath, options.SkipIntro));
        Assert.False(options.Reset);
        Assert.Null(options.ReplayPath);
        Assert.Equal("d", options.DataDir);
    }

    [Fact]
    public void Test_play_saves_and_plays_the_hotel_afresh_on_progress_of_its_own_and_comes_back_to_the_editor()
    {
        using var data = new TempDirectory();
        var files = new HotelFiles(data.Path);
        var path = files.Save(HotelGame.Tests.Editor.SmallHotel.Build());
        var earned = files.ProgressPath(path);
        // The same hotel has two progress files, one for real play and one for test play.
        var trial = files.ProgressPath(path, trial: true);
        Directory.CreateDirectory(Path.GetDirectoryName(earned)!);
        File.WriteAllText(earned, "what the player earned");
        File.WriteAllText(trial, "the last test play");
        using var runtime = new Runtime().MakeCurrent();
        NextRun.LeaveTo(runtime, NextRun.Menu);
        using var session = new EditorSession(HotelDraft.Open(File.ReadAllText(path), HotelGame.Tests.Editor.SmallHotel.Templates, "Small Inn"), data.Path, path);

        session.TestPlay();

        // The chain reads from the outside in: play the hotel, return to the editor on the same
        // file, then go to the menu.
        Assert.Equal(new NextRun(false, path, new NextRun(true, path, NextRun.Menu), Trial: true), NextRun.Of(runtime));
        Assert.True(runtime.Application.QuitRequested);
        Assert.Equal("what the player earned", File.ReadAllText(earned));
        // The old trial progress is gone, so the test play starts from nothing, while the earned
        // progress above keeps its text.
        Assert.False(File.Exists(trial));
        Assert.NotEqual(earned, trial);
    }
}
