using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Lines_are_on_disk_at_once_and_marked_by_level()
    {
        using var sink = FileLogSink.OpenIn(_dir.Path);
        sink.Write(LogLevel.Info, "Change state GameInitializeState");
        sink.Write(LogLevel.Warning, "slow");
        sink.Write(LogLevel.Error, "Error. Area 4 not found");
        sink.Write(LogLevel.Exception, "System.Exception: boom");

        var lines = File.ReadAllLines(sink.Path);

        Assert.Equal(4, lines.Length);
        Assert.EndsWith(" [Info] Change state GameInitializeState", lines[0]);
        Assert.EndsWith(" [Warning] slow", lines[1]);
        Assert.EndsWith(" [Error] Error. Area 4 not found", lines[2]);
        Assert.EndsWith(" [Exception] System.Exception: boom", lines[3]);
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z ", lines[0]);
    }

    [Fact]
    public void A_new_run_appends_and_a_large_old_log_is_rolled_over()
    {
        var path = _dir.File(DataDirectory.LogFileName);
        using (var first = new FileLogSink(path)) first.Write(LogLevel.Info, "first run");
        using (var second = new FileLogSink(path)) second.Write(LogLevel.Info, "second run");
        Assert.Equal(2, File.ReadAllLines(path).Length);

        File.AppendAllText(path, new string('x', (int)FileLogSink.RollOverBytes + 1));
        using (var third = new FileLogSink(path)) third.Write(LogLevel.Info, "third run");
        Assert.Single(File.ReadAllLines(path));
        Assert.True(File.Exists(path + ".1"));
    }
}
