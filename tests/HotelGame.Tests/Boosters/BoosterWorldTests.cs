/*
 * Starts a two-room hotel from a short JSON text and drives the booster hub, the pause menu and
 * the offer cards through their singletons and the world's managers. Time passes only when a test
 * steps the world, so durations are checked by stepping to just before and just after a limit.
 * Start seeds the store before the game reads it, and that is how a test sets the wallet, a cash
 * pile or the reception's level.
 */
using Game;
using Game.Boosters;
using Game.Level.Player.PlayerState;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.Boosters;

/// <summary>The booster hub, the pause menu and the tutorial in a small hotel, on the virtual clock.</summary>
public sealed class BoosterWorldTests
{
    /// <summary>
    /// The second room costs 30, which the default wallet of 100 can pay. The reception has two
    /// levels, 0 without a receptionist and 1 with one, so level 1 is its last.
    /// </summary>
    private const string Hotel = """
        { "rooms": [ { "at": [5, 0], "yaw": 90, "config": { "number": 0, "area": 1, "lvls": [ { } ] } },
                     { "at": [5, -6], "yaw": 90, "config": { "number": 1, "area": 1, "pricePurchase": 30, "lvls": [ { } ] } } ],
          "reception": { "at": [-4, -2], "desks": 1, "line": [ [-4, -3.5] ],
            "config": { "lvls": [ { "receptionistCount": 0 }, { "receptionistCount": 1 } ] } },
          "coins": [ [-8, 8] ] }
        """;

    /// <summary>
    /// Runs prepare after storing the default model, so a test can overwrite the wallet of 100 as
    /// well as add keys of its own.
    /// </summary>
    internal static FacilityWorld Start(Action<MemoryPreferenceStore>? prepare = null) =>
        FacilityWorld.Start(Hotel, store =>
        {
            store.SetString("model", """{"Cash":100,"Hotel":1,"Inventories":[]}""");
            prepare?.Invoke(store);
        });

    [Fact]
    public void A_second_magnet_inside_the_first_ones_window_lasts_its_own_three_seconds()
    {
        using var world = Start();
        var hub = MainManager.Instance!;
        hub.MagnetActive();
        world.StepSeconds(2f);
        hub.MagnetActive();
        // Now 3.5 s after the first magnet and 1.5 s after the second: still on only if the second
        // call renewed the window. The next step reaches 5.1 s, past the second one's end at 5 s.
        world.StepSeconds(1.5f);
        Assert.True(hub.is_Magnet);
        world.StepSeconds(1.6f);
        Assert.False(hub.is_Magnet);
    }

    [Theory]
    // Inside the pull radius the coin moves toward the player; outside it stays put.
    [InlineData(3f, true)]
    [InlineData(7f, false)]
    public void The_magnet_pulls_a_coin_within_five_metres_toward_the_player(float distance, bool pulled)
    {
        using var world = Start();
        var player = world.Get<GameManager>().Player!;
        var coin = world.LevelRoot.GetComponentInChildren<CoinsPickup>()!;
        world.StepSeconds(0.5f);
        // The coin is put on the player's +X side, so a pull lowers its X and the difference taken
        // below comes out positive.
        coin.Transform.Position = player.Transform.Position + new System.Numerics.Vector3(distance, 0f, 0f);
        var before = coin.Transform.Position;
        MainManager.Instance!.MagnetActive();
        world.StepSeconds(0.5f);
        var moved = before.X - coin.Transform.Position.X;
        if (pulled) Assert.True(moved > 0.05f, "the coin moved " + moved);
        else Assert.Equal(0f, moved, 3);
    }

    [Theory]
    // Standing on the reception's cash pile collects nothing.
    [InlineData(true)]
    // Standing on the second room's purchase spot pays nothing.
    [InlineData(false)]
    public void While_paused_nothing_is_collected_or_paid_and_continue_lets_the_player_go(bool onPile)
    {
        // Seeds the reception's pile with 20, so there is something to collect if the pause fails
        // to hold.
        using var world = Start(store => store.SetString("CashHotel1Reception0", "20"));
        var manager = world.Get<GameManager>();
        var pause = GamePlayManager.Instance!;
        var room = manager.Rooms[1].Model;
        var price = room.PricePurchase;
        pause.Game_Pause();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(pause.pause_panel!.ActiveSelf);
        var player = manager.Player!;
        player.Transform.Position = onPile ? manager.Reception!.ItemCashPile.Transform.Position : manager.Rooms[1].ItemBuyUpdate.Transform.Position;
        // The stick is held during the pause, so the player stays in the pause state despite
        // input, not for want of it.
        world.World.Runtime.Steering.Hold(0f, 1f);
        world.StepSeconds(2f);
        world.World.Runtime.Steering.Release();
        Assert.Equal(100, manager.Model.Cash);
        Assert.Equal(20, manager.Reception!.Model.Cash);
        Assert.Equal(price, room.PricePurchase);
        Assert.False(room.IsPurchased);
        Assert.IsType<PlayerPauseState>(player.State);

        pause.Continue_Game();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(pause.pause_panel.ActiveSelf);
        Assert.IsType<PlayerIdleState>(player.State);
        // The player still stands on the spot, so the wallet now moves: up from the pile or down
        // for the room. NotEqual covers both cases.
        world.StepSeconds(2f);
        Assert.NotEqual(100, manager.Model.Cash);
    }

    [Fact]
    public void Home_from_the_pause_menu_restores_time_and_leaves_the_hotel_for_the_menu()
    {
        using var world = Start();
        GamePlayManager.Instance!.Game_Pause();
        GamePlayManager.Instance.Home();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Contains(world.Log.Lines, l => l.Text == "pausehome");
        // The scene change needs frames to run, so the loaded scenes are checked only after a few
        // steps.
        world.Step(3);
        Assert.NotNull(world.World.Runtime.Scenes.FindLoaded("Menu"));
        Assert.Null(world.World.Runtime.Scenes.FindLoaded(0));
    }

    [Fact]
    public void The_speed_shoes_make_the_player_walk_faster_for_thirty_seconds()
    {
        using var world = Start();
        var player = world.Get<GameManager>().Player!;
        var normal = player.Model.WalkSpeed;
        MainManager.Instance!.SpeedUp();
        Assert.Equal(normal * MainManager.ShoesSpeedFactor, player.Model.WalkSpeed, 3);
        // One second before the shoes run out they still work; the 1.5 s after that end half a
        // second past the limit, where the speed must be back to the value read at the start.
        world.StepSeconds(MainManager.ShoesSeconds - 1f);
        Assert.True(MainManager.Instance.IsSpeedUp);
        world.StepSeconds(1.5f);
        Assert.Equal(normal, player.Model.WalkSpeed, 3);
    }

    [Fact]
    public void A_free_receptionist_granted_before_a_restart_is_still_waiting_and_is_taken_with_an_empty_wallet()
    {
        // The wallet of 0 replaces the default 100, so the level gained below can only come from
        // the grant. The grant is made before the restart and read from the new world's own
        // context, so it has to survive in the store.
        var world = Start(store => store.SetString("model", """{"Cash":0,"Hotel":1,"Inventories":[]}"""));
        world.Get<IReceptionistReward>().Grant();
        var restarted = new FacilityWorldAfterRestart(world);
        try
        {
            // The restarted game must get as far as play before its managers and the reception can
            // be used.
            restarted.World.Step(TestWorld.FramesToPlay);
            var reward = restarted.World.Context.Get<IReceptionistReward>();
            Assert.True(reward.BuyReception);
            var manager = restarted.World.Context.Get<GameManager>();
            var spot = manager.Reception!.ItemBuyUpdate;
            manager.Player!.Transform.Position = spot.Transform.Position;
            restarted.World.StepSeconds(1.5f);
            Assert.Equal(1, manager.Reception.Model.Lvl);
            // Taking the receptionist uses the grant up, so it cannot pay for a second one.
            Assert.False(reward.BuyReception);
        }
        finally
        {
            restarted.World.Dispose();
        }
    }

    [Fact]
    public void A_reward_panel_without_an_ad_grants_nothing_and_says_so()
    {
        using var world = Start();
        // Past the level's loading screen, which no panel opens over.
        world.StepSeconds(1.5f);
        var briefcase = BriefCase_Positions.Instance!;
        briefcase.BriefcaseReward();
        var panel = briefcase.SuitcasePanel!.GetComponent<RewardPanel>()!;
        panel.WatchButton.Click();
        Assert.Equal(100, world.Get<GameManager>().Model.Cash);
        Assert.Equal(RewardPanel.NoAdText, panel.StatusText);
    }

    [Fact]
    public void Coins_added_to_a_live_pile_stay_after_its_next_save()
    {
        using var world = Start();
        var manager = world.Get<GameManager>();
        var reception = manager.Reception!.Model;
        MainManager.Instance!.AddCoinsToPlaceCash(reception.ID, 7);
        Assert.Equal(7, reception.Cash);
        // Saves the live model's own amount. Had the 7 coins gone only to the store, this save
        // would write the model's old amount over them.
        manager.Model.SavePlaceCash(reception.ID, reception.Cash);
        Assert.Equal("7", world.Store.GetString("Cash" + reception.ID, ""));
    }

    [Theory]
    // Below its last level the reception can take a receptionist: offered.
    [InlineData(0, false, true)]
    // At its last level it cannot: never offered.
    [InlineData(1, false, false)]
    // One already waits to be taken: no second offer.
    [InlineData(0, true, false)]
    public void The_receptionist_offer_shows_only_while_the_reception_can_take_one(int receptionLvl, bool granted, bool offered)
    {
        // Sets the saved level under the reception's key before the start: 0 leaves one level to
        // go, 1 is the last in the hotel above.
        using var world = Start(store => store.SetInt("LvlHotel1Reception0", receptionLvl));
        if (granted) world.Get<IReceptionistReward>().Grant();
        var hub = MainManager.Instance!;
        // Before this time no card is due, and the two cases that expect no offer would pass
        // without testing anything.
        world.StepSeconds(OfferCards.FirstOfferAfter + 0.1f);
        hub.ReceptionBuy();
        // Offered as a card at the screen's edge; the panel waits for a tap.
        Assert.Equal(offered, OfferCards.Instance!.Showing == OfferKind.Receptionist);
        Assert.False(hub.ReceptionPanel!.ActiveSelf);
    }

    [Fact]
    public void A_declined_receptionist_offer_stays_away_until_the_next_offer_is_due()
    {
        using var world = Start();
        var hub = MainManager.Instance!;
        var offers = OfferCards.Instance!;
        world.StepSeconds(OfferCards.FirstOfferAfter + 0.1f);
        Assert.Equal(OfferKind.Receptionist, offers.Showing);
        // The tap opens the panel and the close button declines it, with no time stepped in
        // between. Asking again at once must bring no card.
        offers.Card.Click();
        Assert.True(hub.ReceptionPanel!.ActiveSelf);
        hub.ReceptionPanel.GetComponent<RewardPanel>()!.CloseButton.Click();
        hub.ReceptionBuy();
        Assert.Null(offers.Showing);
        // One second short of the gap there is still no card; two more seconds pass its end, and
        // the receptionist is offered again.
        world.StepSeconds(OfferCards.GapSeconds - 1f);
        Assert.Null(offers.Showing);
        world.StepSeconds(2f);
        Assert.Equal(OfferKind.Receptionist, offers.Showing);
    }
}
