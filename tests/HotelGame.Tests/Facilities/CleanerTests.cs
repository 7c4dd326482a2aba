/*
 * Follows a cleaner from being offered for sale through hiring, walking, cleaning and going home,
 * and checks how it shares beds with the player. Start writes the saved values before the level is
 * built, so a test chooses whether the cleaner is hired, its level and whether a room begins used.
 * Work starts when a room switches to its used state or when the cleaner enters its idle state and
 * finds a free bed. A bed's registration with the game world shows whether it is still on offer:
 * the cleaner's taking it removes it.
 */
using System.Numerics;
using Game;
using Game.AutoPlay;
using Game.Level.Cleaner.CleanerState;
using Game.Level.Loading;
using Game.Level.Player.PlayerState;
using Game.Level.Room.RoomState;
using Game.States;
using HotelGame.Tests.Player;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.Facilities;

public sealed class CleanerTests
{
    // Area 1 around the start and area 2 to the north (bought); a two-bed room in each, and a cleaner of area 1
    // whose levels walk at 2, 4 and 5 m/s, the last for 3 once the hotel's progress reaches 5.
    private const string Hotel = """
        {
          "areas": [
            { "config": { "number": 1 }, "spot": [0, -4], "floors": [ { "at": [0, -1], "size": [20, 12] } ] },
            { "config": { "number": 2, "targetLvl": 1 }, "spot": [-6, 4], "floors": [ { "at": [0, 10], "size": [20, 10] } ] }
          ],
          "rooms": [
            { "at": [6, 0], "beds": 2, "config": { "number": 0, "area": 1, "lvls": [ { "cleaningTime": 1.5 } ] } },
            { "at": [6, 10], "beds": 2, "config": { "number": 1, "area": 2, "pricePurchase": 0, "lvls": [ { "cleaningTime": 1.5 } ] } }
          ],
          "cleaners": [ { "at": [-5, 1], "config": { "number": 1, "area": 1, "pricePurchase": 4,
            "lvls": [ { "speed": 2 }, { "speed": 4 }, { "targetUpdateProgress": 5, "price": 3, "speed": 5 } ] } } ]
        }
        """;

    /// <summary>
    /// Area 2 and its room are saved as bought in every test, which leaves the cleaner as the thing
    /// under test. The level is zero-based: lvl 1 selects the entry with speed 4. A room ID in
    /// usedRoom makes that room's beds dirty from the first frame.
    /// </summary>
    private static PlayerWorld Start(bool hired = true, int lvl = 0, int cash = 0, string? usedRoom = null) =>
        PlayerWorld.Start(new[] { LevelSceneBuilder.Definition("Hotel1", FacilityWorld.LevelOf(Hotel)) }, store =>
        {
            store.SetString("model", $$"""{"Cash":{{cash}},"Hotel":1,"Inventories":[]}""");
            store.SetInt("IsPurchasedHotel1Area2", 1);
            store.SetInt("IsPurchasedHotel1Room1", 1);
            if (hired) store.SetInt("IsPurchasedHotel1Cleaner1", 1);
            store.SetInt("LvlHotel1Cleaner1", lvl);
            if (usedRoom != null) store.SetInt("IsUsed" + usedRoom, 1);
        });

    /// <summary>
    /// The cleaner is reached through the entity module of the running level, so the game must
    /// already be in its play state; the cast fails otherwise.
    /// </summary>
    private static CleanerController Cleaner(PlayerWorld world)
    {
        var play = (GamePlayState)world.World.StartBehaviour.Context.Get<GameStateManager>().Current!;
        return play.LevelModules.OfType<EntityModule>().Single().Cleaners[0];
    }

    private static RoomController Room(PlayerWorld world, int number) => world.GameManager.Rooms.Find(r => r.Model.ID == "Hotel1Room" + number)!;

    /// <summary>
    /// Steps frame by frame and stops at the first frame where the condition holds, so the state
    /// can be examined right at the change. The final assertion turns a timeout into a failure.
    /// </summary>
    private static void StepUntil(PlayerWorld world, Func<bool> done, float seconds = 20f)
    {
        for (var t = 0f; t < seconds && !done(); t += TestWorld.FrameDelta) world.Step();
        Assert.True(done(), "did not happen within " + seconds + " s");
    }

    // Regression: cleaners were missing from the game manager's facilities, so the bot did not know their spots and
    // poured what it had into one it could not pay in full.
    [Fact]
    public void A_cleaner_is_among_the_facilities_and_the_bot_waits_until_it_can_pay_its_price()
    {
        using var world = Start(hired: false, cash: 3);
        world.Step();
        var cleaner = Cleaner(world);
        Assert.Contains(cleaner, world.GameManager.Entities);
        Assert.Same(cleaner.Model, BotSight.ModelBehind(world.GameManager, cleaner.ItemBuyUpdate));
        Assert.True(world.IsRegistered(cleaner.ItemBuyUpdate));

        var sight = new BotSight();
        sight.Look(world.World.Context, world.GameManager, world.GameManager.Player!, 0);
        // 3 in the wallet against a price of 4: the bot sees the spot but must pick nothing rather
        // than pay in part.
        Assert.Null(new BuyDecision().Pick(sight));
    }

    [Fact]
    public void A_hired_cleaner_cleans_the_first_bed_then_takes_the_second_on_its_way_home_and_comes_back_idle()
    {
        using var world = Start();
        var cleaner = Cleaner(world);
        var room = Room(world, 0);
        Assert.IsType<CleanerIdleState>(cleaner.State);
        var home = cleaner.UnitView.Transform.Position;

        room.SwitchToState(new RoomUsedState());

        // The cleaner reacts within the switch itself, before any frame is stepped. It claims the
        // first bed by taking it off offer, and leaves the second free for the player.
        Assert.IsType<CleanerWalkToItemState>(cleaner.State);
        Assert.False(world.IsRegistered(room.Items[0]));
        Assert.True(world.IsRegistered(room.Items[1]));
        StepUntil(world, () => cleaner.State is CleanerCleaningState);
        Assert.True(Vector3.Distance(room.Items[0].Transform.Position, cleaner.UnitView.Transform.Position) <= 0.05f);
        // Cleaning lasts 1.5 s: after 1.4 s the cleaner is still at work, and 0.2 s more brings
        // the total to 1.6 s and finishes the bed.
        world.StepSeconds(1.4f);
        Assert.IsType<CleanerCleaningState>(cleaner.State);
        world.StepSeconds(0.2f);

        // Home it goes, and at once to the second bed, still waiting.
        Assert.IsType<CleanerWalkToItemState>(cleaner.State);
        Assert.False(world.IsRegistered(room.Items[1]));
        StepUntil(world, () => cleaner.State is CleanerIdleState);
        Assert.IsType<RoomAvailableState>(room.State);
        Assert.True(Vector3.Distance(home, cleaner.UnitView.Transform.Position) <= 0.05f);
        // The fallback of 1 differs from the expected 0, so a missing key would fail the check.
        Assert.Equal(0, world.World.Store.GetInt(PlayerView.CleaningStateKey, 1));
    }

    [Fact]
    public void A_room_of_another_area_does_not_move_the_cleaner()
    {
        using var world = Start();
        var cleaner = Cleaner(world);

        Room(world, 1).SwitchToState(new RoomUsedState());
        world.StepSeconds(2f);

        Assert.IsType<CleanerIdleState>(cleaner.State);
        // The beds staying registered shows that none was claimed, which the idle state alone
        // would not prove.
        Assert.All(Room(world, 1).Items, bed => Assert.True(world.IsRegistered(bed)));
    }

    [Fact]
    public void A_bed_the_player_is_cleaning_is_not_taken_by_the_cleaner()
    {
        // The cleaner starts unhired so that the player reaches the first bed before it can look
        // for work; switching it to idle by hand then starts the search at a chosen moment.
        using var world = Start(hired: false, usedRoom: "Hotel1Room0");
        var cleaner = Cleaner(world);
        var room = Room(world, 0);
        RoomWorld.StandOn(world, room.Items[0]);
        Assert.IsType<PlayerCleaningState>(world.State);

        cleaner.SwitchToState(new CleanerIdleState());

        Assert.IsType<CleanerWalkToItemState>(cleaner.State);
        Assert.IsType<PlayerCleaningState>(world.State);
        StepUntil(world, () => cleaner.State is CleanerCleaningState);
        // Standing at the second bed proves which one was chosen; the state alone would be the
        // same for either.
        Assert.True(Vector3.Distance(room.Items[1].Transform.Position, cleaner.UnitView.Transform.Position) <= 0.05f);
    }

    [Fact]
    public void A_bed_the_player_finishes_in_the_frame_it_walks_off_is_not_cleaned_again_by_the_cleaner()
    {
        using var world = Start(hired: false, usedRoom: "Hotel1Room0");
        var cleaner = Cleaner(world);
        var bed = Room(world, 0).Items[0];
        RoomWorld.StandOn(world, bed);
        // The other bed is someone else's; the hired cleaner finds nothing to do.
        world.GameManager.RemoveItem(Room(world, 0).Items[1]);
        cleaner.SwitchToState(new CleanerIdleState());
        Assert.IsType<CleanerIdleState>(cleaner.State);

        // The last moment of cleaning and a touch of the stick in one frame: walking off offers the bed again just
        // before the player's work finishes it.
        bed.Model.Duration = 0.001f;
        world.Stick(0f, 1f);
        world.Step();
        world.Release();

        Assert.True(bed.Model.Duration <= 0f);
        // Looks at every frame for five seconds, since a cleaner that made a brief trip and came
        // back would be idle again at the end.
        for (var t = 0f; t < 5f; t += TestWorld.FrameDelta)
        {
            Assert.False(cleaner.State is CleanerCleaningState or CleanerWalkToItemState, $"the cleaner went for a clean bed ({cleaner.State})");
            world.Step();
        }
        Assert.IsType<CleanerIdleState>(cleaner.State);
    }

    [Theory]
    [InlineData(0, 2f)]
    [InlineData(1, 4f)]
    public void A_cleaner_walks_at_the_speed_of_its_level(int lvl, float speed)
    {
        using var world = Start(lvl: lvl);
        var cleaner = Cleaner(world);
        Assert.Equal(speed, cleaner.Model.Speed);

        Room(world, 0).SwitchToState(new RoomUsedState());
        world.Step();

        // The speed is read from the navigation agent after one step of walking, because the
        // model's value alone does not show that it reaches the movement.
        Assert.Equal(speed, cleaner.UnitView.NavigationAgent.Speed);
    }

    [Fact]
    public void After_its_first_level_the_next_is_offered_only_once_the_progress_reaches_its_target()
    {
        // At level 1 the next entry is level 2, which asks for progress 5 and costs 3, so its sign
        // and spot stay away for now.
        using var world = Start(lvl: 1);
        var cleaner = Cleaner(world);
        Assert.False(cleaner.View.HudView.GameObject.ActiveSelf);
        Assert.False(world.IsRegistered(cleaner.ItemBuyUpdate));

        // The progress is stored first and announced second, so that whoever reacts to the event
        // can already read the new value.
        world.World.Store.SetInt("HotelProgress1", 5);
        world.GameManager.FireProgressChanged(5);

        Assert.True(cleaner.View.HudView.GameObject.ActiveSelf);
        Assert.True(world.IsRegistered(cleaner.ItemBuyUpdate));
        Assert.Equal(3, cleaner.Model.PriceNextLvl);
    }

    [Fact]
    public void Hiring_a_cleaner_takes_its_price_awards_no_progress_shows_it_off_and_pauses_the_player()
    {
        using var world = Start(hired: false, cash: 10);
        var cleaner = Cleaner(world);
        Assert.IsType<CleanerReadyToPurchaseState>(cleaner.State);
        Assert.False(cleaner.UnitView.GameObject.ActiveSelf);
        var progress = 0;
        world.GameManager.ADD_GAME_PROGRESS += (_, p) => progress += p;

        RoomWorld.StandOn(world, cleaner.ItemBuyUpdate);
        world.Step(5);

        Assert.IsType<CleanerIdleState>(cleaner.State);
        // 10 in the wallet less the price of 4. Progress is summed over every award fired, so 0
        // means that hiring earned nothing.
        Assert.Equal(6, world.GameManager.Model.Cash);
        Assert.Equal(0, progress);
        Assert.True(cleaner.UnitView.GameObject.ActiveSelf);
        Assert.True(cleaner.UnitView.IsPlayingParticles);
        Assert.Same(cleaner.UnitView.Transform, world.GameView.CameraController.Target);
        Assert.IsType<PlayerPauseState>(world.State);
        Assert.Equal(1, world.World.Store.GetInt("IsPurchasedHotel1Cleaner1", 0));
        // The particles run for a limited time, so they are checked once right after hiring and
        // again when their duration has passed.
        world.StepSeconds(CleanerUnitView.ParticlesDuration);
        Assert.False(cleaner.UnitView.IsPlayingParticles);
    }
}
