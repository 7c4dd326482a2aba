/*
 * Drives awards of hotel progress through a ProgressWorld and checks what the flying sprites do
 * with them. An award is owed at once, and each landing sprite turns one owed unit into progress,
 * which may raise the level and open a level-up screen. The tests step the clock to moments
 * between landings, so their step lengths depend on the 1.75 s flight and the 0.1 s spacing.
 * Others restart the game or change the hotel midway, to check that what is owed or earned
 * survives in the store.
 */
using Game;
using Game.States;
using Game.UI;
using HotelGame.Tests.Outer;
using HotelGame.Tests.World;
using Xunit;

namespace HotelGame.Tests.Economy;

public sealed class ProgressSpritesTests
{
    // A sprite lands 1.75 s after it starts, and the next one starts 0.1 s later.
    private const float FirstLanding = 1.75f;

    [Fact]
    public void Progress_8_of_10_and_an_award_of_3_raise_the_level_at_the_second_sprite_and_the_stick_returns_at_1_95_s()
    {
        // One threshold of 10 with 8 already saved: three sprites take progress to 9, 10 and 11,
        // so the second one raises the level.
        using var world = ProgressWorld.Start(new[] { 10 }, progress: 8);

        world.Award(3);
        Assert.False(world.JoystickOn);
        Assert.Equal(3, world.Owed);

        // Stops at 1.80 s, between the landings at 1.75 and 1.85 s. The next two steps stop at
        // 1.90 and 2.00 s, again midway, so rounding of a frame cannot change the count.
        world.StepSeconds(FirstLanding + 0.05f);
        Assert.Equal((9, 1), (world.Progress, world.Lvl));
        Assert.Empty(world.LevelUps);

        world.StepSeconds(0.1f);
        Assert.Equal((10, 2), (world.Progress, world.Lvl));
        Assert.Single(world.LevelUps);
        Assert.False(world.JoystickOn);

        world.StepSeconds(0.1f);
        Assert.Equal(11, world.Progress);
        Assert.Equal(0, world.Owed);
        Assert.True(world.JoystickOn);
    }

    public static TheoryData<string, float[]> FrameLengths() => new()
    {
        { "60 frames a second", new[] { 1f / 60f } },
        { "30 frames a second", new[] { 1f / 30f } },
        { "uneven frames", new[] { 0.011f, 0.023f, 0.0165f, 0.031f, 0.007f } },
    };

    // Regression: the first sprite of a burst landed a frame early, 5 frames before the second at 60 frames a second.
    [Theory]
    [MemberData(nameof(FrameLengths))]
    public void Each_sprite_lands_on_the_first_frame_at_or_after_its_own_time_0_1_s_after_the_one_before(string why, float[] frames)
    {
        using var world = ProgressWorld.Start(new[] { 100 });
        var clock = world.World.World.Runtime.Clock;
        var landings = new List<(double Before, double At)>();
        var before = clock.Time;
        // The pair brackets the landing frame: the clock before its step and the clock once the
        // step has moved it.
        world.Sprites.ON_ONE_FINISHED += () => landings.Add((before, clock.Time));

        var awardedAt = clock.Time;
        world.Award(3);
        // The cap of 1000 frames ends the test with a failed count, not a hang, if a sprite never
        // lands.
        for (var i = 0; landings.Count < 3 && i < 1000; i++)
        {
            before = clock.Time;
            world.World.World.Runtime.Frames.Step(frames[i % frames.Length]);
        }

        Assert.Equal(3, landings.Count);
        for (var i = 0; i < 3; i++)
        {
            // Due times are 1.75, 1.85 and 1.95 s after the award. At 60 frames a second the first
            // falls right on the end of frame 105, so the small tolerance keeps rounding from
            // moving it to a neighbouring frame. The two conditions together allow just one frame:
            // it must end at or after the due time and begin before it.
            var due = awardedAt + FirstLanding + 0.1 * i;
            Assert.True(landings[i].At >= due - 1e-5 && landings[i].Before < due - 1e-5,
                $"{why}: sprite {i + 1} is due at {due - awardedAt:0.####} s and landed in the frame from {landings[i].Before - awardedAt:0.####} to {landings[i].At - awardedAt:0.####} s");
        }
    }

    [Theory]
    // "AddStars" 4 makes the next award exactly four sprites and is spent; the award after that flies in full.
    [InlineData(4, 3, 4, 0)]
    [InlineData(4, 2, 4, 0)]
    // Any other value is left alone and the award flies as it is.
    [InlineData(3, 5, 5, 3)]
    [InlineData(0, 1, 1, 0)]
    public void AddStars_4_sets_the_next_burst_to_four_sprites_and_other_values_leave_it(int addStars, int award, int sprites, int addStarsAfter)
    {
        using var world = ProgressWorld.Start(new[] { 100 });
        world.Store.SetInt("AddStars", addStars);

        world.Award(award);
        // Four seconds outlast the longest burst here: five sprites have landed by 2.15 s.
        world.StepSeconds(4f);
        Assert.Equal((sprites, sprites), (world.Arrivals, world.Progress));
        Assert.Equal(addStarsAfter, world.Store.GetInt("AddStars"));

        world.Award(award);
        world.StepSeconds(4f);
        // Shows whether the setting was spent. With 4 and an award of 3 the total is 4 + 3 = 7;
        // with 3 and an award of 5 it is 5 + 5 = 10.
        Assert.Equal(sprites + (addStarsAfter == 4 ? 4 : award), world.Progress);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void An_award_of_nothing_shows_nothing_and_leaves_the_stick_on(int award)
    {
        using var world = ProgressWorld.Start(new[] { 10 });

        world.Award(award);

        Assert.True(world.JoystickOn);
        Assert.Equal(0, world.Sprites.InFlight);
        // Waits well past the 1.75 s flight, so a sprite started by mistake would have landed and
        // been counted.
        world.StepSeconds(3f);
        Assert.Equal((0, 0, 0), (world.Arrivals, world.Progress, world.Owed));
    }

    [Fact]
    public void At_the_last_level_reaching_the_threshold_raises_nothing_and_progress_keeps_counting()
    {
        // The only threshold belongs to level 1, so a hotel at level 2 has none left to reach and
        // progress simply runs from 2 to 4.
        using var world = ProgressWorld.Start(new[] { 2 }, progress: 2, lvl: 2);

        world.Award(2);
        world.StepSeconds(3f);

        Assert.Equal((4, 2), (world.Progress, world.Lvl));
        Assert.Empty(world.LevelUps);
    }

    // Regression: the second level of a burst refreshed the open screen, so one screen stood for two levels.
    [Fact]
    public void A_burst_over_two_thresholds_raises_the_level_twice_and_each_level_gets_its_own_screen_in_turn()
    {
        using var world = ProgressWorld.Start(new[] { 2, 2 });
        // Read before the award, so the sums below show that each 500 arrives when its own screen
        // is closed and not when the level is raised.
        var cash = world.Cash;
        var levels = new List<int>();
        world.GameManager.LEVEL_CHANGED += levels.Add;

        world.Award(5);
        world.StepSeconds(3f);

        Assert.Equal(new[] { 2, 3 }, levels);
        Assert.Equal(5, world.Progress);
        // Both levels are already raised, yet one screen is open; the second appears only after
        // the first is closed.
        var first = Assert.Single(world.LevelUps);
        Assert.Equal(("2", "500"), (first.View!.LvlText, first.View.LevelCoinsText.Text));

        first.View.CloseButton.Click();
        Assert.Equal(cash + 500, world.Cash);
        var second = Assert.Single(world.LevelUps);
        Assert.NotSame(first, second);
        Assert.Equal(("3", "500"), (second.View!.LvlText, second.View.LevelCoinsText.Text));

        second.View.CloseButton.Click();
        Assert.Equal(cash + 1000, world.Cash);
        Assert.Empty(world.LevelUps);
        // Zero here means no reward is left to be paid again at a later start.
        Assert.Equal(0, world.Store.GetInt(LevelUpReward.Key));
        var starts = world.World.World.Events().FindAll(e => e.StartsWith("level_start_", StringComparison.Ordinal));
        Assert.Equal(new[] { "level_start_2", "level_start_3" }, starts);
    }

    [Fact]
    public void A_game_closed_with_a_level_up_screen_waiting_pays_both_rewards_at_the_next_start()
    {
        // Not held in a using, because Restart closes this game itself.
        var world = ProgressWorld.Start(new[] { 2, 2 });
        world.Award(5);
        world.StepSeconds(3f);
        Assert.Equal(1, Assert.Single(world.LevelUps).Waiting);
        // Neither reward has been paid yet: one level is on the open screen and one waits behind
        // it, so the restart must add 2 × 500.
        var cash = world.Cash;

        using var restarted = world.Restart();

        Assert.Equal(cash + 1000, restarted.Cash);
        Assert.Empty(restarted.LevelUps);
    }

    [Fact]
    public void A_second_award_during_a_burst_adds_to_it_and_each_sprite_counts_once()
    {
        using var world = ProgressWorld.Start(new[] { 100 });

        world.Award(3);
        // The second award comes at 0.3 s, so its sprites are due at 0.3 + 1.75 = 2.05 s and 0.1 s
        // later. The next step ends at 2.0 s, in the gap between the bursts, where the stick must
        // still be off.
        world.StepSeconds(0.3f);
        world.Award(2);
        // The first burst has landed (its last at 1.95 s); the second lands at 2.05 and 2.15 s.
        world.StepSeconds(1.7f);
        Assert.Equal(3, world.Arrivals);
        Assert.False(world.JoystickOn);
        world.StepSeconds(1f);

        Assert.Equal((5, 5, 0), (world.Arrivals, world.Progress, world.Owed));
        Assert.True(world.JoystickOn);
    }

    // Regression: closing the game mid-burst lost the sprites still flying, and the hotel could never level up again.
    [Fact]
    public void A_game_closed_during_a_burst_credits_the_rest_at_the_next_level_start_and_levels_up()
    {
        var world = ProgressWorld.Start(new[] { 5 });
        world.Award(5);
        // At 1.90 s two of the five sprites have landed, which leaves three units owed in the
        // store.
        world.StepSeconds(FirstLanding + 0.15f);
        Assert.Equal(2, world.Progress);

        using var restarted = world.Restart();
        // A single frame is enough, because the owed units are credited at the level start without
        // flying again: 2 + 3 reaches the threshold of 5.
        restarted.World.Step();

        Assert.Equal((5, 2, 0), (restarted.Progress, restarted.Lvl, restarted.Owed));
        Assert.Single(restarted.LevelUps);
    }

    // Regression: sprites still flying when the hotel changed credited the new hotel.
    [Fact]
    public void Sprites_in_flight_when_the_hotel_changes_stay_owed_to_the_hotel_that_earned_them()
    {
        using var world = ProgressWorld.Start(new[] { 50 }, hotels: 2);
        world.Award(4);
        world.StepSeconds(FirstLanding + 0.05f);
        Assert.Equal(1, world.Progress);

        world.GameManager.Model.Hotel = 2;
        world.GameManager.Model.Save();
        world.World.World.StartBehaviour.Context.Get<GameStateManager>().SwitchToState(new GameLoadLevelState());
        // Long enough for the three remaining sprites to have landed, had they gone on flying into
        // the second hotel.
        world.StepSeconds(3f);

        var hotel2 = world.World.World.StartBehaviour.Context.Get<GameManager>().Model;
        Assert.Equal(2, hotel2.Hotel);
        Assert.Equal(0, hotel2.LoadProgress());
        // The number at the end of the key is the hotel's, so the three units stay apart from
        // hotel 2's own count.
        Assert.Equal(3, world.Store.GetInt("ProgressOwed1"));
        Assert.Equal(0, world.Store.GetInt("ProgressOwed2"));
    }

    // Regression: the level-up reward was paid only on closing the screen, so a game closed on it lost the cash.
    [Fact]
    public void A_game_closed_on_the_level_up_screen_pays_the_reward_at_the_next_start()
    {
        var world = ProgressWorld.Start(new[] { 1 });
        world.Award(1);
        world.StepSeconds(2f);
        Assert.Single(world.LevelUps);
        var cash = world.Cash;

        using var restarted = world.Restart();

        Assert.Equal(cash + LevelUpHudMediator._reward, restarted.Cash);
        // The reward must be in the saved wallet as well as in memory, or closing the game again
        // would lose it.
        Assert.Contains("\"Cash\":" + (cash + 500), restarted.Store.GetString("model"));
        Assert.Empty(restarted.LevelUps);
    }
}
