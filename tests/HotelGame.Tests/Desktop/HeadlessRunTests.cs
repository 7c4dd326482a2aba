/*
 * Runs the desktop program's Main in the test process with --headless and checks what comes out of
 * it: the exit code, the JSON report, the log file and the console lines. The runs go through
 * GameProgram.ExitCodeOf, wrapped in a ConsoleCapture where the printed text matters, while the
 * test of edge smoothing calls CommandLine.Parse directly. The tests share only a folder path,
 * which they hand over as --data-dir and leave to the program to create.
 */
using System.Text.Json;
using HotelGame.Desktop;
using HotelGame.Desktop.Cli;
using HotelGame.Desktop.Render;
using Platform;
using Xunit;

namespace HotelGame.Tests.Desktop;

public sealed class HeadlessRunTests : IDisposable
{
    /// <summary>
    /// Only a path is made here, not the folder, so that a test can tell whether the program
    /// created it. The GUID gives each test its own, since xUnit builds a new instance of the class
    /// for each case.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "hotelgame-run-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // After a refused option or --version the folder may not exist, and Directory.Delete
        // throws on a missing path.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void A_headless_run_plays_the_frames_asked_for_and_reports_them()
    {
        var report = Path.Combine(_dir, "r.json");
        var code = GameProgram.ExitCodeOf(new[] { "--headless", "--frames", "90", "--data-dir", _dir, "--report", report });

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        Assert.Equal(90, root.GetProperty("frames").GetInt32());
        // Game time moves by a fixed step, not by the clock: 90 frames at 1/60 second are 1.5
        // seconds, compared here to two decimals.
        Assert.Equal(1.5, root.GetProperty("gameSeconds").GetDouble(), 2);
        foreach (var field in new[] { "mean", "p50", "p99", "max" })
        {
            Assert.True(root.GetProperty("frameMs").GetProperty(field).GetDouble() >= 0);
            // The figures are held against each other and not against fixed times, so the test
            // does not depend on the machine's speed.
            Assert.True(root.GetProperty("warmupFrameMs").GetProperty(field).GetDouble() <= root.GetProperty("frameMs").GetProperty("max").GetDouble());
        }
        var first = root.GetProperty("firstFramesMs");
        Assert.Equal(10, first.GetArrayLength());
        // The longest frame may itself be among the first ten; the 0.01 lets it pass if the two
        // figures were rounded differently.
        foreach (var ms in first.EnumerateArray())
            Assert.InRange(ms.GetDouble(), 0, root.GetProperty("frameMs").GetProperty("max").GetDouble() + 0.01);
        foreach (var field in new[] { "wallSeconds", "allocatedBytesPerFrame", "peakWorkingSetMB" })
            Assert.True(root.GetProperty(field).GetDouble() >= 0, field);
        Assert.Equal(0, root.GetProperty("unhandledExceptions").GetInt32());
        // Only the presence of the count is checked, because how often the collector runs is up to
        // the runtime.
        Assert.True(root.GetProperty("gc").TryGetProperty("gen2", out _));
        Assert.Equal(1, root.GetProperty("counters").GetProperty("hotel").GetInt32());
    }

    [Theory]
    // Regression: a run that ended before the hotel loaded crashed while writing its report.
    [InlineData(1)]
    [InlineData(2)]
    public void A_run_that_ends_before_the_hotel_loaded_still_writes_its_report(int frames)
    {
        var report = Path.Combine(_dir, "r.json");
        var code = GameProgram.ExitCodeOf(new[] { "--headless", "--frames", frames.ToString(), "--data-dir", _dir, "--report", report });

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(frames, json.RootElement.GetProperty("frames").GetInt32());
        // GetProperty throws on a missing name, so the wallet must be written as an explicit null
        // and not left out.
        Assert.Equal(JsonValueKind.Null, json.RootElement.GetProperty("game").GetProperty("wallet").ValueKind);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--seconds", "-1")]
    [InlineData("--window", "big")]
    [InlineData("--max-fps", "-5")]
    [InlineData("--crowd", "-1")]
    [InlineData("--crowd", "100000")]
    [InlineData("--crowd", "5 --showroom")]
    [InlineData("--no-such-option", "1")]
    [InlineData("--record-audio", "")]
    [InlineData("--edges", "blur")]
    [InlineData("--edges", "off --msaa")]
    public void A_bad_option_is_refused_with_exit_code_2(string option, string value)
    {
        // Splitting the value lets one case carry several arguments: "off --msaa" gives --headless
        // --edges off --msaa. An empty value splits into one empty string, so --record-audio does
        // get an argument, but an empty one.
        var error = new StringWriter();
        using (ConsoleCapture.StandardError(error))
            Assert.Equal(2, GameProgram.ExitCodeOf(new[] { "--headless", option }.Concat(value.Split(' ')).ToArray()));
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("HotelGame: ", line);
        Assert.Contains(option, line);
    }

    [Fact]
    public void Version_prints_the_version_and_exits_without_starting_the_game()
    {
        var (code, output) = Capture(() => GameProgram.ExitCodeOf(new[] { "--version", "--data-dir", _dir }));

        Assert.Equal(0, code);
        Assert.Matches(@"^HotelGame \d+\.\d+", output);
        // The folder was named on the command line, so its absence shows that the program ended
        // before it opened its data.
        Assert.False(Directory.Exists(_dir));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Information_lines_go_to_the_log_file_and_to_the_console_only_when_verbose(bool verbose)
    {
        // Thirty frames are enough to reach GamePlayState; a run of one or two ends before the
        // hotel has loaded.
        var args = new List<string> { "--headless", "--frames", "30", "--data-dir", _dir };
        if (verbose) args.Add("--verbose");

        var (code, output) = Capture(() => GameProgram.ExitCodeOf(args.ToArray()));

        Assert.Equal(0, code);
        // Equal checks both directions: the line must be there with --verbose and must be missing
        // without it. The log file below has it in both cases.
        Assert.Equal(verbose, output.Contains("Change state GamePlayState"));
        Assert.Contains("Change state GamePlayState", File.ReadAllText(Path.Combine(_dir, DataDirectory.LogFileName)));
    }

    [Theory]
    [InlineData("", EdgeSmoothing.Filter)]
    [InlineData("--msaa", EdgeSmoothing.Msaa)]
    [InlineData("--edges msaa --msaa", EdgeSmoothing.Msaa)]
    [InlineData("--edges OFF", EdgeSmoothing.Off)]
    [InlineData("--edges filter", EdgeSmoothing.Filter)]
    public void Edges_are_filtered_unless_the_command_line_asks_otherwise(string args, EdgeSmoothing expected)
    {
        // Removing empty entries turns the "" case into no arguments at all; a plain split would
        // hand the parser one empty argument.
        var outcome = new CommandLine().Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries), out var options, out var error);

        // On failure the parser's own message is shown. Once this has passed, options can be read
        // without a null check.
        Assert.True(outcome == ParseOutcome.Run, error);
        Assert.Equal(expected, options!.Edges);
    }

    private static (int Code, string Output) Capture(Func<int> run)
    {
        var output = new StringWriter();
        // Tuple elements are evaluated from left to right, so the run has ended before its output
        // is read. Swapped round, the text would be empty.
        using (ConsoleCapture.StandardOutput(output)) return (run(), output.ToString());
    }
}
