/*
 * Walks the player's body onto a coin, restarts the game on the same store and checks which coins
 * and how much money come back. The world variable is replaced by the one Restart returns, so the
 * tests dispose it in a finally block rather than with using, which does not allow reassignment.
 */
using Game;
using HotelGame.Tests.Player;
using Xunit;

namespace HotelGame.Tests.Boosters;

/// <summary>A coin is picked up once: saved per hotel and coin, so restarting does not pay it again.</summary>
public sealed class CoinPickupTests
{
    /// <summary>
    /// The wallet starts at 50, and hotel picks the level that is loaded.
    /// </summary>
    private static PlayerWorld Start(int hotel) =>
        PlayerWorld.Start(HotelScenes.FromContent(), store =>
            store.SetString("model", $$"""{"Cash":50,"Hotel":{{hotel}},"Inventories":[]}"""));

    /// <summary>
    /// Leaves out destroyed coins, so a picked one is not counted even if the search still returns
    /// it.
    /// </summary>
    private static List<CoinsPickup> Coins(PlayerWorld world)
    {
        var found = new List<CoinsPickup>();
        world.World.Context.Get<LevelView>().GameObject.GetComponentsInChildren(found);
        return found.FindAll(c => !c.IsDestroyed);
    }

    private static int Wallet(PlayerWorld world) => world.GameManager.Model.Cash;

    [Fact]
    public void Regression_a_picked_coin_stays_picked_after_a_restart_and_pays_nothing_again()
    {
        var world = Start(hotel: 1);
        try
        {
            world.StepSeconds(0.5f);
            var coins = Coins(world);
            Assert.Equal(5, coins.Count);
            var first = coins[0];
            var index = first.index;
            world.Body.Position = first.Transform.Position;
            // A coin can be taken only after its delay, so the body waits on it for that long and
            // half a second more.
            world.StepSeconds(CoinsPickup.PickupDelay + 0.5f);
            Assert.True(first.IsDestroyed);
            var paid = Wallet(world);
            // 50 at the start plus 10 for the one coin.
            Assert.Equal(60, paid);

            world = world.Restart();
            world.StepSeconds(1f);
            var left = Coins(world);
            Assert.Equal(4, left.Count);
            // The count alone could hide a different coin gone missing, so the picked one is also
            // looked for by its index.
            Assert.DoesNotContain(left, c => c.index == index);
            Assert.Equal(paid, Wallet(world));
        }
        finally
        {
            world.Dispose();
        }
    }

    [Fact]
    public void The_coins_of_a_hotel_not_yet_entered_are_all_there()
    {
        var world = Start(hotel: 1);
        try
        {
            world.StepSeconds(0.5f);
            world.Body.Position = Coins(world)[0].Transform.Position;
            world.StepSeconds(CoinsPickup.PickupDelay + 0.5f);
            // Moves the saved game to hotel 2 with the wallet kept; the restart below reads it
            // from the store.
            world.World.Store.SetString("model", $$"""{"Cash":{{Wallet(world)}},"Hotel":2,"Inventories":[]}""");

            world = world.Restart();
            world.StepSeconds(1f);
            Assert.Equal(2, world.GameManager.Model.Hotel);
            // A pick saved by coin index alone would leave four here, since a coin was taken in
            // hotel 1.
            Assert.Equal(5, Coins(world).Count);
        }
        finally
        {
            world.Dispose();
        }
    }
}
