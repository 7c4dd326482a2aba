using System.Diagnostics;
using Game;
using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Services;

public sealed class ApplicationServicesTests : IDisposable
{
    private readonly LogScope _logScope;
    private readonly Runtime _runtime = new Runtime().MakeCurrent();
    private readonly List<ProcessStartInfo> _launched = new();
    private readonly MemoryLogSink _log = new();
    private readonly TempDirectory _dir = new();

    public ApplicationServicesTests()
    {
        _runtime.Application.Launcher = _launched.Add;
        _logScope = RuntimeLog.Capture(_log);
    }

    public void Dispose()
    {
        _logScope.Dispose();
        _runtime.Dispose();
        _dir.Dispose();
    }

    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.com/a b", null)]
    [InlineData("https://example.com/a%20b?x=1&y=2", "https://example.com/a%20b?x=1&y=2")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("mailto:someone@example.com", null)]
    [InlineData("ftp://example.com", null)]
    [InlineData("example.com", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("https://example.com\n--help", null)]
    [InlineData("https://user:secret@example.com", null)]
    [InlineData("-e https://example.com", null)]
    [InlineData("", null)]
    public void Only_http_and_https_addresses_reach_the_opener_as_one_argument(string url, string? handedOver)
    {
        var opened = Application.OpenURL(url);

        Assert.Equal(handedOver != null, opened);
        if (handedOver == null)
        {
            Assert.Empty(_launched);
            Assert.True(_log.Contains("Refused to open"));
            return;
        }
        var start = Assert.Single(_launched);
        Assert.False(start.UseShellExecute);
        Assert.Equal(handedOver, start.ArgumentList[^1]);
        Assert.Equal("", start.Arguments);
    }

    // The opener is really started, as the game starts it: a missing program, a file that cannot run, a refusal.
    [Theory]
    [InlineData("missing", "this system has no program that opens web addresses (\"xdg-open\" was not found)")]
    [InlineData("not runnable", "\"xdg-open\" could not be started (Permission denied)")]
    [InlineData("refused", "\"xdg-open\" could not be started (no opener)")]
    public void A_failing_opener_is_told_in_one_line_with_the_address_to_open_by_hand(string opener, string why)
    {
        var notRunnable = Path.Combine(_dir.Path, "opener");
        File.WriteAllText(notRunnable, "");
        _runtime.Application.Launcher = start =>
        {
            if (opener == "refused") throw new InvalidOperationException("no opener");
            start.FileName = opener == "missing" ? Path.Combine(_dir.Path, "no-such-opener") : notRunnable;
            UrlOpener.Launch(start);
        };

        Assert.False(Application.OpenURL("https://example.com/privacy"));

        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Equal("The link could not be opened: " + why + "; open https://example.com/privacy in a web browser by hand", line.Text);
    }

    [Fact]
    public void The_device_identifier_is_made_once_and_survives_a_new_run_and_a_wiped_store()
    {
        _runtime.Application.DataPath = _dir.Path;
        var first = Application.DeviceUniqueIdentifier;
        Assert.Equal(first, Application.DeviceUniqueIdentifier);
        PlayerPrefs.DeleteAll();

        using var next = new Runtime();
        next.Application.DataPath = _dir.Path;
        Assert.Equal(first, next.Application.DeviceUniqueIdentifier);
        Assert.Equal(32, first.Length);
    }

    [Theory]
    [InlineData("garbage")]
    // Regression: one past the read bound was refused on every start and never replaced, a new identifier each run.
    [InlineData("too long")]
    public void An_unreadable_device_identifier_file_is_replaced(string content)
    {
        File.WriteAllText(Path.Combine(_dir.Path, ApplicationServices.DeviceIdFileName), content == "too long" ? new string('7', 300) : content);
        _runtime.Application.DataPath = _dir.Path;
        var id = Application.DeviceUniqueIdentifier;
        Assert.True(Guid.TryParseExact(id, "N", out _));
        Assert.Equal(id, File.ReadAllText(Path.Combine(_dir.Path, ApplicationServices.DeviceIdFileName)));
    }

    [Fact]
    public void Quit_time_scale_reachability_version_and_screenshots_are_what_the_host_reads()
    {
        Assert.False(Application.QuitRequested);
        Application.Quit();
        Assert.True(_runtime.Application.QuitRequested);

        _runtime.Application.TimeScale = 0f;
        Assert.Equal(0f, Time.TimeScale);

        Assert.Equal(NetworkReachability.NotReachable, Application.InternetReachability);
        _runtime.Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Application.InternetReachability);

        Assert.Matches(@"^\d+\.\d+", Application.Version);
        Assert.DoesNotContain("+", Application.Version);

        Application.RequestScreenshot("shots/one.png");
        Assert.True(_runtime.Application.TryTakeScreenshotRequest(out var path));
        Assert.Equal(Path.GetFullPath("shots/one.png"), path);
        Assert.False(_runtime.Application.TryTakeScreenshotRequest(out _));
    }
}
