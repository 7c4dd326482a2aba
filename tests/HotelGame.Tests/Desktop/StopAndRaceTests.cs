/*
 * Runs the game as child processes through ChildGame and judges them from outside, by exit code,
 * error output and the files they leave in a temporary folder. One test signals a running copy,
 * then reads its report, log and store; the other starts eight copies on one folder and sorts them
 * by exit code. Both open the store themselves only after the children have exited, so they read
 * what was left on disk.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Threading;
using HotelGame.Tests.Platform;
using Platform;
using Xunit;

namespace HotelGame.Tests.Desktop;

/// <summary>The real program in child processes: stopped by a signal, and started many times at once on one folder.</summary>
public sealed class StopAndRaceTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_stop_signal_ends_the_run_with_its_report_and_a_final_checkpoint(string signal)
    {
        var data = _dir.File("data");
        var report = _dir.File("report.json");
        using var game = Start("--headless", "--data-dir", data, "--report", report);
        var log = Path.Combine(data, DataDirectory.LogFileName);
        // The two files show that the start is under way; a signal sent before the game handles it
        // would end the process by the system's default, without a report. The pause leaves time
        // for frames, which the report must count above zero.
        WaitFor(() => File.Exists(Path.Combine(data, DataDirectory.PreferencesFileName)) && File.Exists(log) && new FileInfo(log).Length > 0, game);
        Thread.Sleep(300);

        Process.Start("kill", new[] { "-" + signal, game.Id.ToString() })!.WaitForExit();

        Assert.True(game.WaitForExit(20_000), "the game did not stop on SIG" + signal);
        Assert.Equal(0, game.ExitCode);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.True(json.RootElement.GetProperty("frames").GetInt32() > 0);
        Assert.Contains("Stopping on SIG" + signal, File.ReadAllText(log));
        // SQLite gathers changes in the -wal file until a checkpoint moves them into the database.
        // Look at it before opening the store below, as a new connection may touch that file.
        var wal = Path.Combine(data, DataDirectory.PreferencesFileName + "-wal");
        Assert.True(!File.Exists(wal) || new FileInfo(wal).Length == 0, "the log of the store was not checkpointed");
        using var store = new SqlitePreferenceStore(Path.Combine(data, DataDirectory.PreferencesFileName), TimeSpan.Zero);
        Assert.True(store.HasKey("model"));
    }

    [Fact]
    public void Copies_started_together_on_a_new_folder_either_run_or_say_another_one_is_running()
    {
        var data = _dir.File("shared");
        var games = new List<Process>();
        for (var i = 0; i < 8; i++) games.Add(Start("--headless", "--frames", "60", "--data-dir", data));
        var ran = 0;
        foreach (var game in games)
        {
            Assert.True(game.WaitForExit(60_000), "a copy never ended");
            var error = game.StandardError.ReadToEnd();
            if (game.ExitCode == 0) ran++;
            else
            {
                Assert.Equal(2, game.ExitCode);
                Assert.Contains("already running", error);
            }
            game.Dispose();
        }
        // Only a lower bound holds: a copy that gets going after another has finished may run as
        // well.
        Assert.True(ran >= 1);
        using var store = new SqlitePreferenceStore(Path.Combine(data, DataDirectory.PreferencesFileName), TimeSpan.Zero);
        Assert.Null(store.RecoveredFrom);
        Assert.True(store.HasKey("model"));
    }

    private static void WaitFor(Func<bool> condition, Process game) => ChildGame.WaitFor(condition, game);

    private static Process Start(params string[] args) => ChildGame.Start(args);
}
