/*
 * Checks ThreadUsage by subtracting two readings taken around known work: five sleeps, a loop of
 * square roots, and the same loop on another thread.
 */
using System.Threading;
using HotelGame.Desktop.Host;
using Xunit;

namespace HotelGame.Tests.Desktop;

/// <summary>The late frames' view of the game thread: a wrong layout of the system's record would read other fields.</summary>
public sealed class ThreadUsageTests
{
    [Fact]
    public void A_thread_that_sleeps_counts_waits_and_one_that_works_counts_cpu_time_each_only_for_itself()
    {
        // On other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var before = ThreadUsage.Now();
        for (var i = 0; i < 5; i++) Thread.Sleep(1);
        var slept = ThreadUsage.Now() - before;

        var started = ThreadUsage.Now();
        var x = 0.0;
        for (var i = 0; i < 20_000_000; i++) x += Math.Sqrt(i);
        var worked = ThreadUsage.Now() - started;
        // Another thread's work is not this thread's.
        var other = ThreadUsage.Now();
        // KeepAlive uses the sum, so the compiler cannot drop the loop as dead work.
        var busy = new Thread(() => { var y = 0.0; for (var i = 0; i < 20_000_000; i++) y += Math.Sqrt(i); GC.KeepAlive(y); });
        busy.Start();
        busy.Join();
        var meanwhile = ThreadUsage.Now() - other;

        Assert.True(slept.Waits >= 5, $"{slept.Waits} waits for five sleeps");
        Assert.True(worked.CpuMicroseconds > 1000, $"{worked.CpuMicroseconds} µs of CPU for {x:0} worth of square roots");
        // Half is the margin for noise: if the loop cost 80,000 µs here, waiting in Join for the
        // other thread must add less than 40,000.
        Assert.True(meanwhile.CpuMicroseconds < worked.CpuMicroseconds / 2,
            $"{meanwhile.CpuMicroseconds} µs counted here while another thread worked ({worked.CpuMicroseconds} µs for the same work here)");
    }
}
