/*
 * Puts an obstacle in the program's way inside a temporary folder, runs Main in this process
 * through GameProgram.Run, then reads the exit code and the lines on standard error. Where saved
 * progress is at stake, SavedProgress writes a store before the run and checks it afterwards. Some
 * cases expect the run to succeed instead: limits near their maximum, and obstacles that the game
 * can move aside. The run without a display is started as a ChildGame, in a process and
 * environment of its own.
 */
using HotelGame.Desktop;
using HotelGame.Tests.Platform;
using HotelGame.Tests.Platform.Storage;
using Platform;
using Xunit;

namespace HotelGame.Tests.Desktop;

/// <summary>
/// What the program says and does when something outside it is wrong: one line on standard error naming what is
/// wrong, exit code 2, no stack trace, and the player's saved progress still in the store afterwards.
/// </summary>
public sealed class ProgramFaultTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Only a path: a test that needs the folder creates it, and others leave that to the program
    /// or put a file or a link in its place.
    /// </summary>
    private string Data => _dir.File("data");

    private string StorePath => Path.Combine(Data, DataDirectory.PreferencesFileName);

    public static TheoryData<string, string> DataFolderFaults => new()
    {
        { "folder named like the log", "hotelgame.log cannot be opened: it is a folder" },
        { "folder named like the lock", "hotelgame.lock is a folder" },
        { "folder in place of the store's log", "it is left as it is" },
        { "another copy running", "already running" },
    };

    [Theory]
    [MemberData(nameof(DataFolderFaults))]
    public void A_data_folder_that_cannot_be_used_stops_the_start_with_one_line_and_keeps_the_progress(string fault, string says)
    {
        Directory.CreateDirectory(Data);
        // The store is written before the fault is set up, because a folder at its "-wal" path or
        // a held lock could get in the way of writing it.
        SavedProgress.Write(StorePath);
        IDisposable? held = null;
        switch (fault)
        {
            case "folder named like the log": Directory.CreateDirectory(Path.Combine(Data, DataDirectory.LogFileName)); break;
            case "folder named like the lock": Directory.CreateDirectory(Path.Combine(Data, DataFolderLock.FileName)); break;
            // SQLite keeps a store's write-ahead log beside it under the same name with "-wal"
            // added, so a folder there blocks the store without touching it.
            case "folder in place of the store's log": Directory.CreateDirectory(StorePath + "-wal"); break;
            // The test itself plays the other copy: it holds the lock while Main runs and lets it
            // go right after the run.
            case "another copy running": held = DataFolderLock.Take(Data); break;
        }

        var (code, error) = GameProgram.Run("--headless", "--frames", "5", "--data-dir", Data);
        held?.Dispose();

        Assert.Equal(2, code);
        var line = Assert.Single(Lines(error));
        Assert.StartsWith("HotelGame: ", line);
        Assert.Contains(says, line);
        Assert.Contains(Data, line);
        // A blocked folder must not be mistaken for a damaged store, which would be set aside
        // under a ".corrupt-" name.
        Assert.Empty(Directory.GetFiles(Data, "*.corrupt-*"));
        // The obstacle has to go before the store is opened again for the check. This form of
        // Delete takes only an empty folder, so it would also fail if the run had put something
        // inside.
        if (Directory.Exists(StorePath + "-wal")) Directory.Delete(StorePath + "-wal");
        SavedProgress.AssertKept(StorePath);
    }

    [Theory]
    // Regression: each said the system's words ("The file ... already exists"), which name no fault the player can mend.
    [InlineData("a file", "", "it is a file, not a folder")]
    [InlineData("a file", "sub", "data is a file, not a folder")]
    [InlineData("a link loop", "", "data is a link that leads round in a loop")]
    [InlineData("a link loop", "sub", "data is a link that leads round in a loop")]
    public void A_data_folder_that_cannot_be_a_folder_is_refused_in_one_line_saying_why(string what, string below, string says)
    {
        if (what == "a file") File.WriteAllText(Data, "not a folder");
        else
        {
            // Two links that point at each other, so following either one has no end. The first is
            // made while its target is still missing, which a symbolic link allows.
            File.CreateSymbolicLink(_dir.File("other"), Data);
            File.CreateSymbolicLink(Data, _dir.File("other"));
        }
        // Path.Combine with an empty second part gives Data itself, and with "sub" a folder below
        // it. In the second case the message must name the parent at fault, "data", and not the
        // path that was given.
        var (code, error) = GameProgram.Run("--headless", "--frames", "5", "--data-dir", Path.Combine(Data, below));
        Assert.Equal(2, code);
        var line = Assert.Single(Lines(error));
        Assert.Contains("cannot be used", line);
        Assert.Contains(says, line);
    }

    public static TheoryData<string, string> ReportFaults => new()
    {
        { "folder", "is a folder" },
        { "under a file", "is a file, not a folder" },
        // The device that is always full: refused before the run, as every device is.
        { "full disk", "is not a regular file" },
    };

    [Theory]
    [MemberData(nameof(ReportFaults))]
    public void A_report_that_cannot_be_written_gets_one_line_and_exit_code_2(string fault, string says)
    {
        // The three paths are an existing folder, a file name below something that is itself a
        // file (plain/r.json), and a Linux device that answers every write with "no space left".
        var report = fault switch
        {
            "folder" => Directory.CreateDirectory(_dir.File("reports")).FullName,
            "under a file" => Path.Combine(WriteFile("plain"), "r.json"),
            _ => "/dev/full",
        };

        var (code, error) = GameProgram.Run("--headless", "--frames", "5", "--data-dir", Data, "--report", report);

        Assert.Equal(2, code);
        // Other lines may stand on standard error here, but just one may carry the program's
        // prefix. The check after it looks for the "at " that begins each line of a .NET stack
        // trace.
        var line = Assert.Single(Lines(error), l => l.StartsWith("HotelGame: ", StringComparison.Ordinal));
        Assert.Contains(says, line);
        Assert.DoesNotContain(Lines(error), l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
    }

    [Theory]
    // Read the same way in every locale: a decimal comma is refused, never read as 5 seconds.
    [InlineData("--seconds", "0,5", "--seconds must be a number above 0, written with a point")]
    [InlineData("--frames", "many", "--frames must be a whole number")]
    [InlineData("--frames", "99999999999", "--frames must be a whole number")]
    [InlineData("--seed", "1.5", "--seed must be a whole number")]
    public void A_number_option_is_refused_in_words_without_type_names(string option, string value, string says)
    {
        var (code, error) = GameProgram.Run("--headless", option, value, "--data-dir", Data);
        Assert.Equal(2, code);
        Assert.Contains(says, error);
        // Messages of .NET exceptions can carry type names such as System.Int32, which mean
        // nothing to a player.
        Assert.DoesNotContain("System.", error);
    }

    [Theory]
    // Regression: the second one, its value missing, was dropped without a word and the run went on.
    [InlineData("--seed 3 --seed", "--seed is given twice")]
    [InlineData("--frames 5 --frames=6", "--frames is given twice")]
    [InlineData("--verbose --verbose", "--verbose is given twice")]
    public void An_option_given_twice_is_refused_in_one_line(string args, string says)
    {
        // Both spellings, "--frames 5" and "--frames=6", count as the same option. For a second
        // --seed at the end, the repeat is reported and not its missing value.
        var (code, error) = GameProgram.Run(["--headless", "--data-dir", Data, .. args.Split(' ')]);
        Assert.Equal(2, code);
        Assert.Contains(says, Assert.Single(Lines(error), l => l.StartsWith("HotelGame: ", StringComparison.Ordinal)));
    }

    [Theory]
    // Frame statistics are sized by the run's length; a huge limit must not ask for gigabytes up front.
    [InlineData("--frames", "2147483647", "--seconds", "0.1")]
    [InlineData("--seconds", "3e38", "--frames", "6")]
    public void A_frame_or_time_limit_near_its_maximum_runs(string option, string value, string otherOption, string otherValue)
    {
        // In each case the other limit ends the run, and both come to the same length: 0.1 seconds
        // at 60 frames a second are 6 frames. The time limit 3e38 still fits a float, whose
        // largest value is about 3.4e38.
        var report = _dir.File("r.json");
        var (code, _) = GameProgram.Run("--headless", option, value, otherOption, otherValue, "--data-dir", Data, "--report", report);
        Assert.Equal(0, code);
        Assert.Contains("\"frames\": 6", File.ReadAllText(report));
    }

    /// <summary>
    /// Makes a small file in the temporary folder and returns its full path, for use where a folder
    /// would be expected.
    /// </summary>
    private string WriteFile(string name)
    {
        var path = _dir.File(name);
        File.WriteAllText(path, "x");
        return path;
    }

    /// <summary>
    /// Each entry is a piece of the command line and the words its refusal must contain. Names
    /// without a leading "--" or "/" are taken as relative to the temporary folder, so "data/..."
    /// falls inside the data folder. The test itself makes only the store, the link to it and the
    /// pipe; the other names are refused for what they would be.
    /// </summary>
    public static TheoryData<string[], string> OutputsThatAreNotTheirs => new()
    {
        { new[] { "--record", "data/preferences.db" }, "is the save store of the data folder" },
        { new[] { "--record", "data/preferences.db-shm" }, "is the save store's shared memory file" },
        { new[] { "--report", "data/hotelgame.log" }, "is the log file of the data folder" },
        { new[] { "--record", "data/device-id" }, "is the device identifier" },
        // Regression: the game moved these recordings away at its next start, or wrote over them.
        { new[] { "--record", "data/recordings/current-run.hgrec" }, "is a recording the game keeps in the data folder" },
        { new[] { "--record", "data/recordings/last-run.hgrec" }, "is a recording the game keeps in the data folder" },
        { new[] { "--record", "same.json", "--report", "same.json" }, "is --report's file" },
        { new[] { "--report", "store-link" }, "is the save store of the data folder" },
        { new[] { "--record", "pipe" }, "is not a regular file" },
        { new[] { "--record-audio", "/dev/null" }, "is not a regular file" },
    };

    [Fact]
    public void An_output_that_is_the_data_folder_not_made_yet_is_refused_before_the_run()
    {
        // Regression: it was found only at the end, after the whole run, when the report could not be written.
        var fresh = _dir.File("fresh");
        var (code, error) = GameProgram.Run("--headless", "--frames", "5", "--data-dir", fresh, "--report", fresh);
        Assert.Equal(2, code);
        Assert.Contains("is the data folder itself", Assert.Single(Lines(error)));
        // Neither the data folder nor the report may have been created, which shows that the
        // refusal came before the program made anything.
        Assert.False(Directory.Exists(fresh));
    }

    [Theory]
    [MemberData(nameof(OutputsThatAreNotTheirs))]
    public void An_output_that_is_the_store_the_log_another_output_a_pipe_or_a_device_is_refused_before_the_run(string[] outputs, string says)
    {
        Directory.CreateDirectory(Data);
        SavedProgress.Write(StorePath);
        // Made for every case, though only "store-link" uses it: a link to the store must be
        // recognised as the store itself.
        File.CreateSymbolicLink(_dir.File("store-link"), StorePath);
        if (outputs.Contains("pipe"))
        {
            // The pipe must exist before the program looks at it, hence the wait. Opening a pipe
            // for writing blocks until somebody reads it, so a run that did not refuse it first
            // could hang.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", _dir.File("pipe"));
            mkfifo.WaitForExit();
        }
        var args = new List<string> { "--headless", "--frames", "5", "--data-dir", Data };
        // Options and absolute paths pass unchanged and the rest is placed in the temporary
        // folder: "--record" and "/dev/null" stay, "data/device-id" becomes a full path.
        args.AddRange(outputs.Select(o => o.StartsWith("--", StringComparison.Ordinal) || o.StartsWith('/') ? o : _dir.File(o)));

        var (code, error) = GameProgram.Run(args.ToArray());

        Assert.Equal(2, code);
        Assert.Contains(says, Assert.Single(Lines(error)));
        SavedProgress.AssertKept(StorePath);
    }

    /// <summary>
    /// Paths inside the data folder, some naming a folder of the game and some a file within one.
    /// The test picks the opposite kind of obstacle by name, so a new folder entry must also be
    /// added to its condition; otherwise it gets a folder where a folder belongs, and nothing is in
    /// the way.
    /// </summary>
    public static TheoryData<string> ScratchFaults => new()
    {
        "analytics/events.tsv",
        "analytics",
        "device-id.tmp",
        "device-id",
        "crash-reports/last-run-crashed",
        "recordings",
        "recordings/current-run.hgrec",
    };

    [Theory]
    [MemberData(nameof(ScratchFaults))]
    public void A_folder_or_file_in_the_way_of_the_games_own_files_is_put_aside_with_one_warning_and_play_goes_on(string entry)
    {
        Directory.CreateDirectory(Data);
        SavedProgress.Write(StorePath);
        // The folder used as an obstacle gets a subfolder, so it is not empty and a plain delete
        // would not clear it. Creating it also creates any parent, such as crash-reports.
        var path = Path.Combine(Data, entry);
        // A folder where the game keeps a file; for its folders, a file.
        if (entry is "analytics" or "recordings") File.WriteAllText(path, "in the way");
        else Directory.CreateDirectory(Path.Combine(path, "inside"));

        // Ten seconds of play: the hotel's first analytics events come seven seconds in.
        var (code, error) = GameProgram.Run("--headless", "--frames", "620", "--data-dir", Data);

        Assert.Equal(0, code);
        var line = Assert.Single(Lines(error));
        // The expected text stops at "was a" because the next word depends on whether a file or a
        // folder was in the way.
        Assert.StartsWith("Warning: " + path + " was a", line);
        // The old entry must lie beside its former place, under its own name with ".aside-" added:
        // for analytics/events.tsv that is inside analytics, not at the top of the data folder.
        Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".aside-*"));
        SavedProgress.AssertPlayedOn(StorePath);
    }

    [Fact]
    public void A_window_run_without_a_display_is_one_line_and_exit_code_2_not_a_crash()
    {
        // DISPLAY and WAYLAND_DISPLAY are how a program finds an X11 or Wayland display. They
        // belong to the whole process, so the case needs a child and not a run beside the other
        // tests.
        using var game = ChildGame.Start(new[] { "DISPLAY", "WAYLAND_DISPLAY" }, "--skip-intro", "--frames", "5", "--data-dir", Data);
        // Reading to the end comes before the wait, because a child that fills the error pipe
        // would otherwise block and not exit.
        var error = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(60_000), "the game did not end");

        Assert.Equal(2, game.ExitCode);
        Assert.Contains("there is no display", Assert.Single(Lines(error)));
    }

    /// <summary>
    /// Trimming drops carriage returns and blank lines, so the tests count only lines that say
    /// something.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
