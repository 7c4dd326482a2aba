/*
 * Plays the gameplay HUD inside a whole running game and checks what it shows and what it leaves
 * in the store: cash, level badge, progress bar, buttons and the level start event. A test starts
 * a PlayerWorld, or a ProgressWorld where level thresholds matter, then changes the model, the
 * store, the keys or the time and reads the result. Hud and View look the open mediator up anew at
 * each call, so they still point at the right one after the HUD was closed and reopened.
 */
using Game;
using Game.Analytics;
using Game.UI;
using HotelGame.Tests.Economy;
using HotelGame.Tests.Outer;
using HotelGame.Tests.Player;
using HotelGame.Tests.World;
using Xunit;

namespace HotelGame.Tests.UI;

public sealed class GamePlayHudTests
{
    /// <summary>
    /// Single throws unless exactly one gameplay HUD is open, so each lookup also checks that it is
    /// neither missing nor doubled.
    /// </summary>
    private static GamePlayHudMediator Hud(PlayerWorld world) =>
        world.HudManager.AdditionalHuds.OfType<GamePlayHudMediator>().Single();

    private static GamePlayHudView View(PlayerWorld world) => Hud(world).View!;

    // Regression: the first-run cash was set but not saved while "FirstTime" was, so quitting at once lost it.
    [Fact]
    public void A_first_run_grants_50_cash_saved_at_once_and_never_again()
    {
        var world = PlayerWorld.Start();
        Assert.Equal("50", View(world).CashText);
        Assert.Equal(50, world.World.Store.GetInt("MyCash"));
        Assert.Equal(1, world.World.Store.GetInt("FirstTime"));
        // The model is stored as one JSON text; reading that text shows the cash reached the store
        // and not only the model in memory.
        Assert.Contains("\"Cash\":50", world.World.Store.GetString("model"));

        // Changing the field alone tells nobody: SetChanged is what the HUD answers by rewriting
        // its text.
        world.GameManager.Model.Cash = 7;
        world.GameManager.Model.SetChanged();
        Assert.Equal("7", View(world).CashText);
        // The restart begins with 50 saved, so a first-run grant added once more would read 100.
        world.GameManager.Model.Cash = 50;
        world.GameManager.Model.Save();

        using var restarted = world.Restart();
        Assert.Equal(50, restarted.GameManager.Model.Cash);
    }

    /// <summary>
    /// Thresholds add up: level 2 ends at 25 + 10 = 35, so progress 30 fills 30/35 = 0.857 of the
    /// bar. Level 3 lies past both thresholds and reads Max whatever the progress is. A threshold
    /// of 0 shows a full bar instead of dividing by zero.
    /// </summary>
    [Theory]
    // Thresholds of levels 1 and 2, saved level and progress, what the bar says and how full it is.
    [InlineData(25, 10, 1, 12, "12/25", 0.48f)]
    [InlineData(25, 10, 2, 30, "30/35", 0.857f)]
    [InlineData(25, 10, 3, 30, "Max", 1f)]
    [InlineData(25, 10, 3, 99, "Max", 1f)]
    [InlineData(0, 10, 1, 0, "0/0", 1f)]
    public void The_bar_reads_progress_over_the_cumulative_threshold_or_Max_at_the_last_level(
        int first, int second, int lvl, int progress, string text, float fill)
    {
        using var world = ProgressWorld.Start(new[] { first, second }, progress, lvl);
        var view = View(world.World);

        Assert.Equal(text, view.ProgressText);
        Assert.Equal(fill, view.ProgressFill, 3);
        Assert.Equal(lvl.ToString(), view.LvlText);
        Assert.Equal(lvl, world.Store.GetInt("LevelStart"));
    }

    [Fact]
    public void A_level_up_redraws_the_badge_and_the_bar_against_the_next_threshold()
    {
        // Progress goes from 1 to 2 and reaches the first threshold. It is not reset at the
        // level-up, so the bar then reads 2 of 2 + 3 = 5, not 0 of 3.
        using var world = ProgressWorld.Start(new[] { 2, 3 }, progress: 1);

        world.Award(1);
        world.StepSeconds(2f);

        var view = View(world.World);
        Assert.Equal("2", view.LvlText);
        Assert.Equal("2/5", view.ProgressText);
    }

    [Fact]
    public void The_hotels_button_shows_once_the_first_hotels_elevator_is_bought_and_the_developer_button_stays_hidden()
    {
        using var world = PlayerWorld.Start();
        var view = View(world);
        Assert.False(view.HotelsButton.GameObject.ActiveSelf);
        Assert.False(view.DeveloperButton.GameObject.ActiveSelf);

        // The purchase is stored before the event fires, so whoever reads the key in answer to the
        // event finds it set.
        world.World.Store.SetInt("IsPurchasedHotel1Elevator2", 1);
        world.GameManager.FireElevatorPurchased();

        Assert.True(view.HotelsButton.GameObject.ActiveSelf);
        view.HotelsButton.Click();
        Assert.Single(world.HudManager.AdditionalHuds.OfType<HotelsHudMediator>());
    }

    // The interface is laid out only after a change: the wallet's new number and a button that appears must still
    // be on the very next frame's screen and under the pointer.
    [Fact]
    public void The_frame_after_the_cash_changes_and_the_hotels_button_shows_draws_both_and_a_tap_reaches_the_button()
    {
        using var world = PlayerWorld.Start();
        var view = View(world);
        var ui = world.World.Runtime.Ui;
        // Past the loading screen, which covers the hotel and its buttons.
        world.StepSeconds(1f);
        var cash = MathUtil.NiceCash(1234);
        // The text must be absent first, or finding it later would not show that the change drew
        // it.
        Assert.DoesNotContain(ui.DrawList.Commands.ToArray(), c => c.Text == cash);

        world.GameManager.Model.Cash = 1234;
        world.GameManager.Model.SetChanged();
        world.Step();
        Assert.Contains(ui.DrawList.Commands.ToArray(), c => c.Text == cash);

        world.World.Store.SetInt("IsPurchasedHotel1Elevator2", 1);
        world.GameManager.FireElevatorPurchased();
        world.Step();
        // ScreenRect measures y from the bottom of the screen and the pointer from the top, so the
        // rectangle is flipped before its centre is used.
        var centre = view.HotelsButton.RectTransform.ScreenRect.FlipY(ui.Screen.Height).Center;
        Assert.Same(view.HotelsButton.GameObject, ui.Pointers.HitTest(centre.X, centre.Y));
    }

    [Fact]
    public void Closing_and_reopening_leaves_one_handler_per_button_and_event()
    {
        using var world = PlayerWorld.Start();
        // A handler left behind by each of the three rounds would make four, and a single click
        // would then toggle the settings four times.
        for (var i = 0; i < 3; i++)
        {
            world.HudManager.HideAdditional<GamePlayHudMediator>();
            world.HudManager.ShowAdditional<GamePlayHudMediator>();
        }

        View(world).SettingsButton.Click();
        Assert.Single(world.HudManager.AdditionalHuds.OfType<SettingsHudMediator>());
        // The same button closes the settings again, and the gameplay HUD under them has to stay
        // open.
        View(world).SettingsButton.Click();
        Assert.Empty(world.HudManager.AdditionalHuds.OfType<SettingsHudMediator>());
        Assert.Single(world.HudManager.AdditionalHuds.OfType<GamePlayHudMediator>());
    }

    [Fact]
    public void Esc_opens_the_settings_and_closes_them_again()
    {
        using var world = PlayerWorld.Start();
        var keys = world.World.Runtime.Keys;

        keys.Press(global::Platform.Key.Escape);
        world.Step();
        // The key is released for a frame so that the next press counts as a new one and not as
        // the same key still held.
        keys.Release(global::Platform.Key.Escape);
        world.Step();
        Assert.Single(world.HudManager.AdditionalHuds.OfType<SettingsHudMediator>());

        keys.Press(global::Platform.Key.Escape);
        world.Step();
        Assert.Empty(world.HudManager.AdditionalHuds.OfType<SettingsHudMediator>());
    }

    // Regression: closing and opening the HUD again scheduled the event again, so one hotel start logged it twice.
    [Fact]
    public void The_level_start_event_goes_out_seven_seconds_into_the_hotel_once_however_often_the_HUD_reopens()
    {
        using var world = PlayerWorld.Start();
        world.HudManager.HideAdditional<GamePlayHudMediator>();
        world.HudManager.ShowAdditional<GamePlayHudMediator>();

        // 6.9 s and then 0.2 s more put the two checks on either side of the seven second mark.
        world.StepSeconds(6.9f);
        Assert.Empty(LevelStarts(world));
        world.StepSeconds(0.2f);
        Assert.Equal(new[] { "level_start_1" }, LevelStarts(world));
        world.HudManager.HideAdditional<GamePlayHudMediator>();
        world.HudManager.ShowAdditional<GamePlayHudMediator>();
        // Ten more seconds are enough for an event scheduled by the reopening to go out, if there
        // were one.
        world.StepSeconds(10f);
        Assert.Single(LevelStarts(world));

        // A restart is a hotel start of its own.
        world.World.StartBehaviour.Reload();
        world.StepSeconds(7.5f);
        Assert.Equal(new[] { "level_start_1", "level_start_1" }, LevelStarts(world));
    }

    /// <summary>
    /// The level number follows the event's name, as in "level_start_1", so events are picked by
    /// their beginning.
    /// </summary>
    private static List<string> LevelStarts(PlayerWorld world) =>
        world.World.Events().FindAll(e => e.StartsWith(GamePlayHudMediator.LevelStartEvent, StringComparison.Ordinal));
}
