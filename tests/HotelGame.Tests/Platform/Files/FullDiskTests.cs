using System.Threading;
using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Files;

/// <summary>What a full disk stopped during a run, told once at its end, to that run alone.</summary>
public sealed class FullDiskTests
{
    // Regression: the line was kept once per process, so a run starting beside another (the tests run the program
    // side by side) cleared the other's line, and told its own full disk at the other's end.
    [Fact]
    public void Two_runs_side_by_side_each_hear_only_the_writers_they_started()
    {
        using var step = new Barrier(2);
        string? first = null, second = null;
        var a = new Thread(() =>
        {
            FullDisk.Reset();
            TellFromWriterThread("the log stopped: the disk is full");
            step.SignalAndWait();
            // The other run begins and its writer tells its own line.
            step.SignalAndWait();
            first = FullDisk.TakeFirst();
        });
        var b = new Thread(() =>
        {
            step.SignalAndWait();
            FullDisk.Reset();
            TellFromWriterThread("the recording stopped: the disk is full");
            second = FullDisk.TakeFirst();
            step.SignalAndWait();
        });
        a.Start();
        b.Start();
        a.Join();
        b.Join();

        Assert.Equal("the log stopped: the disk is full", first);
        Assert.Equal("the recording stopped: the disk is full", second);
    }

    [Fact]
    public void Once_the_saves_stopped_the_full_disk_is_not_told_again()
    {
        var told = "";
        var run = new Thread(() =>
        {
            FullDisk.Reset();
            FullDisk.Tell("the recording stopped: the disk is full");
            FullDisk.SavesStopped();
            TellFromWriterThread("analytics stopped: the disk is full");
            told = FullDisk.TakeFirst();
        });
        run.Start();
        run.Join();

        Assert.Null(told);
    }

    /// <summary>Tells from a thread the run starts, as the log file's writer and the store's checkpoint do.</summary>
    private static void TellFromWriterThread(string line)
    {
        var writer = new Thread(() => FullDisk.Tell(line));
        writer.Start();
        writer.Join();
    }
}
