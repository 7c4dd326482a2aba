/*
 * Follows a crash from the exception to the report file and on to the log line of the next start.
 * The first test runs a session until its services are up, adds a component that throws, and lets
 * the headless host end with code 1; it then starts two more sessions on the same data folder.
 * What links the sessions is that temporary folder, with its report and flag file, since each gets
 * a new preference store. The second test calls CrashReporting directly.
 */
using Game;
using HotelGame.Desktop.Cli;
using HotelGame.Desktop.Host;
using HotelGame.Tests.World;
using Platform;
using Platform.Services;
using HotelGame.Tests.Platform;
using Xunit;

namespace HotelGame.Tests.Outer;

/// <summary>An exception nothing catches becomes a crash report in the data folder, and the next start hears of it.</summary>
public sealed class CrashReportTests : IDisposable
{
    private readonly TempDirectory _temp = new();

    private string Data => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void An_injected_exception_is_reported_as_fatal_and_the_next_start_says_so_once()
    {
        var log = new MemoryLogSink();
        using var logScope = RuntimeLog.Capture(log);
        int code;
        using (var session = GameSession.Start(FixtureHotels.One, new MemoryPreferenceStore()))
        {
            // Set before any frame runs, so that the services find the temporary folder when they
            // start.
            session.Runtime.Application.DataPath = Data;
            ServicesStart.StepUntilStarted(session.Runtime);
            new GameObject("Fault").AddComponent<ThrowOnceServicesRun>();
            // The frame count is only an upper limit; the exception is what should end the run.
            code = new HeadlessHost(new GameOptions { Headless = true, Frames = 100_000 }).Run(session);
        }

        Assert.Equal(1, code);
        var folder = Path.Combine(Data, CrashReporting.FolderName);
        var report = Assert.Single(Directory.GetFiles(folder, "crash-*.txt"));
        var text = File.ReadAllText(report);
        Assert.Contains("fatal: true", text);
        Assert.Contains(ThrowOnceServicesRun.Message, text);
        Assert.Contains(nameof(ThrowOnceServicesRun), text);
        Assert.True(File.Exists(Path.Combine(folder, CrashReporting.FlagFileName)));

        for (var start = 0; start < 2; start++)
        {
            // Cleared per start, or the line logged by the first would be found again in the
            // second.
            log.Lines.Clear();
            using var next = GameSession.Start(FixtureHotels.One, new MemoryPreferenceStore());
            next.Runtime.Application.DataPath = Data;
            next.Runtime.Frames.Run(2);
            // Only the first start may mention the crash; by the end the flag file is gone, while
            // the report's own path is what the message names.
            Assert.Equal(start == 0, log.Contains("The last run crashed; its report is " + report));
        }
        Assert.False(File.Exists(Path.Combine(folder, CrashReporting.FlagFileName)));
    }

    [Fact]
    public void Before_the_services_run_nothing_is_reported()
    {
        var crashes = new CrashReporting(() => Data);
        Assert.Null(crashes.Uncaught(new InvalidOperationException("early")));
        Assert.False(Directory.Exists(Path.Combine(Data, CrashReporting.FolderName)));
    }

    /// <summary>Throws from a frame call once crash reporting is on, as a fault in the game would.</summary>
    private sealed class ThrowOnceServicesRun : Component
    {
        public const string Message = "injected fault for the crash report";

        protected internal override void Update()
        {
            // The pattern is also false while there is no instance, so the component does nothing
            // until the services have started.
            if (ServicesInitializer.instance is { Started: true }) throw new InvalidOperationException(Message);
        }
    }
}
