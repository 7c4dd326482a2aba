/*
 * Runs a game in a test world and drives its overlay screens the way a player would, through
 * buttons, sliders and pointer presses. The tests then read the screens' views, the saved store
 * and the game's model to see what came of it. Screens are found through the HudManager's list of
 * additional huds, so a closed screen is one missing from that list. The worlds are nested: a
 * ProgressWorld holds a PlayerWorld, which holds the TestWorld with the runtime and the store,
 * hence chains such as world.World.World. Game time moves only when a test steps its world, and
 * each test disposes of the world it started.
 */
using Game;
using Game.Core;
using Game.States;
using Game.UI;
using HotelGame.Tests.Economy;
using HotelGame.Tests.Player;
using HotelGame.Tests.World;
using Xunit;

namespace HotelGame.Tests.UI;

/// <summary>The loading, settings, developer, level-up and not-enough-cash screens in a running game.</summary>
public sealed class SmallScreensTests
{
    /// <summary>
    /// Null means the screen is closed. SingleOrDefault throws when two screens of the same kind
    /// are open, so a double opening fails the test as well.
    /// </summary>
    private static T? Open<T>(PlayerWorld world) where T : Mediator =>
        world.HudManager.AdditionalHuds.OfType<T>().SingleOrDefault();

    [Fact]
    public void The_loading_screen_covers_the_window_shows_version_and_hotel_fills_over_its_duration_and_closes_itself()
    {
        using var world = TestWorld.Start(FixtureHotels.One);
        // One step lets the game start and open its loading screen, while the bar still stands at
        // 0.
        world.Step();
        var huds = world.Context.Get<HudManager>();
        var splash = huds.AdditionalHuds.OfType<SplashScreenHudMediator>().Single();
        var view = splash.View!;
        Assert.True(view.IsActive);
        Assert.Equal(0f, view.Fill);
        Assert.Equal("v" + global::Platform.Application.Version, view.AppVersionText);
        Assert.Equal("hotel-harbour", view.Icon.Sprite);
        // It hides the hotel behind it, which the window then need not draw.
        Assert.True(world.Runtime.Ui.DrawList.CoversScreen());

        // The shipped configuration fills the bar over 0.6 s, so Play reaches the hotel quickly.
        world.StepSeconds(0.3f);
        // 0.3 s of the 0.6 s is half, so about 0.5; the range leaves room for time advancing in
        // whole frames.
        Assert.InRange(view.Fill, 0.4f, 0.6f);
        // 0.3 + 0.35 = 0.65 s, just past the 0.6 s, so the screen must have closed without any
        // input.
        world.StepSeconds(0.35f);
        Assert.False(view.IsActive);
        Assert.False(world.Runtime.Ui.DrawList.CoversScreen());
        Assert.Empty(huds.AdditionalHuds.OfType<SplashScreenHudMediator>());
    }

    // Play starts behind the loading screen; none of its buttons (the magnet, hints, reward panels) shows through.
    [Fact]
    public void The_loading_screen_draws_over_the_screens_of_play_that_start_behind_it()
    {
        using var world = TestWorld.Start(HotelScenes.FromContent());
        world.Step(TestWorld.FramesToPlay);
        // A hint of play's own screen, shown as the first-run tutorial would.
        var labels = new List<global::Platform.UI.Label>();
        // Takes one root's labels at a time, which are then gathered in the list above so the
        // search spans the whole scene.
        var found = new List<global::Platform.UI.Label>();
        foreach (var root in world.Runtime.Scenes.FindLoaded(1)!.GetRootGameObjects())
        {
            // Inactive objects are included because the hint may still be switched off at this
            // point.
            root.GetComponentsInChildren(found, includeInactive: true);
            labels.AddRange(found);
        }
        // Single fails unless exactly one label carries the hint's text. Its parent is switched
        // on, as that holds the whole hint.
        labels.Single(l => l.Text == GameplayScreen.HandHintText).Transform.Parent!.GameObject.SetActive(true);
        world.Step();
        var commands = world.Runtime.Ui.DrawList.Commands.ToArray();
        // Commands run in drawing order, so a higher index lies on top. The backdrop is the first
        // cream image at least as large as the window.
        var backdrop = Array.FindIndex(commands, c => c.Kind == global::Platform.UI.UiDrawKind.Image && c.Color == HudStyle.Cream
            && c.Rect.Width >= world.Runtime.Ui.Screen.Width && c.Rect.Height >= world.Runtime.Ui.Screen.Height);
        // The last hint command is compared with the first backdrop, the strictest pair. With no
        // hint drawn this is -1, which any backdrop index exceeds.
        var hint = Array.FindLastIndex(commands, c => c.Text == GameplayScreen.HandHintText);

        // Hidden under the screen or drawn before it: either way the loading screen covers it.
        Assert.True(backdrop >= 0, "the loading screen's backdrop is not drawn");
        Assert.True(backdrop > hint, $"the loading screen's backdrop (command {backdrop}) is drawn under the hint (command {hint})");
    }

    [Fact]
    public void A_saved_hotel_the_configuration_does_not_list_leaves_the_loading_icon_as_it_was()
    {
        using var world = TestWorld.Start(FixtureHotels.Make(4));
        // Lets the first loading screen run out, so the one found below was opened by the state
        // switch.
        world.StepSeconds(2f);
        var model = world.Context.Get<GameManager>().Model;
        model.Hotel = 4;
        // The unlisted hotel is set and saved before the switch, so the loading state starts with
        // it already in place.
        model.Save();
        var huds = world.Context.Get<HudManager>();

        world.Context.Get<GameStateManager>().SwitchToState(new GameLoadLevelState());

        var view = huds.AdditionalHuds.OfType<SplashScreenHudMediator>().Single().View!;
        Assert.Equal("hotel-harbour", view.Icon.Sprite);
    }

    [Fact]
    public void Settings_are_saved_as_they_change_and_shown_again_on_the_next_opening()
    {
        using var world = PlayerWorld.Start();
        world.StepSeconds(2f);
        SettingsHudMediator.Toggle(world.HudManager);
        var view = Open<SettingsHudMediator>(world)!.View!;
        Assert.Equal(1f, view.MusicSlider.Value);

        view.MusicSlider.Value = 0.25f;
        view.EffectsSlider.Value = 0f;
        view.FullScreenToggle.IsOn = true;
        view.CloseButton.Click();

        Assert.Null(Open<SettingsHudMediator>(world));
        // Volumes are stored as whole percents and the switch as 0 or 1: 0.25 becomes 25, 0 stays
        // 0 and on becomes 1.
        Assert.Equal((25, 0, 1), (world.World.Store.GetInt("MusicVolume"), world.World.Store.GetInt("EffectsVolume"), world.World.Store.GetInt("FullScreen")));
        SettingsHudMediator.Toggle(world.HudManager);
        Assert.Equal(0.25f, view.MusicSlider.Value);
        Assert.True(view.FullScreenToggle.IsOn);
    }

    [Fact]
    public void On_a_device_that_is_not_a_developers_the_developer_screen_offers_sliders_and_restart_but_no_cash_or_reset()
    {
        using var world = ProgressWorld.Start(new[] { 10, 20 }, progress: 4);
        var hud = world.HudManager.ShowAdditional<DeveloperHudMediator>();
        var view = hud.View!;
        var cash = world.Cash;

        Assert.False(world.JoystickOn);
        Assert.False(view.AddCashButton.GameObject.ActiveSelf);
        Assert.False(view.ResetButton.GameObject.ActiveSelf);
        Assert.True(view.LoadGameplayButton.GameObject.ActiveSelf);
        // The first threshold, 10, ends the progress slider, and the saved progress of 4 is its
        // value.
        Assert.Equal((0f, 10f, 4f), (view.ProgressSlider.MinValue, view.ProgressSlider.MaxValue, view.ProgressSlider.Value));
        // Two thresholds make three levels, from 1 to 3.
        Assert.Equal((1f, 3f), (view.LvlSlider.MinValue, view.LvlSlider.MaxValue));
        Assert.Equal("Progress 4", view.ProgressText);
        // Clicking the hidden button directly shows that no cash is paid even when its handler is
        // reached.
        view.AddCashButton.Click();
        Assert.Equal(cash, world.Cash);

        view.CloseButton.Click();
        Assert.True(world.JoystickOn);
        Assert.Null(Open<DeveloperHudMediator>(world.World));
    }

    [Fact]
    public void Releasing_a_slider_saves_both_values_and_fires_both_changes()
    {
        using var world = ProgressWorld.Start(new[] { 10, 20 });
        var view = world.HudManager.ShowAdditional<DeveloperHudMediator>().View!;
        var events = new List<string>();
        world.GameManager.PROGRESS_CHANGED += p => events.Add("progress " + p);
        world.GameManager.LEVEL_CHANGED += l => events.Add("level " + l);

        view.ProgressSlider.Value = 7f;
        view.LvlSlider.Value = 2f;
        // Moving a slider only changes what it shows; nothing is raised until the pointer is
        // released.
        Assert.Empty(events);
        view.OnPointerUp();

        // The order matters too: progress is announced before level. 7 is below the first
        // threshold of 10, so level 2 comes from the level slider.
        Assert.Equal(new[] { "progress 7", "level 2" }, events);
        Assert.Equal((7, 2), (world.Progress, world.Lvl));
        Assert.Equal("Level 2", view.LvlText);
    }

    [Fact]
    public void Restart_from_the_developer_screen_starts_the_game_again_on_what_was_saved()
    {
        using var world = ProgressWorld.Start(new[] { 10 }, progress: 3);
        // Kept from before the restart, to compare with the scene loaded afterwards.
        var boot = world.World.World.Runtime.Scenes.FindLoaded(0);
        var view = world.HudManager.ShowAdditional<DeveloperHudMediator>().View!;

        view.LoadGameplayButton.Click();
        world.World.Step(4);

        Assert.IsType<GamePlayState>(world.World.World.Context.Get<GameStateManager>().Current);
        var huds = world.World.World.Context.Get<HudManager>();
        Assert.Empty(huds.AdditionalHuds.OfType<DeveloperHudMediator>());
        // The game starts from its first scene, which replaced the old one and its screens.
        Assert.NotSame(boot, world.World.World.Runtime.Scenes.FindLoaded(0));
        Assert.Equal(3, world.World.World.Context.Get<GameManager>().Model.LoadProgress());
    }

    // Regression: the reset wiped the store and then restarted the hotel in place, boot scene and all kept.
    [Fact]
    public void Reset_on_a_developer_device_wipes_every_key_then_starts_the_game_again_from_its_first_scene()
    {
        using var world = ProgressWorld.Start(new[] { 10 }, progress: 3);
        var runtime = world.World.World.Runtime;
        var boot = runtime.Scenes.FindLoaded(0);
        var start = world.World.World.StartBehaviour;
        // The id list is static and outlives this test, so a copy is taken to put back at the end.
        var slots = (string[])GameConstants.DeveloperDeviceIds.Clone();
        // Makes this machine count as a developer's. It has to happen before the screen opens,
        // since the reset button's visibility is checked on opening.
        GameConstants.DeveloperDeviceIds[^1] = global::Platform.Application.DeviceUniqueIdentifier;
        try
        {
            var view = world.HudManager.ShowAdditional<DeveloperHudMediator>().View!;
            Assert.True(view.ResetButton.GameObject.ActiveSelf);

            view.ResetButton.Click();
            // Checked before any step, because the restarted game may write keys of its own.
            Assert.Equal(0, world.Store.Count);
            world.World.Step(4);

            Assert.NotSame(boot, runtime.Scenes.FindLoaded(0));
            Assert.NotSame(start, world.World.World.StartBehaviour);
            Assert.IsType<GamePlayState>(world.World.World.Context.Get<GameStateManager>().Current);
            Assert.Equal(0, world.World.World.Context.Get<GameManager>().Model.LoadProgress());
            Assert.False(world.Store.HasKey(TestWorld.TutorialDoneKeys[0]));
        }
        finally
        {
            // Copies back into the same array even when an assertion fails; otherwise the test
            // expecting a device that is not a developer's could find the reset button shown.
            slots.CopyTo(GameConstants.DeveloperDeviceIds, 0);
        }
    }

    [Fact]
    public void The_level_up_screen_shows_the_level_and_reward_and_closing_adds_exactly_500()
    {
        using var world = ProgressWorld.Start(new[] { 1, 5 });
        // One point reaches the first threshold of 1, which lifts the game from level 1 to 2.
        world.Award(1);
        world.StepSeconds(2f);
        var levelUp = Assert.Single(world.LevelUps);
        // Read after the award, so the difference at the end is only what closing the screen pays.
        var cash = world.Cash;

        Assert.Equal("2", levelUp.View!.LvlText);
        Assert.Equal(GameConstants.CashIconString + " 500", levelUp.View.RewardText);
        Assert.Equal("500", levelUp.View.LevelCoinsText.Text);
        Assert.Equal(1, levelUp.View._fanfare!.Plays);
        var click = HudSound.ClickFor(levelUp.View.CloseButton.GameObject)!;
        // The two sounds must be separate objects, or the count of clicks below would include the
        // fanfare.
        Assert.NotSame(levelUp.View._fanfare, click);

        // The Collect button, 76 high, sits 28 above the bottom of the 450-high panel centred on the screen, left of the double button.
        world.World.World.Runtime.Ui.Pointers.PointerDown(0, 520f, 518f);
        // Down and up at the same point make one press. In an unscaled window 720 high the panel
        // ends at 585, so the button spans 481 to 557 and 518 is near its middle.
        world.World.World.Runtime.Ui.Pointers.PointerUp(0, 520f, 518f);

        Assert.Equal(1, click.Plays);
        Assert.Equal(cash + 500, world.Cash);
        // The stored model must hold the new sum as well, so the reward is saved on closing and
        // not just kept in memory.
        Assert.Contains("\"Cash\":" + (cash + 500), world.Store.GetString("model"));
        Assert.Empty(world.LevelUps);
    }

    /// <summary>
    /// Runs once per button, true for the get-cash button and false for the close button; neither
    /// may change the cash.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_buttons_of_the_not_enough_cash_screen_only_close_it(bool getCash)
    {
        using var world = PlayerWorld.Start();
        var hud = world.HudManager.ShowAdditional<NotEnoughCashHudMediator>();
        var cash = world.GameManager.Model.Cash;

        (getCash ? hud.View!.GetCashButton : hud.View!.CloseButton).Click();

        Assert.False(hud.View.IsActive);
        Assert.Equal(cash, world.GameManager.Model.Cash);
        Assert.Null(Open<NotEnoughCashHudMediator>(world));
    }
}
