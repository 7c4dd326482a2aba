using System.Globalization;
using System.Threading;
using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Logging;

/// <summary>The log file's stamps: one clock reading per frame for the lines of a frame, one per line outside frames.</summary>
public sealed class FrameStampTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly Runtime _runtime = new();

    public void Dispose()
    {
        _runtime.Dispose();
        _dir.Dispose();
    }

    // Sleeps of 30 ms (far past the stamp's millisecond) tell a shared reading from a fresh one.
    [Fact]
    public void Lines_of_a_frame_carry_that_frames_time_and_lines_outside_frames_their_own()
    {
        using var sink = new FileLogSink(_dir.File("log.txt"));
        sink.StampByFrame(_runtime);
        var frame = new LoggingSystem(sink);
        _runtime.Frames.AddSystem(frame, FramePhase.AfterUpdate);

        var firstStart = Now();
        _runtime.Frames.Step(0.02f);
        var firstEnd = Now();
        Thread.Sleep(30);
        var secondStart = Now();
        _runtime.Frames.Step(0.02f);
        var secondEnd = Now();
        // From here the lines are written between frames, though the sink still follows the
        // runtime.
        _runtime.Frames.RemoveSystem(frame, FramePhase.AfterUpdate);
        sink.Write(LogLevel.Info, "outside");
        Thread.Sleep(30);
        sink.Write(LogLevel.Info, "outside");
        sink.Flush();

        var stamps = File.ReadAllLines(sink.Path).Select(Stamp).ToArray();
        // Two lines from each of the two frames, then the two outside.
        Assert.Equal(6, stamps.Length);
        Assert.Equal(stamps[0], stamps[1]);
        Assert.InRange(stamps[0], firstStart, firstEnd);
        Assert.Equal(stamps[2], stamps[3]);
        Assert.InRange(stamps[2], secondStart, secondEnd);
        // 25 rather than 30 leaves room for the cut to whole milliseconds and for an imprecise
        // sleep.
        Assert.True(stamps[5] - stamps[4] >= TimeSpan.FromMilliseconds(25), $"outside frames, {stamps[4]:O} and {stamps[5]:O} shared a reading");
    }

    [Fact]
    public void A_sink_told_to_follow_no_runtime_reads_the_clock_for_every_line_even_inside_a_frame()
    {
        using var sink = new FileLogSink(_dir.File("log.txt"));
        sink.StampByFrame(_runtime);
        // Null undoes the call above, so this also covers a sink that followed a runtime before.
        sink.StampByFrame(null);
        _runtime.Frames.AddSystem(new LoggingSystem(sink), FramePhase.AfterUpdate);

        _runtime.Frames.Step(0.02f);
        sink.Flush();

        var stamps = File.ReadAllLines(sink.Path).Select(Stamp).ToArray();
        Assert.True(stamps[1] - stamps[0] >= TimeSpan.FromMilliseconds(25));
    }

    /// <summary>
    /// Without the cut, a start of 10.0006 s would lie after a stamp of 10.000 s taken later in the
    /// same millisecond, and the range check would fail.
    /// </summary>
    private static DateTime Now()
    {
        var now = DateTime.UtcNow;
        // The stamp keeps milliseconds only.
        return new DateTime(now.Ticks - now.Ticks % TimeSpan.TicksPerMillisecond, DateTimeKind.Utc);
    }

    /// <summary>
    /// The first 24 characters are the date (10), T, the time with milliseconds (12) and Z. The two
    /// styles together keep the result in UTC instead of turning it into local time.
    /// </summary>
    private static DateTime Stamp(string line) =>
        DateTime.ParseExact(line[..24], "yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);

    /// <summary>Two lines a frame, 30 ms apart.</summary>
    private sealed class LoggingSystem(FileLogSink sink) : IFrameSystem
    {
        public void Step(FrameClock clock)
        {
            sink.Write(LogLevel.Info, "PlayerOnItem");
            Thread.Sleep(30);
            sink.Write(LogLevel.Info, "PLAYER IS ON ITEM STATE");
        }
    }
}
