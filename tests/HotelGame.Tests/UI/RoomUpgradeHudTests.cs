/*
 * Checks what follows when a room's level is paid: the upgrade screen opens, a card or a look is
 * chosen, and the fee, look, counters, progress and saved values change to match. The nested Hotel
 * wraps a player world and does the walking and paying, so a test usually buys a level, makes a
 * choice, lets a few seconds run and then reads the room, the store or the recorded events. Those
 * seconds matter, since the award's sprites hold the joystick until they land.
 */
using Game;
using Game.Analytics;
using Game.Modules.UISprites;
using Game.UI;
using HotelGame.Tests.Facilities;
using HotelGame.Tests.Player;
using Platform;
using Xunit;

namespace HotelGame.Tests.UI;

public sealed class RoomUpgradeHudTests
{
    /// <summary>Two levels to buy at 1 cash each, each upgrade awarding 2 progress.</summary>
    private const string Upgradable =
        "\"stayFee\": 3, \"updateProgressReward\": 2, \"lvls\": [ { }, { \"price\": 1 }, { \"price\": 1 } ]";

    private sealed class Hotel : IDisposable
    {
        public Hotel(PlayerWorld world)
        {
            World = world;
            world.World.Context.InstallByType(Analytics, typeof(IAnalyticsEvents));
        }

        public PlayerWorld World { get; private set; }

        public RecordingAnalytics Analytics { get; } = new();

        public MemoryPreferenceStore Store => World.World.Store;

        public RoomController Room(int number) => World.GameManager.Rooms[number];

        /// <summary>
        /// Null while no upgrade screen is open. SingleOrDefault throws on two, so a read also
        /// checks that the screens do not pile up.
        /// </summary>
        public RoomUpgradeHudMediator? Screen => World.HudManager.AdditionalHuds.OfType<RoomUpgradeHudMediator>().SingleOrDefault();

        public static Hotel Start(int rooms = 1, Action<MemoryPreferenceStore>? prepare = null, string config = Upgradable)
        {
            var entries = new string[rooms];
            for (var i = 0; i < rooms; i++) entries[i] = RoomWorld.Room(i, config: config);
            return new Hotel(RoomWorld.Start(100, 0, store =>
            {
                // Room 0 gets no key here; the others are marked as bought, so the player can
                // upgrade them at once. The caller's prepare runs afterwards and may overwrite
                // these values.
                for (var i = 1; i < rooms; i++) store.SetInt("IsPurchasedHotel1Room" + i, 1);
                prepare?.Invoke(store);
            }, entries));
        }

        /// <summary>Walks onto the room's upgrade spot, pays its next level and waits for the screen's cards.</summary>
        public RoomUpgradeHudMediator BuyLevel(int room)
        {
            World.Stick(0f, 1f);
            World.Step();
            World.Release();
            RoomWorld.StandOn(World, Room(room).ItemBuyUpdate);
            World.StepSeconds(0.5f);
            // Throwing stops a test at the failed purchase instead of at a later null. No screen
            // opens over another, so level-up notices must be closed before the next call.
            return Screen ?? throw new InvalidOperationException("The room upgrade screen did not open");
        }

        /// <summary>
        /// Rooms and screens fetched earlier belong to the world before, so ask Room again after
        /// this call.
        /// </summary>
        public void Restart() => World = World.Restart();

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Paying_a_level_opens_the_screen_on_the_room_with_one_slot_per_look_and_the_cards_of_the_new_level()
    {
        using var hotel = Hotel.Start();
        var room = hotel.Room(0);

        var screen = hotel.BuyLevel(0);

        // Two counts are in play: one paid level lifts the model's Lvl from 0 to 1, which the
        // screen shows as 2.
        Assert.Equal("Level 2", screen.View!.LvlText);
        Assert.Equal(2, hotel.Store.GetInt("RoomLevel"));
        Assert.Equal(room.View.InsideWalls.Icons.Count, screen.Slots.Count);
        Assert.Equal(new[] { 0, 1, 2 }, screen.Slots.Select(s => s.Index));
        Assert.False(hotel.World.Joystick.Enabled);
        Assert.Same(room.View.Transform, hotel.World.GameView.CameraController.Target);
        Assert.True(screen.View.Cards.Lvl2Group.ActiveSelf);
        Assert.False(screen.View.Cards.Lvl3Group.ActiveSelf);

        // Choosing a look closes the screen; the 3 seconds let the award's sprites land, which
        // frees the joystick for the second walk.
        screen.OnSlotClick(0);
        hotel.World.StepSeconds(3f);
        var second = hotel.BuyLevel(0);
        Assert.Equal("Level 3", second.View!.LvlText);
        Assert.True(second.View.Cards.Lvl3Group.ActiveSelf);
        Assert.False(second.View.Cards.Lvl2Group.ActiveSelf);
    }

    /// <summary>
    /// The look is the new level less one, whatever the card. The upgrade awards 2 progress and
    /// flies as many sprites, except with card 2, which flies 4.
    /// </summary>
    [Theory]
    // New level, card, stay fee, sprites flown, event, the room's look afterwards.
    [InlineData(2, 0, 6, 2, "Lv2_card_1", 1)]
    [InlineData(2, 1, 6, 2, "Lv2_card_2", 1)]
    [InlineData(2, 2, 10, 4, "Lv2_card_3", 1)]
    [InlineData(3, 0, 18, 2, "Lv3_card_1", 2)]
    [InlineData(3, 2, 25, 4, "Lv3_card_3", 2)]
    public void A_card_sets_the_fee_of_its_table_the_sprites_the_event_and_the_look(int newLvl, int card, int fee, int sprites, string evt, int look)
    {
        // The store takes the level before the purchase, counted from 0: for newLvl 3 it holds 1,
        // the purchase makes it 2 and the screen says level 3.
        using var hotel = Hotel.Start(prepare: store => store.SetInt("LvlHotel1Room0", newLvl - 2));
        var room = hotel.Room(0);
        var counter = newLvl == 2 ? "Lvl2Count" : "Lvl3Count";
        var flown = 0;
        var screen = hotel.BuyLevel(0);
        // Subscribed after the purchase and before the card, so the count holds only sprites that
        // land once the card is chosen.
        hotel.World.GameView.GetComponent<UISpritesModuleView>()!.ON_ONE_FINISHED += () => flown++;

        screen.View!.Cards.Room_Upgrade(card);
        hotel.World.StepSeconds(3f);

        Assert.Equal(fee, room.Model.StayFee);
        Assert.Equal(sprites, flown);
        Assert.Equal(0, hotel.Store.GetInt("AddStars"));
        Assert.Equal(1, hotel.Store.GetInt(counter));
        Assert.Contains(evt, hotel.Analytics.Events);
        Assert.Equal(look, room.Model.VisualIndex);
        Assert.Equal(look, hotel.Store.GetInt("VisualIndexHotel1Room0"));
        Assert.Equal(RoomCardStyle.ForLevel(newLvl)[card].Blanket, Blanket(room, look));
        Assert.Null(hotel.Screen);
        Assert.True(hotel.World.Joystick.Enabled);
        Assert.Same(hotel.World.Body, hotel.World.GameView.CameraController.Target);
    }

    // Regression: a chosen stay fee lived in memory only, so a restart made the upgraded room charge its old fee.
    [Fact]
    public void The_stay_fee_and_look_a_card_bought_survive_a_restart()
    {
        using var hotel = Hotel.Start();
        hotel.BuyLevel(0).View!.Cards.Room_Upgrade(2);
        hotel.World.StepSeconds(3f);

        hotel.Restart();
        hotel.World.Step(2);

        var room = hotel.Room(0);
        Assert.Equal(10, room.Model.StayFee);
        Assert.Equal(1, room.Model.VisualIndex);
        Assert.Equal(RoomCardStyle.Lvl2[2].Blanket, Blanket(room, 1));
    }

    // Regression: one counter shared by all rooms indexed the cards' tables, so another room was restyled and,
    // past the table's end, the card threw.
    [Fact]
    public void Rooms_upgraded_in_any_order_each_take_their_own_card()
    {
        // Room 1 goes to level 2 with card 0 (fee 6), room 0 to level 2 with card 2 (fee 10), then
        // room 1 to level 3 with card 1 (fee 18). Two cards of level 2 and one of level 3 give the
        // counters 2 and 1.
        using var hotel = Hotel.Start(rooms: 2);
        (int Room, int Card)[] upgrades = { (1, 0), (0, 2), (1, 1) };
        foreach (var (room, card) in upgrades)
        {
            hotel.BuyLevel(room).View!.Cards.Room_Upgrade(card);
            hotel.World.StepSeconds(3f);
        }

        Assert.Equal(RoomCardStyle.Lvl2[0].Blanket, Blanket(hotel.Room(1), 1));
        Assert.Equal(RoomCardStyle.Lvl3[1].Blanket, Blanket(hotel.Room(1), 2));
        Assert.Equal(18, hotel.Room(1).Model.StayFee);
        Assert.Equal(RoomCardStyle.Lvl2[2].Blanket, Blanket(hotel.Room(0), 1));
        Assert.Equal(10, hotel.Room(0).Model.StayFee);
        Assert.Equal((2, 1), (hotel.Store.GetInt("Lvl2Count"), hotel.Store.GetInt("Lvl3Count")));
        Assert.DoesNotContain(hotel.World.World.Log.Lines, l => l.Text.StartsWith("Error. Room upgrade card", StringComparison.Ordinal));
    }

    [Fact]
    public void A_slot_keeps_its_look_and_the_room_keeps_its_fee_when_no_card_was_bought()
    {
        using var hotel = Hotel.Start();
        var room = hotel.Room(0);
        var screen = hotel.BuyLevel(0);
        // Here -1 is no card: it must be ignored and leave the screen open for the slot click
        // below.
        screen.View!.Cards.Room_Upgrade(-1);
        Assert.NotNull(hotel.Screen);

        // Looks are not tied to the level: only one upgrade has been paid, and slot 2 can still be
        // chosen. The fee stays at the 3 of the room's config.
        screen.Slots[2].Button.Click();

        Assert.Equal(2, room.Model.VisualIndex);
        Assert.Equal(3, room.Model.StayFee);
        Assert.Null(hotel.Screen);
    }

    // Regression: a look chosen without a card took the fee of the last card bought in this run, so what a room
    // charged depended on which room had been upgraded before it.
    [Fact]
    public void A_look_chosen_without_a_card_keeps_the_rooms_fee_after_another_room_took_a_card()
    {
        using var hotel = Hotel.Start(rooms: 2);
        hotel.BuyLevel(0).View!.Cards.Room_Upgrade(2);
        hotel.World.StepSeconds(3f);

        hotel.BuyLevel(1).Slots[1].Button.Click();
        hotel.World.StepSeconds(3f);

        Assert.Equal(10, hotel.Room(0).Model.StayFee);
        Assert.Equal(3, hotel.Room(1).Model.StayFee);
        Assert.Equal(1, hotel.Room(1).Model.VisualIndex);
    }

    // Regression: from level 4 on a cheaper card set 18 over the 25 the best card of level 3 had set.
    [Fact]
    public void A_card_never_lowers_the_fee_the_room_already_charges()
    {
        const string fourLevels = "\"stayFee\": 3, \"updateProgressReward\": 2, \"lvls\": [ { }, { \"price\": 1 }, { \"price\": 1 }, { \"price\": 1 } ]";
        using var hotel = Hotel.Start(config: fourLevels);
        // The fee goes from 3 to 10, then to 25, and the third card, worth 18, must leave it
        // there. Three paid levels take Lvl to 3, the last of the four entries in lvls.
        foreach (var card in new[] { 2, 2, 0 })
        {
            hotel.BuyLevel(0).View!.Cards.Room_Upgrade(card);
            hotel.World.StepSeconds(3f);
            // The cards' progress reaches this small hotel's levels up to its last: each level-up and the ending are
            // answered before the next buy, as a player must, since no screen opens over another.
            hotel.World.CloseNotices();
        }

        var room = hotel.Room(0);
        Assert.Equal(3, room.Model.Lvl);
        Assert.Equal(25, room.Model.StayFee);
        hotel.Restart();
        hotel.World.Step(2);
        Assert.Equal(25, hotel.Room(0).Model.StayFee);
    }

    [Fact]
    public void A_closed_screen_ignores_late_slot_clicks_and_cards()
    {
        using var hotel = Hotel.Start();
        var room = hotel.Room(0);
        var screen = hotel.BuyLevel(0);
        screen.OnSlotClick(1);
        hotel.World.StepSeconds(3f);
        var progress = hotel.World.GameManager.Model.LoadProgress();

        // The test still holds the closed screen and its cards, as a late click would. Accepting
        // these calls could move the look to 2, raise the fee, count a card or award the progress
        // twice.
        screen.OnSlotClick(2);
        screen.View!.Cards.Room_Upgrade(2);
        hotel.World.StepSeconds(3f);

        Assert.Equal(1, room.Model.VisualIndex);
        Assert.Equal(3, room.Model.StayFee);
        Assert.Equal(0, hotel.Store.GetInt("Lvl2Count"));
        Assert.Equal(progress, hotel.World.GameManager.Model.LoadProgress());
    }

    // Regression: the upgrade award was made only when the screen closed, so a game closed on it lost the progress.
    [Fact]
    public void A_game_closed_on_the_upgrade_screen_gets_the_upgrade_award_at_the_next_start()
    {
        using var hotel = Hotel.Start();
        // No slot or card is chosen, so the award of 2 must not depend on the screen being
        // answered.
        hotel.BuyLevel(0);

        hotel.Restart();
        hotel.World.Step(2);

        Assert.Equal(2, hotel.World.GameManager.Model.LoadProgress());
        Assert.Equal(1, hotel.Room(0).Model.Lvl);
    }

    [Fact]
    public void On_an_installation_without_its_first_run_the_first_upgrade_screen_sets_every_room_to_2_a_stay_and_ends_the_first_run()
    {
        using var hotel = Hotel.Start(rooms: 2);
        hotel.Store.DeleteKey("FirstTime");
        // Taken before the screen opens. The screen is shown directly and not through a payment,
        // so no price comes off and the cash must come out equal.
        var cash = hotel.World.GameManager.Model.Cash;

        // Opened as the room's paid level opens it, before anything else redraws the gameplay HUD.
        RoomUpgradeHud.Show(hotel.World.HudManager, hotel.Room(0));

        Assert.Equal(new[] { 2, 2 }, hotel.World.GameManager.Rooms.Select(r => r.Model.StayFee));
        Assert.Equal(1, hotel.Store.GetInt("FirstTime"));
        // The gameplay HUD's own first-run grant is skipped from then on.
        hotel.World.GameManager.Model.SetChanged();
        Assert.Equal(cash, hotel.World.GameManager.Model.Cash);
    }

    [Fact]
    public void The_best_card_on_a_room_that_awards_nothing_leaves_no_four_sprites_behind_for_a_later_award()
    {
        // Without updateProgressReward the room awards nothing, so no award comes along to use up
        // the request for four sprites; it has to be cleared all the same.
        using var hotel = new Hotel(RoomWorld.Start(100, 0, RoomWorld.Room(0, config: "\"lvls\": [ { }, { \"price\": 1 } ]")));

        hotel.BuyLevel(0).View!.Cards.Room_Upgrade(RoomUpgrade.BestCard);
        hotel.World.StepSeconds(1f);

        Assert.Equal(0, hotel.Store.GetInt("AddStars"));
        Assert.Equal(0, hotel.World.GameManager.Model.LoadProgress());
    }

    [Fact]
    public void A_second_rooms_screen_closes_the_first_keeping_its_look_so_its_award_is_made()
    {
        using var hotel = Hotel.Start(rooms: 2);
        var first = hotel.BuyLevel(0);

        RoomUpgradeHud.Show(hotel.World.HudManager, hotel.Room(1));
        hotel.World.StepSeconds(3f);

        Assert.False(first.IsOpen);
        var second = Assert.Single(hotel.World.HudManager.AdditionalHuds.OfType<RoomUpgradeHudMediator>());
        Assert.Same(hotel.Room(1), second.Room);
        Assert.Equal(3, second.Slots.Count);
        Assert.Equal(0, hotel.Room(0).Model.VisualIndex);
        // Only room 0's level was paid, so the total is its single award of 2.
        Assert.Equal(2, hotel.World.GameManager.Model.LoadProgress());
    }

    /// <summary>
    /// Each look has its own mesh, so the colour is read from the mesh of the look asked for, even
    /// if the room has since moved on to another. A missing Blanket child ends in a null reference.
    /// </summary>
    private static Color32 Blanket(RoomController room, int look) =>
        room.View.Items[0].Available.Meshes[look].Transform.Find("Blanket")!.GameObject.GetComponent<ShapeRenderer>()!.Color;
}
