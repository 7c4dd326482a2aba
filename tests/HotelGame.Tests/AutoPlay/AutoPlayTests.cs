/*
 * Runs the autoplay bot through hotel 1 on stepped time and compares the outcome with the ledger,
 * the pacing record and the invariants that PlayWatch counts frame by frame. Two tests only read
 * the results of the shared Hotel1Playthrough, which the collection plays once, so they must not
 * change it. The other game tests start and dispose a TestWorld of their own and attach the bot or
 * the watch before the first step. The percentile theory needs no world at all.
 */
using System.Numerics;
using Game;
using Game.AutoPlay;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.AutoPlay;

/// <summary>The bot on hotel 1 from a fresh save or a fresh install, on the virtual clock.</summary>
[Collection(Hotel1Playthrough.Collection)]
public sealed class AutoPlayTests
{
    private readonly Hotel1Playthrough _play;

    public AutoPlayTests(Hotel1Playthrough play) => _play = play;

    [Fact]
    public void From_a_fresh_save_the_bot_walks_the_hotel_earns_and_spends_with_every_rule_holding()
    {
        using var world = TestWorld.Start(HotelScenes.FromContent());
        AutoPlayer.Attach(world.Session, 7);
        var watch = PlayWatch.Attach(world.Session);
        // The hotel is built once the start and loading states have run.
        world.StepSeconds(2f);
        // Stays 0 if the player never moves, which the lower bound of the range check below then
        // catches.
        var longestStep = 0f;
        var framesSteered = 0;
        // Null until a player has been seen, so the first sighting sets a starting point instead
        // of counting as a step.
        Vector3? last = null;
        // 10,800 steps, three minutes of play at 60 steps a second.
        for (var frame = 0; frame < 60 * 180; frame++)
        {
            world.Step();
            if (world.Runtime.Steering.IsHeld) framesSteered++;
            var player = world.Context.Get<GameManager>().Player;
            if (player == null) continue;
            var at = player.Transform.Position;
            if (last is { } before) longestStep = MathF.Max(longestStep, Vector3.Distance(before, at));
            last = at;
        }

        var ledger = world.Context.Get<GameManager>().Ledger;
        Assert.True(ledger.Earned(CashSource.Entrance) > 0 && ledger.Earned(CashSource.Stay) > 0);
        Assert.True(ledger.Spent > 0);
        Assert.True(ledger.Purchases(EntityType.Room) >= 1);
        // Walked there by the stick: never further in a frame than the walking speed allows, never put anywhere.
        Assert.True(framesSteered > 60 * 30);
        Assert.InRange(longestStep, 0.001f, 0.2f);
        // The counts are totals since the watch was attached, so a rule broken on one frame and
        // mended on the next still fails here.
        foreach (PlayInvariant invariant in Enum.GetValues<PlayInvariant>()) Assert.Equal(0, watch.FailedFrames(invariant));
        Assert.DoesNotContain(world.Log.Lines, l => l.Level == LogLevel.Exception);

        // The pacing saw every purchase the books counted, each with what it cost, and the guests room 0 hosted.
        var pacing = Assert.Single(watch.Pacing.Hotels);
        var counted = PlayTally.PurchaseKinds.Sum(kind => ledger.Purchases(kind));
        Assert.Equal(counted, pacing.Purchases.Count);
        // The recorded prices may add up to less than the ledger's total spending, but never to
        // more, and not to nothing.
        Assert.InRange(pacing.Purchases.Sum(p => p.Purchase.Price), 1, ledger.Spent);
        Assert.Contains(pacing.Purchases, p => p.Purchase is { Type: EntityType.Room, Id: "Hotel1Room1", Lvl: 0, Price: > 0 });
        Assert.True(pacing.GuestsByRoom["Hotel1Room0"] > 0);
        Assert.InRange(pacing.FreeRoomWhileWaiting, 0, pacing.Watched);
    }

    /// <summary>
    /// Nearest rank picks a value that is in the list: of three gaps the median is the 2nd smallest
    /// and the 90th percentile the 3rd (0.9 x 3 = 2.7, rounded up), giving 20 and 30. Of ten, the
    /// median is the 5th smallest, 5, not the average 5.5. The second case is unsorted on purpose,
    /// as gaps come in the order of play.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5 }, 5, 5, 5)]
    [InlineData(new double[] { 30, 10, 20 }, 20, 30, 30)]
    // Nearest rank: the 90th percentile of ten is the ninth smallest, not the largest.
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 100 }, 5, 9, 100)]
    public void Purchase_gaps_are_summed_up_by_median_90th_percentile_and_largest(double[] gaps, double median, double p90, double max)
    {
        var spread = PacingReport.Spread(gaps.ToList());
        Assert.Equal(median, (double)spread["median"]!);
        Assert.Equal(p90, (double)spread["p90"]!);
        Assert.Equal(max, (double)spread["max"]!);
    }

    [Fact]
    public void From_a_fresh_install_the_bot_finishes_hotel_1_within_90_game_minutes_with_every_rule_holding()
    {
        var tally = _play.Tally;
        Assert.NotNull(tally.ElevatorBought);
        // This holds the time limit: the playthrough stops at 90 game minutes or once hotel 2 is
        // entered, so running out of time leaves this null.
        Assert.NotNull(tally.NextHotelEntered);
        Assert.True(tally.Bought(EntityType.Area) >= 2 && tally.Bought(EntityType.Room) >= 10);
        foreach (var (invariant, frames) in _play.FailedFrames) Assert.True(frames == 0, $"{invariant} failed on {frames} frames");
        Assert.DoesNotContain(_play.Lines, l => l.Level == LogLevel.Exception);
        // Looks for a piece of the joined snapshot text, whose last lines read rooms 0 to 9 of
        // hotel 1 straight from the store.
        Assert.Contains("Hotel1Room9 bought 1", _play.Saved);
    }

    [Fact]
    public void A_restart_after_hotel_1_is_finished_resumes_in_hotel_2_with_everything_it_saved()
    {
        Assert.Equal(2, _play.HotelAfterRestart);
        // The snapshot adds owed and pending progress to the credited progress, so crediting it
        // during the restart does not make the two texts differ.
        Assert.Equal(_play.Saved, _play.SavedAfterRestart);
        Assert.DoesNotContain(_play.LinesAfterRestart, l => l.Level == LogLevel.Exception);
    }

    [Fact]
    public void Two_runs_with_the_same_seed_play_the_same_game()
    {
        (Vector3 At, long Wallet) Run()
        {
            using var world = TestWorld.Start(HotelScenes.FromContent());
            AutoPlayer.Attach(world.Session, 3, steeringNoise: 0.5f);
            // The bot's seed and the runtime's random are set separately; both must be fixed for
            // two runs to match.
            world.Runtime.Random.InitState(3);
            world.StepSeconds(90f);
            var manager = world.Context.Get<GameManager>();
            return (manager.Player!.Transform.Position, manager.Model.Cash);
        }

        // Compared exactly, with no tolerance: any drift in position or wallet over the 90 seconds
        // fails.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Cash_that_appears_in_the_wallet_without_being_earned_breaks_the_books_on_every_frame_after()
    {
        using var world = TestWorld.Start(HotelScenes.FromContent());
        var watch = PlayWatch.Attach(world.Session);
        world.StepSeconds(3f);
        Assert.Equal(0, watch.FailedFrames(PlayInvariant.CashConserved));

        // Changes the model directly, past the ledger, so wallet and books disagree by 5 from here
        // on.
        world.Context.Get<GameManager>().Model.Cash += 5;
        world.Step(10);

        Assert.Equal(10, watch.FailedFrames(PlayInvariant.CashConserved));
        // Ten failed frames but a single log line: the watch counts each frame and reports the
        // broken rule once.
        Assert.Single(world.Log.Lines, l => l.Text.StartsWith("Invariant cashConserved failed"));
        Assert.Equal(0, watch.FailedFrames(PlayInvariant.CashNotNegative));
    }
}
