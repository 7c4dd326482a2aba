/*
 * Runs the editor's bot check as a background job on a saved small hotel, once to its verdict and
 * once cancelled. The job is polled until it stops running, and only then are its result and
 * progress read.
 */
using System.Diagnostics;
using System.Threading;
using Game.Editor;
using HotelGame.Desktop.Editor;
using HotelGame.Tests.Platform;
using Xunit;

namespace HotelGame.Tests.Editor;

public sealed class BotCheckJobTests
{
    // The check plays the small hotel on a worker thread; a few seconds.
    [Fact]
    public void The_editors_check_runs_in_the_background_and_ends_with_the_verdict_in_words_or_cancelled()
    {
        using var data = new TempDirectory();
        var path = new HotelFiles(data.Path).Save(SmallHotel.Build());

        using (var job = BotCheckJob.Start(path))
        {
            // Read right after the start, while the worker is still playing.
            Assert.Null(job.Result);
            Wait(job);
            Assert.StartsWith("The bot finished the hotel in ", job.Result);
            Assert.Equal(1.0, job.Progress);
        }

        using var cancelled = BotCheckJob.Start(path);
        cancelled.Cancel();
        Wait(cancelled);
        Assert.Equal("The check was cancelled.", cancelled.Result);
    }

    private static void Wait(BotCheckJob job)
    {
        // Real time, not the game's clock; after 60 seconds a stuck job fails the test instead of
        // hanging it.
        var clock = Stopwatch.StartNew();
        while (job.Running && clock.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(20);
        Assert.False(job.Running, "the check never ended");
    }
}
