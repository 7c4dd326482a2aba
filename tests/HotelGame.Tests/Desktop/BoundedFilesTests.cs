using System.Threading;
using HotelGame.Tests.Platform;
using Platform;
using Xunit;

namespace HotelGame.Tests.Desktop;

/// <summary>What an hour of play leaves on disk: a store's log and a log file that stay small however long the run.</summary>
public sealed class BoundedFilesTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    // A whole game hour of headless autoplay in the long form, the length at which the log grew (some twenty
    // seconds); a quarter of it in the quick suite.
    [Fact]
    public void An_hour_of_headless_autoplay_keeps_the_stores_log_under_a_few_hundred_kilobytes()
    {
        var seconds = LongTests.Enabled ? "3600" : "900";
        var data = _dir.File("data");
        var wal = Path.Combine(data, DataDirectory.PreferencesFileName + "-wal");
        long largest = 0;
        using var done = new ManualResetEventSlim();
        var sampler = new Thread(() =>
        {
            while (!done.Wait(2))
            {
                try
                {
                    largest = Math.Max(largest, new FileInfo(wal).Length);
                }
                catch (IOException)
                {
                    // Between two checks of a file being made or removed.
                }
            }
        });
        sampler.Start();

        // Seeded, so a failure plays again the same way.
        var (code, error) = GameProgram.Run("--headless", "--autoplay", "--seed", "7", "--seconds", seconds, "--data-dir", data);
        done.Set();
        sampler.Join();

        Assert.True(code == 0, $"the run ended with code {code}: {error}");
        Assert.DoesNotContain("Exception", error);
        Assert.InRange(largest, 1, 512 << 10);
        Assert.InRange(new FileInfo(Path.Combine(data, DataDirectory.LogFileName)).Length, 1, FileLogSink.RollOverBytes);
    }
}
