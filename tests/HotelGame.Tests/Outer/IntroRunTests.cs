/*
 * Runs the whole program inside the test process through GameProgram.ExitCodeOf and judges it by
 * its exit code, the events left in the data folder and the length of the recorded sound. Data and
 * recordings go into a temporary directory that Dispose removes.
 */
using HotelGame.Desktop;
using Platform.Services;
using HotelGame.Tests.Desktop;
using HotelGame.Tests.Platform;
using Xunit;

namespace HotelGame.Tests.Outer;

/// <summary>The program through the intro: the bot presses Accept and Play; the sound of the run can be recorded.</summary>
public sealed class IntroRunTests : IDisposable
{
    private readonly TempDirectory _temp = new();

    private string Dir => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_headless_run_that_plays_itself_goes_through_the_menu_and_records_what_it_played()
    {
        var data = Path.Combine(Dir, "data");
        var wav = Path.Combine(Dir, "mix.wav");

        var code = GameProgram.ExitCodeOf(new[] { "--headless", "--autoplay", "--seconds", "30", "--data-dir", data, "--record-audio", wav });

        Assert.Equal(0, code);
        var names = EventStore.ReadAll(data).ConvertAll(e => e.Name);
        Assert.Equal(new[] { "mainmenu_open", "mainmenu_play" }, names.GetRange(0, 2));
        Assert.Contains("gameplay_start", names);
        // Takes off the 44-byte WAV header and counts two bytes a sample. Thirty seconds at 22050
        // samples a second make 661500, and one second either way is allowed.
        var samples = (new FileInfo(wav).Length - 44) / 2;
        Assert.InRange(samples, 29 * 22050, 31 * 22050);
    }

    [Theory]
    [InlineData("--skip-intro")]
    [InlineData(null)]
    public void Without_the_bot_a_headless_run_starts_in_the_hotel(string? option)
    {
        var data = Path.Combine(Dir, "data");
        // Eight seconds reach past the delay before gameplay_start is logged.
        var args = new List<string> { "--headless", "--seconds", "8", "--data-dir", data };
        // With null no option is added, so a headless run without the bot must skip the intro by
        // itself.
        if (option != null) args.Add(option);

        Assert.Equal(0, GameProgram.ExitCodeOf(args.ToArray()));

        var names = EventStore.ReadAll(data).ConvertAll(e => e.Name);
        Assert.DoesNotContain("mainmenu_open", names);
        Assert.Contains("gameplay_start", names);
    }

    /// <summary>
    /// Without --headless the program must refuse with exit code 2.
    /// </summary>
    [Fact]
    public void Recording_sound_needs_the_headless_clock() =>
        Assert.Equal(2, GameProgram.ExitCodeOf(new[] { "--record-audio", Path.Combine(Dir, "mix.wav"), "--data-dir", Path.Combine(Dir, "data") }));
}
