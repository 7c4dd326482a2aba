/*
 * Plays a small hotel up to its last level and checks when the ending screen opens, what it shows
 * and how it is put away. ReachLastLevel leaves the level-up screen open; closing that screen and
 * stepping the world is what lets the ending appear. Restart carries the saved state into a new
 * world, which is how the tests tell an ending that was read from one that was not. The remaining
 * tests cover the saving of played time and its wording.
 */
using Game.Domain;
using Game.UI;
using HotelGame.Tests.Economy;
using Xunit;

namespace HotelGame.Tests.UI;

/// <summary>The ending: the last hotel's last level reached, read once, and the game going on after it.</summary>
public sealed class EndingTests
{
    private static EndingHudMediator[] Endings(ProgressWorld world) => world.HudManager.AdditionalHuds.OfType<EndingHudMediator>().ToArray();

    /// <summary>Level 2 is the last of a one-area hotel; the award of 3 from progress 8 reaches it.</summary>
    private static ProgressWorld ReachLastLevel(int hotels)
    {
        var world = ProgressWorld.Start(new[] { 10 }, progress: 8, hotels: hotels);
        world.Store.SetInt(PlayRecord.GuestsServedKey, 1234);
        // 2 h 5 min 30 s: the odd 30 seconds are dropped from the text, and they leave room for
        // the few seconds the test itself plays before the minute would change.
        world.Store.SetInt(PlayRecord.PlayedSecondsKey, 2 * 3600 + 5 * 60 + 30);
        world.Award(3);
        // The sprites land from 1.75 s on.
        world.StepSeconds(2.5f);
        return world;
    }

    [Theory]
    [InlineData(1, true)]
    // Hotel 1 of two is not the end: its elevator leads on.
    [InlineData(2, false)]
    public void The_ending_opens_after_the_level_up_screen_of_the_last_hotels_last_level(int hotels, bool ending)
    {
        using var world = ReachLastLevel(hotels);
        var levelUp = Assert.Single(world.LevelUps);
        // The ending must wait while the level-up screen is still open.
        Assert.Empty(Endings(world));

        levelUp.View!.CloseButton.Click();
        world.StepSeconds(0.1f);

        Assert.Equal(ending, Endings(world).Length == 1);
        if (!ending) return;
        var view = Endings(world)[0].View!;
        Assert.Equal("Guests served: 1,234", view.GuestsText);
        Assert.Equal("Time played: 2 h 05 min", view.TimeText);
        Assert.StartsWith("1 hotel run", view.BuiltText);
    }

    [Fact]
    public void Keep_playing_closes_the_ending_for_good_while_one_closed_unread_opens_again_at_the_next_start()
    {
        var world = ReachLastLevel(1);
        world.LevelUps[0].View!.CloseButton.Click();
        world.StepSeconds(0.1f);
        Assert.Single(Endings(world));

        // Closed with the ending open: it is back at the next start, with no level-up screen before it.
        var again = world.Restart();
        again.StepSeconds(0.5f);
        var ending = Assert.Single(Endings(again));
        Assert.Empty(again.LevelUps);

        ending.View!.KeepPlayingButton.Click();
        again.StepSeconds(0.5f);
        Assert.Empty(Endings(again));
        // Play goes on at the level reached: the joystick is back and the level stays 2.
        Assert.True(again.JoystickOn);
        Assert.Equal(2, again.Lvl);

        using var third = again.Restart();
        third.StepSeconds(0.5f);
        Assert.Empty(Endings(third));
    }

    [Fact]
    public void Esc_closes_the_ending_like_its_button_and_opens_nothing_over_the_game()
    {
        using var world = ReachLastLevel(1);
        world.LevelUps[0].View!.CloseButton.Click();
        world.StepSeconds(0.1f);
        Assert.Single(Endings(world));
        var keys = world.World.World.Runtime.Keys;

        // The key is held for one step and released in the next, so the game sees a single full
        // press.
        keys.Press(global::Platform.Key.Escape);
        world.World.Step();
        keys.Release(global::Platform.Key.Escape);
        world.World.Step();

        Assert.Empty(Endings(world));
        // The same Esc must not go on to open the settings once the ending is gone.
        Assert.Empty(world.HudManager.AdditionalHuds.OfType<SettingsHudMediator>());
        Assert.True(PlayRecord.EndingSeen);
    }

    [Fact]
    public void Played_seconds_are_saved_every_ten_seconds_and_the_rest_when_play_leaves_the_hotel()
    {
        var world = ProgressWorld.Start(new[] { 10 });
        world.StepSeconds(25f);
        // After 25 s the saves at 10 and 20 s are done and 5 s are still waiting, so the store
        // holds exactly 20.
        var saved = world.Store.GetInt(PlayRecord.PlayedSecondsKey);
        Assert.InRange(saved, 20, 20);

        world.World.World.StartBehaviour.Reload();
        world.StepSeconds(0.1f);
        // Leaving the hotel writes the waiting 5 s as well, 25 in all; the range allows for
        // rounding and the extra step.
        Assert.InRange(world.Store.GetInt(PlayRecord.PlayedSecondsKey), 24, 26);
        world.Dispose();
    }

    /// <summary>
    /// Seconds are cut off, not rounded: 3599 s is 59 min. From one hour on the minutes have two
    /// digits, hours run past 24 without turning into days, and a negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "0 min")]
    [InlineData(59 * 60 + 59, "59 min")]
    [InlineData(3600, "1 h 00 min")]
    [InlineData(26 * 3600 + 7 * 60, "26 h 07 min")]
    [InlineData(-5, "0 min")]
    public void Time_played_reads_in_minutes_then_hours(long seconds, string text) => Assert.Equal(text, EndingHudMediator.Duration(seconds));
}
