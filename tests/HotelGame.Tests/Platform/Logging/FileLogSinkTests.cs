/*
 * Checks the log file that FileLogSink writes: line format and order, appending and rolling over
 * between and during runs, and use from several threads. Write hands a line over and a background
 * writer puts it on disk, so a test calls Flush or Dispose before it reads, except the one that
 * waits for the writer itself. Each test works in its own temporary directory, removed at the end.
 * ReadShared reads a file that the sink still holds open.
 */
using System.Threading;
using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Lines_are_on_disk_after_a_flush_in_order_and_marked_by_level()
    {
        using var sink = FileLogSink.OpenIn(_dir.Path);
        sink.Write(LogLevel.Info, "Change state GameInitializeState");
        sink.Write(LogLevel.Warning, "slow");
        sink.Write(LogLevel.Error, "Error. Area 4 not found");
        sink.Write(LogLevel.Exception, "System.Exception: boom");
        sink.Flush();

        var lines = File.ReadAllLines(sink.Path);

        Assert.Equal(4, lines.Length);
        Assert.EndsWith(" [Info] Change state GameInitializeState", lines[0]);
        Assert.EndsWith(" [Warning] slow", lines[1]);
        Assert.EndsWith(" [Error] Error. Area 4 not found", lines[2]);
        Assert.EndsWith(" [Exception] System.Exception: boom", lines[3]);
        // The stamp is UTC with three decimals of a second and a closing Z; FrameStampTests parses
        // the same 24 characters.
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z ", lines[0]);
    }

    [Fact]
    public void A_new_run_appends_and_a_large_old_log_is_rolled_over()
    {
        var path = _dir.File(DataDirectory.LogFileName);
        // Leaving the using disposes the sink, which writes out its line and closes the file
        // before the next one opens it.
        using (var first = new FileLogSink(path)) first.Write(LogLevel.Info, "first run");
        using (var second = new FileLogSink(path)) second.Write(LogLevel.Info, "second run");
        Assert.Equal(2, File.ReadAllLines(path).Length);

        // One byte more than the limit is enough, whatever the two lines already add. The third
        // sink finds the file too long on opening, moves it to ".1" and starts afresh.
        File.AppendAllText(path, new string('x', (int)FileLogSink.RollOverBytes + 1));
        using (var third = new FileLogSink(path)) third.Write(LogLevel.Info, "third run");
        Assert.Single(File.ReadAllLines(path));
        Assert.True(File.Exists(path + ".1"));
    }

    [Fact]
    public void A_long_run_rolls_its_log_over_as_it_writes_and_keeps_two_files_at_most()
    {
        var path = _dir.File(DataDirectory.LogFileName);
        using (var sink = new FileLogSink(path, rollOverBytes: 4096))
        {
            for (var i = 0; i < 2000; i++)
            {
                sink.Write(LogLevel.Info, "line " + i + new string('.', 40));
                if (i % 100 == 0) sink.Flush();
            }
        }

        // Sorted because GetFiles promises no order.
        Assert.Equal(new[] { DataDirectory.LogFileName, DataDirectory.LogFileName + ".1" }, Directory.GetFiles(_dir.Path).Select(Path.GetFileName).Order());
        // Each file past its length by at most the lines of one flush.
        Assert.All(new[] { path, path + ".1" }, f => Assert.InRange(new FileInfo(f).Length, 1, 4096 + 100 * 100));
        Assert.EndsWith("line 1999" + new string('.', 40), File.ReadAllLines(path)[^1]);
    }

    [Fact]
    public void The_background_writer_puts_lines_on_disk_without_a_flush()
    {
        using var sink = FileLogSink.OpenIn(_dir.Path);
        sink.Write(LogLevel.Info, "Change state PlayerWalkState");

        // The writer runs on its own; give it up to a few seconds on a loaded machine.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (ReadShared(sink.Path).Length == 0 && DateTime.UtcNow < deadline) Thread.Sleep(10);

        Assert.EndsWith(" [Info] Change state PlayerWalkState", Assert.Single(ReadShared(sink.Path)));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(FileLogSink.QueueCapacity * 3 + 7)] // more than the queue holds: the caller writes the backlog itself
    public void Disposing_writes_every_queued_line_in_order_and_later_lines_are_ignored(int count)
    {
        // Not in a using, since the test disposes the sink itself and then goes on calling it.
        var sink = FileLogSink.OpenIn(_dir.Path);
        for (var i = 0; i < count; i++) sink.Write(LogLevel.Info, "line " + i);

        sink.Dispose();
        // None of these late calls may throw or add to the file; the line count below would show
        // an extra line.
        sink.Write(LogLevel.Info, "after the end");
        sink.Flush();
        sink.Dispose();

        var lines = File.ReadAllLines(sink.Path);
        Assert.Equal(count, lines.Length);
        for (var i = 0; i < count; i++) Assert.EndsWith(" [Info] line " + i, lines[i]);
    }

    [Fact]
    public void Lines_from_several_threads_are_all_kept_whole()
    {
        using var sink = FileLogSink.OpenIn(_dir.Path);
        var threads = new Thread[4];
        for (var t = 0; t < threads.Length; t++)
        {
            // A copy for each turn of the loop: the lambda would otherwise capture the one t that
            // all the threads share, and could read it after it had moved on.
            var name = "thread " + t;
            threads[t] = new Thread(() =>
            {
                for (var i = 0; i < 2000; i++) sink.Write(LogLevel.Info, name + " line " + i);
            });
            threads[t].Start();
        }
        foreach (var thread in threads) thread.Join();
        sink.Flush();

        var lines = ReadShared(sink.Path);
        Assert.Equal(8000, lines.Length);
        // Lines mixed into each other would break the pattern. The order between threads is left
        // open.
        Assert.All(lines, line => Assert.Matches(@" \[Info\] thread \d line \d+$", line));
    }

    // The sink keeps the file open for appending; read it as another program would.
    private static string[] ReadShared(string path)
    {
        // The sink has the file open for writing, so the reader must share write access or the
        // open can be refused.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
