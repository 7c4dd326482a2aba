using System.Numerics;
using Game;
using Game.AutoPlay;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.AutoPlay;

/// <summary>The bot on hotel 1 from a fresh save, on the virtual clock.</summary>
[Collection(WorldCollection.Name)]
public sealed class AutoPlayTests
{
    [Fact]
    public void From_a_fresh_save_the_bot_walks_the_hotel_earns_and_spends_with_every_rule_holding()
    {
        using var world = TestWorld.Start(HotelScenes.FromContent());
        AutoPlayer.Attach(world.Session, 7);
        var watch = PlayWatch.Attach(world.Session);
        // The hotel is built once the start and loading states have run.
        world.StepSeconds(2f);
        var longestStep = 0f;
        var framesSteered = 0;
        Vector3? last = null;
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
        foreach (PlayInvariant invariant in Enum.GetValues<PlayInvariant>()) Assert.Equal(0, watch.FailedFrames(invariant));
        Assert.DoesNotContain(world.Log.Lines, l => l.Level == LogLevel.Exception);

        // The pacing saw every purchase the books counted, each with what it cost, and the guests room 0 hosted.
        var pacing = Assert.Single(watch.Pacing.Hotels);
        var counted = PlayTally.PurchaseKinds.Sum(kind => ledger.Purchases(kind));
        Assert.Equal(counted, pacing.Purchases.Count);
        Assert.InRange(pacing.Purchases.Sum(p => p.Purchase.Price), 1, ledger.Spent);
        Assert.Contains(pacing.Purchases, p => p.Purchase is { Type: EntityType.Room, Id: "Hotel1Room1", Lvl: 0, Price: > 0 });
        Assert.True(pacing.GuestsByRoom["Hotel1Room0"] > 0);
        Assert.InRange(pacing.FreeRoomWhileWaiting, 0, pacing.Watched);
    }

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
    public void From_a_fresh_save_the_bot_finishes_hotel_1_within_90_game_minutes_and_a_restart_resumes_in_hotel_2()
    {
        var world = TestWorld.Start(HotelScenes.FromContent());
        try
        {
            AutoPlayer.Attach(world.Session, 11);
            var watch = PlayWatch.Attach(world.Session);
            // As the program runs it: the ad network is inside the program, so the free-receptionist offer can be taken.
            world.Runtime.Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
            while (world.Runtime.Clock.Time < 90 * 60 && watch.Tally.NextHotelEntered == null) world.StepSeconds(10f);

            var tally = watch.Tally;
            Assert.NotNull(tally.ElevatorBought);
            Assert.NotNull(tally.NextHotelEntered);
            Assert.True(tally.Bought(EntityType.Area) >= 2 && tally.Bought(EntityType.Room) >= 10);
            foreach (PlayInvariant invariant in Enum.GetValues<PlayInvariant>()) Assert.Equal(0, watch.FailedFrames(invariant));
            Assert.DoesNotContain(world.Log.Lines, l => l.Level == LogLevel.Exception);

            var before = Saved(world);
            Assert.Contains("Hotel1Room9 bought 1", before);
            world = world.Restart();
            world.StepSeconds(3f);
            var manager = world.Context.Get<GameManager>();
            Assert.Equal(2, manager.Model.Hotel);
            Assert.Equal(before, Saved(world));
        }
        finally
        {
            world.Dispose();
        }
    }

    /// <summary>The wallet, each hotel's level and progress, and every purchase and level of every place, as saved.</summary>
    private static string Saved(TestWorld world)
    {
        var manager = world.Context.Get<GameManager>();
        var model = manager.Model;
        var saved = new List<string> { "wallet " + model.Cash, "hotel " + model.Hotel };
        for (var hotel = 1; hotel <= 2; hotel++)
            saved.Add("hotel" + hotel + " lvl " + world.Store.GetInt("HotelLvl" + hotel, 1) + " progress " + world.Store.GetInt("HotelProgress" + hotel, 0));
        foreach (var room in manager.Rooms) saved.Add(room.Model.ID + " bought " + room.Model.IsPurchased + " lvl " + room.Model.Lvl);
        foreach (var area in manager.Areas) saved.Add(area.Model.ID + " bought " + area.Model.IsPurchased);
        for (var room = 0; room < 10; room++)
        {
            var id = "Hotel1Room" + room;
            saved.Add(id + " bought " + world.Store.GetInt("IsPurchased" + id, 0) + " lvl " + world.Store.GetInt("Lvl" + id, 0));
        }
        return string.Join("\n", saved);
    }

    [Fact]
    public void Two_runs_with_the_same_seed_play_the_same_game()
    {
        (Vector3 At, long Wallet) Run()
        {
            using var world = TestWorld.Start(HotelScenes.FromContent());
            AutoPlayer.Attach(world.Session, 3, steeringNoise: 0.5f);
            world.Runtime.Random.InitState(3);
            world.StepSeconds(90f);
            var manager = world.Context.Get<GameManager>();
            return (manager.Player!.Transform.Position, manager.Model.Cash);
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Cash_that_appears_in_the_wallet_without_being_earned_breaks_the_books_on_every_frame_after()
    {
        using var world = TestWorld.Start(HotelScenes.FromContent());
        var watch = PlayWatch.Attach(world.Session);
        world.StepSeconds(3f);
        Assert.Equal(0, watch.FailedFrames(PlayInvariant.CashConserved));

        world.Context.Get<GameManager>().Model.Cash += 5;
        world.Step(10);

        Assert.Equal(10, watch.FailedFrames(PlayInvariant.CashConserved));
        Assert.Single(world.Log.Lines, l => l.Text.StartsWith("Invariant cashConserved failed"));
        Assert.Equal(0, watch.FailedFrames(PlayInvariant.CashNotNegative));
    }
}
