using System.Globalization;
using System.Text.RegularExpressions;
using HotelGame.Tests.Facilities;
using HotelGame.Tests.Player;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.Economy;

/// <summary>
/// A game killed at any moment keeps every unit of cash: each unit paid or collected moves in one commit, so
/// at every point where writes become durable the wallet and where the cash went add up to the same sum.
/// </summary>
public sealed partial class OneCommitTests
{
    // Regression: the wallet and what was paid were two commits; a kill between them lost the unit. A level
    // bought must not come apart from the paid amount it clears either.
    [Theory]
    [MemberData(nameof(EveryKindWorld.PayingPlaces), MemberType = typeof(EveryKindWorld))]
    public void Paying_keeps_the_saved_wallet_and_what_was_paid_together_at_every_commit(string id, bool level)
    {
        using var world = EveryKindWorld.Start(cash: 10);
        var (spot, model) = EveryKindWorld.Place(world, id);
        var sums = new List<long>();
        world.Store.Durable += () => sums.Add(Saved(world.Store, id, level));

        EveryKindWorld.Pay(spot, EveryKindWorld.Price);

        Assert.True(level ? model.Lvl == 1 : model.IsPurchased);
        Assert.NotEmpty(sums);
        Assert.All(sums, sum => Assert.Equal(10, sum));
    }

    [Fact]
    public void Collecting_keeps_the_saved_pile_and_wallet_together_at_every_commit()
    {
        using var world = EveryKindWorld.Start(cash: 10, store => store.SetString("CashHotel1Room0", "4"));
        var room = world.Context.Get<global::Game.GameManager>().Rooms[0];
        var sums = new List<long>();
        world.Store.Durable += () => sums.Add(Wallet(world.Store) + long.Parse(world.Store.GetString("CashHotel1Room0", "0"), CultureInfo.InvariantCulture));

        EveryKindWorld.Pay(room.ItemCashPile, 4);

        Assert.Equal(0, room.Model.Cash);
        Assert.NotEmpty(sums);
        Assert.All(sums, sum => Assert.Equal(14, sum));
    }

    // The HUD saves "MyCash" for the pause panel when the wallet changes. Outside the frame's batch it would be a
    // second commit, and a kill between the two would leave it off the wallet by a unit.
    [Theory]
    [InlineData("Hotel1Room1")]
    [InlineData("Hotel1Cleaner2")]
    // null: the room's cash pile, collected.
    [InlineData(null)]
    public void Each_collecting_or_paying_frame_is_one_commit_with_MyCash_equal_to_the_saved_wallet(string? payingPlace)
    {
        using var world = EveryKindWorld.Start(cash: 10, store => store.SetString("CashHotel1Room0", "4"));
        var spot = payingPlace == null
            ? world.Context.Get<global::Game.GameManager>().Rooms[0].ItemCashPile
            : EveryKindWorld.Place(world, payingPlace).Spot;
        var commits = 0;
        var mismatches = new List<string>();
        world.Store.Durable += () =>
        {
            commits++;
            var wallet = Wallet(world.Store);
            var shown = world.Store.GetInt("MyCash", -1);
            if (shown != wallet) mismatches.Add("MyCash " + shown + ", wallet " + wallet);
        };

        for (var frame = 1; frame <= 3; frame++)
        {
            EveryKindWorld.Pay(spot, 1);
            Assert.Equal(frame, commits);
        }

        Assert.Equal(payingPlace == null ? 13 : 7, Wallet(world.Store));
        Assert.Empty(mismatches);
    }

    // Regression: the first-run marker and the grant were two commits (a kill between lost the grant for good), and
    // a wallet changed outside a spot (a coin, a gift: notified before it is saved) had "MyCash" a commit apart.
    [Fact]
    public void Outside_spots_every_commit_keeps_the_first_run_grant_and_MyCash_with_the_saved_wallet()
    {
        var problems = new List<string>();
        using var world = PlayerWorld.Start(prepareStore: store => store.Durable += () => Check(store, problems));
        var model = world.GameManager.Model;

        model.Credit(10);
        model.SetChanged();
        model.Save();

        Assert.Equal(60, Wallet(world.World.Store));
        Assert.Empty(problems);

        static void Check(MemoryPreferenceStore store, List<string> problems)
        {
            if (!store.HasKey("model"))
            {
                if (store.GetInt("FirstTime") == 1) problems.Add("FirstTime saved before the grant");
                return;
            }
            var wallet = Wallet(store);
            if (store.GetInt("MyCash", -1) != wallet) problems.Add("MyCash " + store.GetInt("MyCash", -1) + ", wallet " + wallet);
        }
    }

    /// <summary>The saved wallet plus what the saved values say went into the place.</summary>
    private static long Saved(MemoryPreferenceStore store, string id, bool level) => level
        ? Wallet(store) + store.GetInt("LvlPricePaid" + id) + EveryKindWorld.Price * store.GetInt("Lvl" + id)
        : Wallet(store) + store.GetInt("PricePaid" + id) + (store.GetInt("IsPurchased" + id) == 1 ? EveryKindWorld.Price : 0);

    private static long Wallet(MemoryPreferenceStore store) =>
        long.Parse(CashField().Match(store.GetString("model", "")).Groups[1].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex("\"Cash\":(\\d+)")]
    private static partial Regex CashField();
}
