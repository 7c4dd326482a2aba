using Xunit;
using Game;
using Game.AutoPlay;
using Game.States;
using Game.UI;
using HotelGame.Tests.World;
using Platform;
using Platform.UI;

namespace HotelGame.Tests.UI;

/// <summary>
/// A new player with only the keyboard, or only a gamepad: from the first start to hotel 2 and the settings. One class
/// per kind of hands, so the two playthroughs run side by side.
/// </summary>
public abstract class NoMousePlaythroughTests
{
    protected abstract BotHands Hands { get; }

    // Plays hotel 1 from the privacy terms to the elevator, some two game hours (ads on) frame by frame: a few seconds.
    [Fact]
    public void The_way_from_the_first_start_to_hotel_2_and_the_settings_needs_no_pointer()
    {
        var hands = Hands;
        using var world = TestWorld.Start(HotelScenes.FromContent(), store =>
        {
            foreach (var key in TestWorld.TutorialDoneKeys) store.DeleteKey(key);
        }, intro: true);
        var runtime = world.Runtime;
        // Both outlive the intro's scenes, as with --autoplay.
        var bot = AutoPlayer.Attach(world.Session, 11, hands: hands);
        runtime.Scenes.KeepAcrossLoads(bot.GameObject);
        var watch = PlayWatch.Attach(world.Session);
        runtime.Scenes.KeepAcrossLoads(watch.GameObject);

        // The way in by the bot's keys: Accept on the privacy terms, the consent form, Play on the menu.
        for (var frame = 0; frame < 60 * 60 && !InHotel(world); frame++) world.Step();
        Assert.True(InHotel(world),
            $"still on the way in at {runtime.Clock.Time:0} s: focus on {runtime.Ui.Focus.Focused?.GameObject.Name ?? "nothing"}, consent form {runtime.Ads.ShowingForm != null}");

        while (runtime.Clock.Time < 180 * 60 && watch.Tally.NextHotelEntered == null) world.StepSeconds(10f);

        var huds = world.Context.Get<HudManager>().AdditionalHuds;
        Assert.True(watch.Tally.NextHotelEntered != null,
            $"stuck: level {world.Store.GetInt("HotelLvl1", 1)}, rooms {watch.Tally.Bought(EntityType.Room)}, screens {string.Join(",", huds.Select(h => h.GetType().Name))}, focus {Path(runtime.Ui.Focus.Focused)} active {runtime.Ui.Focus.IsActive}; elevator bought {world.Context.Get<GameManager>().Elevator?.Model.IsPurchased}");
        Assert.True(watch.Tally.Bought(EntityType.Room) > 0, "no room bought");
        Assert.True(watch.Tally.Earned(CashSource.Entrance) > 0, "no guest served");
        Assert.Equal(0, runtime.Ui.Pointers.Presses);

        // The settings by their shortcut, a volume down by left, and back out, once the bot has answered what is open.
        for (var frame = 0; frame < 60 * 60 && runtime.Ui.Focus.IsActive; frame++) world.Step();
        GameObject.Destroy(bot.GameObject);
        world.Step();
        var hud = world.Context.Get<HudManager>();
        var music = GameSettings.MusicVolume;
        Press(world, hands, Key.O, PadButton.Y);
        Assert.True(SettingsHudMediator.IsOpen(hud), "the settings did not open");
        Assert.True(runtime.Ui.Focus.IsActive, "the settings do not take the keys");
        var slider = hud.AdditionalHuds.OfType<SettingsHudMediator>().Single().View!.MusicSlider;
        var visited = Path(runtime.Ui.Focus.Focused);
        for (var i = 0; i < 10 && runtime.Ui.Focus.Focused != slider; i++)
        {
            var d = slider.RectTransform.ScreenRect.Center - runtime.Ui.Focus.Focused!.RectTransform.ScreenRect.Center;
            if (MathF.Abs(d.X) > MathF.Abs(d.Y)) Press(world, hands, d.X > 0 ? Key.RightArrow : Key.LeftArrow, d.X > 0 ? PadButton.DPadRight : PadButton.DPadLeft);
            else Press(world, hands, d.Y > 0 ? Key.UpArrow : Key.DownArrow, d.Y > 0 ? PadButton.DPadUp : PadButton.DPadDown);
            visited += " > " + Path(runtime.Ui.Focus.Focused);
        }
        Assert.True(runtime.Ui.Focus.Focused == slider, "the music slider was not reached: " + visited);
        Press(world, hands, Key.LeftArrow, PadButton.DPadLeft);
        Assert.True(GameSettings.MusicVolume < music, $"the music stayed at {GameSettings.MusicVolume}");
        Press(world, hands, Key.Escape, PadButton.B);
        Assert.False(SettingsHudMediator.IsOpen(hud), "the settings stayed open");
        Assert.Equal(0, runtime.Ui.Pointers.Presses);
    }

    private static string Path(Selectable? widget)
    {
        var path = "";
        for (var t = widget?.Transform; t != null; t = t.Parent) path = t.GameObject.Name + "/" + path;
        return path.Length == 0 ? "nothing" : path;
    }

    private static bool InHotel(TestWorld world) =>
        world.Session.Context?.Get<GameStateManager>().Current is GamePlayState;

    private static void Press(TestWorld world, BotHands hands, Key key, PadButton button)
    {
        if (hands == BotHands.Gamepad) world.Runtime.Gamepad.Press(button);
        else world.Runtime.Keys.Press(key);
        world.Step();
        if (hands == BotHands.Gamepad) world.Runtime.Gamepad.Release(button);
        else world.Runtime.Keys.Release(key);
        world.Step();
    }
}
