using System.Globalization;
using System.Text.Json;
using System.Threading;
using Microsoft.Data.Sqlite;
using HotelGame.Tests.Desktop;
using HotelGame.Tests.Platform;
using Platform;
using Xunit;

namespace HotelGame.Tests.AutoPlay;

/// <summary>Headless autoplay in a child process, killed outright again and again on one data folder.</summary>
public sealed class AutoPlayKillTests : IDisposable
{
    // Each kill is a start of the program and a second or so of play: a few in the quick suite, twenty in the long.
    private static readonly int Kills = LongTests.Enabled ? 20 : 3;

    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    // Runs the program some Kills + 1 times, the last one until hotel 2 is entered: several seconds even in the quick form.
    [Fact]
    public void Killed_again_and_again_at_random_moments_the_store_opens_cash_never_goes_negative_progress_never_goes_back_and_hotel_1_is_finished()
    {
        var random = new Random(20);
        var data = _dir.File("data");
        var store = Path.Combine(data, DataDirectory.PreferencesFileName);
        var reached = (Hotel: 1, Level: 1, Progress: 0);
        for (var kill = 0; kill < Kills; kill++)
        {
            using (var game = ChildGame.Start("--headless", "--autoplay", "--seed", kill.ToString(CultureInfo.InvariantCulture),
                       "--seconds", "5400", "--data-dir", data))
            {
                ChildGame.WaitFor(() => File.Exists(store), game);
                Thread.Sleep(200 + random.Next(900));
                if (game.HasExited) Assert.Fail("the run ended before it was killed: " + game.StandardError.ReadToEnd());
                game.Kill();
                game.WaitForExit();
            }
            var saved = Saved(store);
            Assert.True(saved.CompareTo(reached) >= 0, $"after kill {kill} progress went back from {reached} to {saved}");
            reached = saved;
        }

        using (var game = ChildGame.Start("--headless", "--autoplay", "--seconds", "5400", "--data-dir", data, "--report", _dir.File("report.json")))
        {
            // Stop once hotel 2 is entered rather than play out the hour and a half; a look a second leaves the game
            // its store to itself.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!game.WaitForExit(1000) && SavedHotel(store) != 2)
                Assert.True(clock.Elapsed < TimeSpan.FromMinutes(3), "hotel 1 was not finished in three minutes");
            var ended = game.HasExited ? "it ended by itself with exit code " + game.ExitCode + ": " + game.StandardError.ReadToEnd() : "";
            if (!game.HasExited) game.Kill();
            game.WaitForExit();
            Assert.True(Saved(store).Hotel == 2, "hotel 2 was not entered; " + ended);
        }
    }

    /// <summary>
    /// The saved hotel, read through a read-only connection: the live game must not meet a second writer (opening
    /// the store as the game does writes to it) while it saves every frame.
    /// </summary>
    private static int SavedHotel(string path)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = 'model';";
        if (command.ExecuteScalar() is not string json) return 1;
        using var model = JsonDocument.Parse(json);
        return model.RootElement.TryGetProperty("Hotel", out var hotel) ? hotel.GetInt32() : 1;
    }

    /// <summary>Opens the store as the next start would and checks its cash; the hotel, its level and progress.</summary>
    private static (int Hotel, int Level, int Progress) Saved(string path)
    {
        using var store = new SqlitePreferenceStore(path, TimeSpan.Zero);
        Assert.Null(store.RecoveredFrom);
        using var model = JsonDocument.Parse(store.GetString("model", "{}"));
        var hotel = 1;
        foreach (var field in model.RootElement.EnumerateObject())
        {
            if (field.NameEquals("Cash"))
            {
                Assert.True(field.Value.GetInt64() >= 0, "the saved wallet is negative");
                // The pause panel's wallet is saved with the model's, never a commit apart.
                if (store.HasKey("MyCash")) Assert.Equal(field.Value.GetInt64(), store.GetInt("MyCash", -1));
            }
            if (field.NameEquals("Hotel")) hotel = field.Value.GetInt32();
        }
        for (var h = 1; h <= 2; h++)
            foreach (var kind in new[] { "Reception", "Room", "WC" })
                for (var n = 0; n < 12; n++)
                {
                    var key = "CashHotel" + h + kind + n;
                    if (!store.HasKey(key)) continue;
                    Assert.True(long.Parse(store.GetString(key, "0"), CultureInfo.InvariantCulture) >= 0, key + " is negative");
                }
        return (hotel, store.GetInt("HotelLvl" + hotel, 1), store.GetInt("HotelProgress" + hotel, 0));
    }
}
