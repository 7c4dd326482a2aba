using HotelGame.Desktop.Cli;
using HotelGame.Tests.Platform;
using Xunit;

namespace HotelGame.Tests.Desktop;

/// <summary>
/// Options given as nobody meant them: every refusal is one line that names the option, what it takes and the value
/// given, with exit code 2 and nothing written to the data folder.
/// </summary>
public sealed class OptionRefusalTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    public static TheoryData<string, string> RefusedValues => new()
    {
        // A number out of range and one that is no number get the same words, with the option's own range.
        { "--frames 0", "--frames must be a whole number from 1 to 2147483647 (got \"0\")" },
        { "--frames 99999999999", "--frames must be a whole number from 1 to 2147483647 (got \"99999999999\")" },
        { "--frames ٣", "--frames must be a whole number from 1 to 2147483647 (got \"٣\")" },
        { "--crowd 1001", "--crowd must be a whole number from 0 to 1000 (got \"1001\")" },
        { "--crowd abc", "--crowd must be a whole number from 0 to 1000 (got \"abc\")" },
        { "--max-fps -1", "--max-fps must be a whole number from 0 to 2147483647 (got \"-1\")" },
        { "--seconds 0", "--seconds must be a number above 0" },
        { "--seconds 1e39", "(got \"1e39\")" },
        { "--seconds NaN", "(got \"NaN\")" },
        { "--autoplay --steering-noise -0.5", "--steering-noise must be a number from 0 to 1" },
        // Missing values, at the end and before the next option.
        { "--seed", "--seed needs a value after it" },
        { "--report --frames 3", "--report needs a value after it" },
        // The window's size names the whole allowed range.
        { "--window 100000x100000", "--window must be WxH from 320x240 to 16384x16384 (got \"100000x100000\")" },
        { "--window -800x-600", "from 320x240 to 16384x16384 (got \"-800x-600\")" },
        { "--window ８００x６００", "(got \"８００x６００\")" },
    };

    public static TheoryData<string, string> OddCombinations => new()
    {
        // Window options a headless run would ignore.
        { "--headless --window 800x600", "--window needs the window; it cannot be used with --headless" },
        { "--headless --window", "--window needs the window" },
        { "--headless --fullscreen", "--fullscreen needs the window" },
        { "--headless --max-fps 30", "--max-fps needs the window" },
        { "--headless --edges off", "--edges needs the window" },
        { "--headless --msaa", "--msaa needs the window" },
        // What the editor and the showroom do not play.
        { "--editor --level x.json", "--editor opens the hotel editor; it cannot be used with --level" },
        { "--editor --replay x.hgrec", "it cannot be used with --replay" },
        { "--editor --autoplay", "it cannot be used with --autoplay" },
        { "--editor --record x.hgrec", "it cannot be used with --record" },
        { "--showroom --autoplay", "--showroom shows every look; it cannot be used with --autoplay" },
        { "--showroom --record x.hgrec", "it cannot be used with --record" },
        // A replay's own refusal wins over the headless one: the replay is what was asked for.
        { "--replay r.hgrec --headless --window", "not both" },
    };

    [Theory]
    [MemberData(nameof(RefusedValues))]
    [MemberData(nameof(OddCombinations))]
    public void A_value_or_a_mix_nobody_meant_is_refused_naming_the_option_and_why(string args, string says)
    {
        var outcome = new CommandLine().Parse(args.Split(' '), out _, out var error);

        Assert.Equal(ParseOutcome.Error, outcome);
        Assert.Contains(says, error);
    }

    [Theory]
    [InlineData("--window 320x240")]
    [InlineData("--window 16384X16384")]
    [InlineData("--headless --seconds 0.001")]
    [InlineData("--headless --autoplay --steering-noise 1")]
    [InlineData("--editor --frames 30")]
    public void The_edges_of_each_range_are_taken(string args)
    {
        var outcome = new CommandLine().Parse(args.Split(' '), out _, out var error);
        Assert.True(outcome == ParseOutcome.Run, error);
    }

    public static TheoryData<string, string> RefusedRuns => new()
    {
        { "--frames many", "--frames must be a whole number from 1 to 2147483647 (got \"many\")" },
        { "--window 100000x100000", "--window" },
        { "--fullscreen", "--fullscreen" },
        { "--level missing.json", "missing.json: cannot be read" },
        { "--level broken.json", "broken.json: " },
    };

    [Theory]
    [MemberData(nameof(RefusedRuns))]
    public void A_refused_run_says_one_line_exits_2_and_leaves_no_data_folder(string args, string says)
    {
        File.WriteAllText(_dir.File("broken.json"), "{ \"reception\": ");
        var data = _dir.File("data");
        var argv = args.Split(' ').Select(a => a.EndsWith(".json", StringComparison.Ordinal) ? _dir.File(a) : a);

        var (code, error) = GameProgram.Run(["--headless", "--data-dir", data, .. argv]);

        Assert.Equal(2, code);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains(says, line);
        Assert.False(Directory.Exists(data), "the data folder was made");
    }
}
