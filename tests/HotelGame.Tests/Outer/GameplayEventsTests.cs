/*
 * Plays test hotels and reads back the events they log, the stored counters and the log lines of a
 * remote fetch. Frames are stepped by hand, so a timed event can be checked just before and just
 * after it is due. Service start and fetch run as tasks: the tests await them with a real timeout
 * and then step the world, because a fetch's completion is handed to the main thread's frame. In
 * the event lists an event with a value reads as name=value.
 */
using System.Threading;
using Game.Analytics;
using Game.UI;
using HotelGame.Tests.World;
using Platform;
using Platform.Services;
using Xunit;

namespace HotelGame.Tests.Outer;

/// <summary>The analytics events of a played hotel, the level counters and the remote fetch after the start.</summary>
public sealed class GameplayEventsTests
{
    // Regression: the boot scene and the hotel's pause manager both logged the start, so every start logged it twice.
    [Fact]
    public async Task Seven_seconds_into_each_hotel_start_it_logs_the_start_once_and_fetches_the_remote_switches()
    {
        using var world = FacilityWorld.Start("{}");
        // Simulated time stands still during this wait, so the services are up before the delay to
        // the start event begins to run out.
        await ServicesInitializer.instance!.StartTask.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.True(ServicesInitializer.instance.Started);
        // Stops 0.1 seconds short of the delay; the next 0.2 seconds carry the world 0.1 seconds
        // past it.
        world.StepSeconds(GamePlayManager.AnalyticsStartDelay - 0.1f);
        Assert.Empty(Starts(world.World));

        world.StepSeconds(0.2f);
        Assert.Single(Starts(world.World));
        Assert.True(world.Log.Contains("Fetching data..."));
        world.StepSeconds(10f);
        Assert.Single(Starts(world.World));

        // A reload is a new hotel start with its own delay. The list keeps the first event, so the
        // expected total is two.
        world.World.StartBehaviour.Reload();
        world.StepSeconds(GamePlayManager.AnalyticsStartDelay + 0.5f);
        Assert.Equal(2, Starts(world.World).Count);
    }

    private static List<string> Starts(TestWorld world) => world.Events().FindAll(e => e == GamePlayManager.StartEvent);

    [Fact]
    public void Every_showing_of_the_level_up_screen_counts_one_more_level_whatever_the_hotel_level()
    {
        // A hotel level of 3 cannot be mistaken for the counter, which runs 1, 2: level_completed
        // must follow the counter and level_start the hotel level.
        using var world = TestWorld.Start(prepareStore: s => s.SetInt(Customevent.LevelStartKey, 3));
        world.Step();
        var screen = LevelUpScreen(world);

        // Shown, hidden, shown again: two showings, and no frame is stepped, so the counting
        // happens as the screen is switched on.
        screen.SetActive(true);
        screen.SetActive(false);
        screen.SetActive(true);

        Assert.Equal(2, world.Store.GetInt(AnalyticsCounters.LevelWin));
        // level_start_3 falls between the two showings and does not come again after the second,
        // which is left open.
        Assert.Equal(new[]
        {
            "level_completed_1", AnalyticsService.EventLevelUp + "=1", "levelup_screen_shown", "level_start_3",
            "level_completed_2", AnalyticsService.EventLevelUp + "=2", "levelup_screen_shown",
        }, world.Events().FindAll(e => e.StartsWith("level", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_scripted_play_fires_the_events_a_player_would_in_order()
    {
        using var world = TestWorld.Start(global::Game.HotelScenes.FromContent(), intro: true);
        var menu = world.ThroughSplash();
        IntroWorld.Press(menu.MenuPanel, "Play");
        world.Step(3);
        global::Game.AutoPlay.AutoPlayer.Attach(world.Session);
        world.StepSeconds(60f);

        var events = world.Events();
        Assert.Equal(new[] { "mainmenu_open", "mainmenu_play" }, events.GetRange(0, 2));
        Assert.Single(events, GamePlayManager.StartEvent);
        Assert.Contains("level_start_1", events);
        // The number in each name must run 1, 2, 3 without gaps or repeats, and the stored counter
        // must equal the last one.
        var guests = events.FindAll(e => e.StartsWith("Reception_guest_received_", StringComparison.Ordinal));
        Assert.NotEmpty(guests);
        for (var i = 0; i < guests.Count; i++) Assert.Equal("Reception_guest_received_" + (i + 1), guests[i]);
        Assert.Equal(guests.Count, world.Store.GetInt(AnalyticsCounters.ReceptionGuest));
    }

    [Fact]
    public async Task A_failed_dependency_check_leaves_the_switches_false_and_crash_reports_off_but_events_still_go_to_the_store()
    {
        // GetTempFileName creates a real file. Used as the data folder it cannot hold anything,
        // which makes the dependency check fail.
        var notAFolder = Path.GetTempFileName();
        try
        {
            using var world = TestWorld.Start();
            world.Runtime.Application.DataPath = notAFolder;
            world.Step();
            await ServicesInitializer.instance!.StartTask.WaitAsync(TimeSpan.FromSeconds(10));
            world.Step();

            Assert.False(ServicesInitializer.instance.Started);
            Assert.NotEqual(DependencyStatus.Available, ServicesInitializer.instance.Status);
            Assert.True(world.Log.Contains("Could not resolve all service dependencies"));
            Assert.False(world.Runtime.Crashes.ReportUncaughtExceptionsAsFatal);
            Assert.False(world.Runtime.RemoteConfig.GetBoolean(RoomUpgrade.InterstitialFlag));
            // After a failed start this call must end without an exception and without fetching,
            // so the status stays NoFetchYet.
            await ServicesInitializer.instance.FetchDataAsync();
            world.Step();
            Assert.Equal(LastFetchStatus.NoFetchYet, world.Runtime.RemoteConfig.Info.LastFetchStatus);
        }
        finally
        {
            File.Delete(notAFolder);
        }
    }

    /// <summary>
    /// Each row holds a label for failure messages, the HTTP status, the retry-after value and the
    /// two expected log lines. The lines are compared by their start, because some go on with a
    /// time.
    /// </summary>
    public static TheoryData<string, int, string?, string[]> Fetches() => new()
    {
        { "success", 200, null, new[] { "Fetch completed successfully!", "Remote data loaded and ready (last fetch time " } },
        { "throttled", 429, "30", new[] { "Fetch encountered an error.", "Fetch throttled until " } },
        { "failed", 500, null, new[] { "Fetch encountered an error.", "Fetch failed for unknown reason" } },
    };

    [Theory]
    [MemberData(nameof(Fetches))]
    public async Task The_fetch_completion_runs_on_the_main_thread_and_says_how_it_went(string why, int status, string? retryAfter, string[] lines)
    {
        // The body switches the flag on whatever the status, so the last check shows that values
        // from a 429 or 500 answer are not taken over.
        using var server = new LoopbackServer(c => LoopbackServer.Answer(c, status, "{\"room_upgrade_get_btn_inter_ad\": true}", retryAfter));
        using var world = TestWorld.Start();
        world.Step();
        var services = ServicesInitializer.instance!;
        await services.StartTask.WaitAsync(TimeSpan.FromSeconds(10));
        world.Runtime.RemoteConfig.Endpoint = server.Address;

        var fetch = services.FetchDataAsync();
        // A refused fetch may end in RemoteConfigException. It is swallowed because the log lines,
        // not the task, decide the result.
        try
        {
            await fetch.WaitAsync(TimeSpan.FromSeconds(10));
        }
        catch (RemoteConfigException) { }
        // Gives a completion running on the wrong thread time to show itself: no frame has been
        // stepped since the fetch began, so its line must still be missing.
        await Task.Delay(50);
        Assert.False(world.Log.Contains(lines[0]), "the completion ran before the main thread's frame: " + why);

        // The completion hops through worker threads before it is handed to the main thread: a busy machine takes its time.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Waits for the second line, the one that names the outcome; on a timeout the loop just
        // ends and the checks below report the missing line.
        while (!world.Log.Contains(lines[1]) && DateTime.UtcNow < deadline)
        {
            world.Step();
            await Task.Delay(10);
        }
        foreach (var line in lines) Assert.True(world.Log.Lines.Exists(l => l.Text.StartsWith(line, StringComparison.Ordinal)), why + ": " + line);
        Assert.Equal(status == 200, world.Runtime.RemoteConfig.GetBoolean(RoomUpgrade.InterstitialFlag));
    }

    private static GameObject LevelUpScreen(TestWorld world)
    {
        // Searches the view's list of huds by type, and throws if there is none so that a test
        // stops here and not on a null later.
        foreach (var hud in world.Context.Get<GameView>().Huds)
            if (hud is LevelUpHudView) return hud.GameObject;
        throw new InvalidOperationException("No level-up screen");
    }
}
