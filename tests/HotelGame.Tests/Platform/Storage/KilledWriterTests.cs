using System.Threading;
using System.Diagnostics;
using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Storage;

/// <summary>
/// A child process writes and flushes in a loop and prints every counter whose write returned; it is killed at
/// a random moment, and the store must reopen cleanly holding at least every counter it acknowledged.
/// </summary>
public sealed class KilledWriterTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_killed_writer_loses_no_acknowledged_write_and_leaves_a_readable_store()
    {
        var random = new Random(1234);
        var acknowledged = 0;
        for (var round = 0; round < 6; round++)
        {
            var printed = RunAndKill(afterAcknowledged: acknowledged + 50 + random.Next(400), extraMilliseconds: random.Next(300));
            Assert.True(printed > acknowledged, $"round {round}: the writer acknowledged nothing new");
            acknowledged = printed;

            using var store = new SqlitePreferenceStore(_dir.File(DataDirectory.PreferencesFileName), TimeSpan.Zero);
            Assert.Null(store.RecoveredFrom);
            var counter = store.GetInt("counter");
            // The write after the last printed one may have landed before the kill, never more.
            Assert.InRange(counter, acknowledged, acknowledged + 1);
            var text = store.GetString("text");
            Assert.True(text == "value-" + counter || text == "value-" + (counter + 1), $"round {round}: text {text} beside counter {counter}");
            acknowledged = counter;
        }
        Assert.Empty(Directory.GetFiles(_dir.Path, "*.corrupt-*"));
    }

    // Kills a child process three times, each after a few hundred writes.
    [Fact]
    public void A_writer_killed_anywhere_between_two_writes_of_one_commit_keeps_both_or_neither()
    {
        var random = new Random(4321);
        var acknowledged = 0;
        for (var round = 0; round < 3; round++)
        {
            acknowledged = RunAndKill(afterAcknowledged: acknowledged + 50 + random.Next(400), extraMilliseconds: random.Next(300), together: true);

            using var store = new SqlitePreferenceStore(_dir.File(DataDirectory.PreferencesFileName), TimeSpan.Zero);
            var counter = store.GetInt("counter");
            Assert.InRange(counter, acknowledged, acknowledged + 1);
            Assert.Equal("value-" + counter, store.GetString("text"));
            acknowledged = counter;
        }
    }

    private int RunAndKill(int afterAcknowledged, int extraMilliseconds, bool together = false)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(WriterAssembly());
        start.ArgumentList.Add("--store-writer");
        start.ArgumentList.Add(_dir.Path);
        if (together) start.ArgumentList.Add("together");
        using var process = Process.Start(start)!;
        var last = 0;
        var deadline = Stopwatch.StartNew();
        string? line;
        while (last < afterAcknowledged && (line = process.StandardOutput.ReadLine()) != null)
        {
            last = int.Parse(line);
            Assert.True(deadline.Elapsed < TimeSpan.FromSeconds(60), "the writer is far too slow");
        }
        if (last < afterAcknowledged) Assert.Fail("the writer stopped early: " + process.StandardError.ReadToEnd());
        Thread.Sleep(extraMilliseconds);
        process.Kill();
        // Lines already in the pipe were acknowledged before the kill.
        while ((line = process.StandardOutput.ReadLine()) != null)
            if (int.TryParse(line, out var n)) last = n;
        process.WaitForExit();
        return last;
    }

    /// <summary>The bench program carries the writer; it is built beside the tests with the same configuration.</summary>
    private static string WriterAssembly()
    {
        var bin = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = bin.Name;
        var configuration = bin.Parent!.Name;
        var root = bin.Parent.Parent!.Parent!.Parent!.Parent!.FullName;
        var path = Path.Combine(root, "bench", "HotelGame.Bench", "bin", configuration, framework, "HotelGame.Bench.dll");
        Assert.True(File.Exists(path), $"build the whole solution first: {path} is missing");
        return path;
    }
}
