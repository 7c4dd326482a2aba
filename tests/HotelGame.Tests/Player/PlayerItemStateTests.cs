/*
 * Follows the player through the work that spots ask for: cleaning, reception, cash, the elevator
 * and the handling of rolls. Most tests place a spot with world.Spot and call StepPastSecondTick,
 * so that the idle player's search, which runs about once a second, finds it and enters the
 * matching state. Starting work takes the spot out of the registry; leaving early puts it back,
 * while finishing raises ITEM_FINISHED and leaves it out. The tests then read the state, the
 * registry, the carried rolls, the store and the log.
 */
using System.Numerics;
using Game;
using HotelGame.Tests.World;
using Game.Level.Inventory;
using Game.Level.Player.PlayerState;
using Game.UI;
using Platform;
using Xunit;

namespace HotelGame.Tests.Player;

public sealed class PlayerItemStateTests
{
    /// <summary>
    /// The short durations are left to run out and the 30 s ones are abandoned. The cash pile has
    /// duration 0 but does not finish by itself, so it is paired with walking away.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Clean, 0.5f, false, true)]
    [InlineData(ItemType.Clean, 30f, true, false)]
    [InlineData(ItemType.ReceptionDesk, 1f, false, true)]
    [InlineData(ItemType.ReceptionDesk, 30f, true, false)]
    [InlineData(ItemType.CashPile, 0f, true, false)]
    public void Work_left_unfinished_goes_back_to_the_registry_and_finished_work_stays_out(
        ItemType type, float duration, bool walkAway, bool finishes)
    {
        using var world = PlayerWorld.Start();
        var spot = world.Spot(type, duration);
        var finished = 0;
        spot.ITEM_FINISHED += _ => finished++;
        world.StepPastSecondTick();
        Assert.IsAssignableFrom<PlayerItemState>(world.State);
        // A spot being worked on is out of the registry, so a search cannot pick it a second time.
        Assert.False(world.IsRegistered(spot));

        if (walkAway)
        {
            world.StepSeconds(0.5f);
            world.Stick(0f, 1f);
            world.Step();
            Assert.IsType<PlayerWalkState>(world.State);
        }
        else
        {
            // Part of the duration may already have passed in the tick steps. The extra 0.1 s
            // covers rounding in the countdown.
            world.StepSeconds(duration + 0.1f);
            Assert.IsType<PlayerIdleState>(world.State);
        }

        Assert.Equal(finishes ? 1 : 0, finished);
        // The registry is the exact opposite of finishing: abandoned work can be found again,
        // finished work cannot unless a listener adds it back.
        Assert.Equal(!finishes, world.IsRegistered(spot));
    }

    [Fact]
    public void Cleaning_runs_the_bed_down_by_the_frame_time_and_its_fill_bar_hears_every_step()
    {
        using var world = PlayerWorld.Start();
        var bed = world.Spot(ItemType.Clean, duration: 2f);
        world.StepPastSecondTick();
        Assert.IsType<PlayerCleaningState>(world.State);
        // Cleaning may already have used some of the 2 s, so the remaining time is read here and
        // not assumed.
        var left = bed.Model.Duration;
        var notices = new Notices();
        // The observer joins only now, so its count starts with the 30 steps below: one notice a
        // frame, and 30/60 = 0.5 s off the duration.
        bed.Model.AddObserver(notices);

        world.Step(30);

        Assert.Equal(left - 0.5f, bed.Model.Duration, 0.001f);
        Assert.Equal(30, notices.Count);
        Assert.Equal("Idle", world.Player.View.Animator.GetCurrentStateName());
        var trace = world.World.Log.Lines.Where(l => l.Text is "Player Cleaning State" or "Initialize" or "Dispose").Select(l => l.Text).ToArray();
        // There is no "Dispose" line because the cleaning state is still running.
        Assert.Equal(new[] { "Player Cleaning State", "Initialize" }, trace);
        Assert.DoesNotContain(world.World.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Touching_the_stick_in_the_frame_the_bed_is_done_walks_first_then_finishes_the_bed_once()
    {
        using var world = PlayerWorld.Start();
        var bed = world.Spot(ItemType.Clean, duration: 30f);
        var finished = 0;
        bed.ITEM_FINISHED += _ => finished++;
        world.StepPastSecondTick();
        Assert.IsType<PlayerCleaningState>(world.State);
        // With exactly one frame of work left, the next step has to handle both the stick and the
        // end of the bed.
        bed.Model.Duration = TestWorld.FrameDelta;
        var before = world.PlayerStateChanges().Count;

        world.Stick(0f, 1f);
        world.Step();

        // Both changes happen within one step: the stick switches to walking, then the finished
        // bed switches to idle. The stick is still held, so the next step walks again.
        Assert.Equal(new[] { "PlayerWalkState", "PlayerIdleState" }, world.PlayerStateChanges().Skip(before));
        Assert.Equal(1, finished);
        Assert.False(world.IsRegistered(bed));
        world.Step();
        Assert.IsType<PlayerWalkState>(world.State);
        Assert.Equal(1, finished);
        // Walking away normally puts a spot back, so this makes sure that the finished bed was not
        // registered again on the way out.
        Assert.False(world.IsRegistered(bed));
    }

    [Fact]
    public void Standing_on_an_empty_cash_pile_keeps_the_player_there_firing_every_frame_without_effect()
    {
        using var world = PlayerWorld.Start();
        var cash = world.GameManager.Model.Cash;
        var pile = world.Spot(ItemType.CashPile);
        var events = 0;
        var finished = 0;
        pile.PLAYER_ON_ITEM += _ => events++;
        pile.ITEM_FINISHED += _ => finished++;
        world.StepPastSecondTick();
        Assert.IsType<PlayerOnItemState>(world.State);
        // The tick steps may already have fired events after the state was entered, so they are
        // subtracted: 180 frames must add exactly 180.
        var entered = events;

        world.Step(180);

        Assert.Equal(180, events - entered);
        Assert.Equal(0, finished);
        Assert.Equal(0f, pile.Model.Duration);
        Assert.Equal(cash, world.GameManager.Model.Cash);
        Assert.IsType<PlayerOnItemState>(world.State);
        // The state was entered once and kept, not left and entered again during the three
        // seconds.
        Assert.Single(world.PlayerStateChanges(), "PlayerOnItemState");
    }

    [Theory]
    [InlineData(ItemType.CashPile)]
    [InlineData(ItemType.BuyUpdate)]
    public void Stepping_onto_a_spot_hides_the_tutorial_cash_arrow_for_good(ItemType type)
    {
        using var world = PlayerWorld.Start();
        var arrow = new GameObject("CashArrow");
        // The object is created inactive so that Arrows is filled in before the component becomes
        // active.
        var tutorial = new GameObject("Tutorial", false).AddComponent<TutorialManagement>();
        // The cash arrow sits at index 1; the empty entry at index 0 only holds that position.
        tutorial.Arrows = new GameObject?[] { null, arrow };
        tutorial.GameObject.SetActive(true);
        world.Spot(type);

        world.StepPastSecondTick();

        Assert.IsType<PlayerOnItemState>(world.State);
        Assert.False(arrow.ActiveSelf);
        // Both keys are written to the store, so the arrow's removal is recorded beyond this scene
        // object.
        Assert.Equal(1, world.World.Store.GetInt("CashPick", 0));
        Assert.Equal(1, world.World.Store.GetInt("CashArrow", 0));
        GameObject.Destroy(tutorial.GameObject);
        // The instance is static and would outlive the test if destroying the object did not clear
        // it.
        Assert.Null(TutorialManagement.instance);
    }

    [Fact]
    public void The_elevator_spot_opens_the_hotel_list_once_per_entry_and_a_closed_list_is_gone_before_the_next_opens()
    {
        using var world = PlayerWorld.Start();
        world.Spot(ItemType.ShowHud);

        world.StepPastSecondTick();
        // Three seconds leave room for several more searches, so a single list shows that staying
        // on the spot does not open another.
        world.StepSeconds(3f);

        Assert.IsType<PlayerElevatorState>(world.State);
        Assert.Equal(1, HotelLists(world));
        var hud = world.HudManager.AdditionalHuds.OfType<HotelsHudMediator>().Single();
        var view = hud.View!;
        Assert.True(view.IsActive);

        // Closing the list pauses the player; a touch and a release later, the next search enters again.
        Tap(world, 910f, 180f);
        Assert.IsType<PlayerPauseState>(world.State);
        Assert.False(view.IsActive);
        // The view is hidden at once on closing, but its mediator leaves AdditionalHuds later, so
        // time has to pass before the count is 0.
        world.StepSeconds(2f);
        Assert.Equal(0, HotelLists(world));
        // Touching the stick without deflection and letting go brings the player from pause back
        // to idle, where it searches again.
        world.Stick(0f, 0f);
        world.Step();
        world.Release();
        world.Step();
        world.StepPastSecondTick();

        Assert.IsType<PlayerElevatorState>(world.State);
        Assert.Equal(1, HotelLists(world));
        // This is the view taken from the first list: it is shown again, but under a new mediator,
        // as the next check proves.
        Assert.True(view.IsActive);
        Assert.NotSame(hud, world.HudManager.AdditionalHuds.OfType<HotelsHudMediator>().Single());
    }

    [Fact]
    public void Taking_a_roll_flies_it_from_the_shelf_to_the_slot_above_the_stack_and_the_shelf_gives_it_on_finishing()
    {
        using var world = PlayerWorld.Start();
        world.Carry(2);
        var flights = new List<(InventoryType Type, Vector3 From, Vector3 To, float Time)>();
        world.GameManager.FLY_INVENTORY_ITEM += (type, from, to, time) => flights.Add((type, from, to, time));
        var shelf = world.Spot(ItemType.UtilityToiletPaper, duration: 0.3f);
        // The roll is added by this listener when the shelf finishes; the player's state only
        // starts the flight.
        shelf.ITEM_FINISHED += _ => world.GameManager.Model.Inventories.Add(InventoryType.ToiletPaper);

        world.StepPastSecondTick();

        var flight = Assert.Single(flights);
        Assert.Equal(InventoryType.ToiletPaper, flight.Type);
        Assert.Equal(shelf.Transform.Position, flight.From);
        // With 2 rolls carried, the flight ends at position 3, one above the current stack.
        Assert.Equal(world.Player.GetInventoryPosition(3), flight.To);
        // The flight lasts as long as the shelf's work, so the roll lands about when it is given.
        Assert.Equal(0.3f, flight.Time, 0.02f);
        world.StepSeconds(0.4f);
        Assert.Equal(3, world.GameManager.Model.Inventories.Count);
        Assert.IsType<PlayerIdleState>(world.State);
    }

    [Theory]
    [InlineData(ItemType.ToiletCabine)]
    [InlineData(ItemType.Dustbin)]
    public void Handing_over_or_throwing_away_takes_the_top_roll_off_the_stack_at_once_and_saves_it(ItemType type)
    {
        using var world = PlayerWorld.Start();
        world.Carry(2);
        var flights = new List<(Vector3 From, Vector3 To)>();
        world.GameManager.FLY_INVENTORY_ITEM += (_, from, to, _) => flights.Add((from, to));
        var spot = world.Spot(type, duration: 0.3f);

        world.StepPastSecondTick();

        // One of the two rolls is already gone from the model here; the removal belongs to the
        // start of the work, not to its end.
        Assert.Single(world.GameManager.Model.Inventories);
        Assert.Contains("\"Inventories\":[1]", world.World.Store.GetString("model"));
        var flight = Assert.Single(flights);
        // The flight starts at position 2, the top of the stack as it was before the roll was
        // removed.
        Assert.Equal(world.Player.GetInventoryPosition(2), flight.From);
        Assert.Equal(spot.Transform.Position, flight.To);
    }

    [Fact]
    public void Two_rolls_at_the_dustbin_go_one_a_second_and_the_marker_hides_when_none_is_left()
    {
        using var world = PlayerWorld.Start();
        var marker = new GameObject("DustbinMarker");
        // Kept inactive until its marker is assigned, so the component does not become active
        // without one.
        var bin = new GameObject("Bin", false).AddComponent<BinManagement>();
        bin.dustBinTrig = marker;
        bin.GameObject.SetActive(true);
        world.Carry(2);
        var dustbin = world.Spot(ItemType.Dustbin, duration: 0.3f);
        // The dustbin re-arms itself when a throw is done.
        dustbin.ITEM_FINISHED += item => world.GameManager.AddItem(item);

        world.StepPastSecondTick();
        Assert.Single(world.GameManager.Model.Inventories);
        // Half a second is enough for the 0.3 s throw but ends before the next search, so the
        // player is idle with one roll left and the marker still shows.
        world.StepSeconds(0.5f);
        Assert.IsType<PlayerIdleState>(world.State);
        Assert.True(marker.ActiveSelf);

        world.StepPastSecondTick();
        world.StepSeconds(0.5f);

        Assert.Empty(world.GameManager.Model.Inventories);
        Assert.IsType<PlayerIdleState>(world.State);
        Assert.False(marker.ActiveSelf);
        // Each throw enters the state anew, so two rolls need two searches.
        Assert.Equal(2, world.PlayerStateChanges().Count(s => s == "PlayerBinInventoryState"));
    }

    [Fact]
    public void A_throw_into_the_dustbin_writes_its_trace_in_order_with_the_count_and_the_type_and_no_errors()
    {
        using var world = PlayerWorld.Start();
        world.Carry(2);
        // Nothing adds this dustbin back when it finishes, so the log holds the trace of a single
        // throw although two rolls are carried.
        world.Spot(ItemType.Dustbin, duration: 0.3f);

        world.StepPastSecondTick();
        world.StepSeconds(0.5f);

        // The comparison is case-sensitive, so both spellings are needed. The line that a refused
        // search writes also starts with "DUSTBIN" and would show up here.
        var trace = world.World.Log.Lines
            .Where(l => l.Text.StartsWith("Dustbin", StringComparison.Ordinal) || l.Text.StartsWith("DUSTBIN", StringComparison.Ordinal))
            .Select(l => l.Text)
            .ToArray();
        // "Dustbin 2" is the count before the roll is taken off; the type of that roll follows it.
        Assert.Equal(new[]
        {
            "DUSTBIN SITUATION WORKING", "Dustbin0", "Dustbin1", "Dustbin2", "Dustbin3", "Dustbin 2",
            "Dustbin ToiletPaper", "Dustbin5", "Dustbin6", "Dustbin7", "Dustbin8",
        }, trace);
        Assert.DoesNotContain(world.World.Log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Counts mediators and not visible views, so a closed list still counts until it is removed.
    /// </summary>
    private static int HotelLists(PlayerWorld world) => world.HudManager.AdditionalHuds.OfType<HotelsHudMediator>().Count();

    /// <summary>
    /// Down and up come at the same point with no frame between them, which makes a tap and not a
    /// drag.
    /// </summary>
    private static void Tap(PlayerWorld world, float x, float y)
    {
        world.World.Runtime.Ui.Pointers.PointerDown(0, x, y);
        world.World.Runtime.Ui.Pointers.PointerUp(0, x, y);
    }

    /// <summary>
    /// Counts the notices without looking at who sent them, so it should be attached to one
    /// observable at a time.
    /// </summary>
    private sealed class Notices : global::Core.IObserver
    {
        public int Count { get; private set; }

        public void OnObjectChanged(global::Core.Observable observable) => Count++;
    }
}
