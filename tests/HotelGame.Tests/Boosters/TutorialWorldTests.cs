/*
 * Runs small hotels described in JSON with the tutorial's done keys deleted, so the guided steps
 * start from nothing. The tests call the tutorial singletons directly or finish beds by hand, step
 * the clock, and then check arrows, cameras, stored keys and log lines. The stored keys carry
 * progress from one launch to the next, which the restart tests rely on. The singletons are static
 * and belong to the running world, so they are fetched after the world starts and fetched again
 * after a restart.
 */
using Game;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.Boosters;

/// <summary>The guided first steps on a fresh installation, and what a second launch shows of them.</summary>
public sealed class TutorialWorldTests
{
    /// <summary>
    /// Room 0 has no price and room 1 costs 30, which gives the tutorial a room to clean and a room
    /// to buy. One test edits this text with Replace, so the spacing inside it matters.
    /// </summary>
    private const string Hotel = """
        { "rooms": [ { "at": [5, 0], "yaw": 90, "config": { "number": 0, "area": 1, "lvls": [ { } ] } },
                     { "at": [5, -6], "yaw": 90, "config": { "number": 1, "area": 1, "pricePurchase": 30, "lvls": [ { } ] } } ],
          "reception": { "at": [-4, -2], "desks": 1, "line": [ [-4, -3.5] ], "config": { "lvls": [ { } ] } } }
        """;

    /// <summary>
    /// A deleted key reads back as the default 0, which means the step is not done. The deletion
    /// happens in the store callback passed to Start, not on a world already under way.
    /// </summary>
    private static FacilityWorld Fresh() => FacilityWorld.Start(Hotel, store =>
    {
        foreach (var key in TestWorld.TutorialDoneKeys) store.DeleteKey(key);
    });

    [Fact]
    public void A_fresh_install_shows_the_reception_step_after_a_moment_and_a_second_launch_shows_none_of_it()
    {
        // There is no using here because the world is handed over to Restart, and the world that
        // comes back is the one disposed.
        var world = Fresh();
        var tutorial = TutorialManagement.instance!;
        Assert.False(tutorial.IsShown(TutorialManagement.ReceptionArrowIndex));
        Assert.True(tutorial.Detectionplayer!.ActiveSelf);
        // The arrow is absent at time zero and present by 1.6 s, so the delay before the reception
        // step has to end within that span.
        world.StepSeconds(1.6f);
        Assert.True(tutorial.IsShown(TutorialManagement.ReceptionArrowIndex));
        // The badge of the room to buy stays hidden while the earlier steps are still open.
        Assert.False(Hotel_Tutorial_Management.Instance!.RoomToBuy!.View.ItemBuyUpdateView.GameObject.ActiveSelf);

        tutorial.ReceptionArrowFalse();
        // This key is what the second launch goes by: with it at 1, the arrow must still be hidden
        // 2 s in, longer than the 1.6 s that sufficed on the first launch.
        Assert.Equal(1, world.Store.GetInt(TutorialManagement.Tutorial1Key, 0));
        var again = world.World.Restart();
        try
        {
            again.StepSeconds(2f);
            // Fetched anew, since the variable above still holds the first launch's instance.
            var next = TutorialManagement.instance!;
            Assert.False(next.IsShown(TutorialManagement.ReceptionArrowIndex));
            Assert.Contains(again.Log.Lines, l => l.Item2 == "End Tutorial");
        }
        finally
        {
            again.Dispose();
        }
    }

    // Regression: the magnet button showed from the first second of a fresh game, before the player had learnt the
    // desk, the cash and the beds.
    [Fact]
    public void The_magnet_button_waits_for_the_room_to_buy_on_a_fresh_install_and_shows_at_once_on_a_second_launch()
    {
        var world = Fresh();
        try
        {
            var magnet = BriefCase_Positions.Instance!.MagnetButton!;
            // Five seconds is well beyond the one-second delay used after the purchase, so a
            // button that merely appears late would still fail here.
            world.StepSeconds(5f);
            Assert.False(magnet.ActiveSelf);

            // Bought whichever way, the arrow shown or not: the last step is done and the button follows a second later.
            Hotel_Tutorial_Management.Instance!.RoomToBuy!.Model.IsPurchased = true;
            // One frame is enough for the tutorial to notice the flag and store the step; no event
            // is raised by the test itself.
            world.Step(1);
            Assert.Equal(1, world.Store.GetInt(TutorialManagement.BuyRoomKey, 0));
            // The delay is about a second, and the 0.1 s on top keeps the check off the exact
            // boundary.
            world.StepSeconds(1.1f);
            Assert.True(magnet.ActiveSelf);

            var again = world.World.Restart();
            using (again)
            {
                // The same 1.1 s is allowed after the restart, but without any purchase, because
                // the stored step already counts as done.
                again.StepSeconds(1.1f);
                Assert.True(BriefCase_Positions.Instance!.MagnetButton!.ActiveSelf);
            }
        }
        finally
        {
            world.Dispose();
        }
    }

    [Fact]
    public void The_first_cash_pickup_hides_the_cash_arrow_for_good_and_logs_its_event_once()
    {
        using var world = Fresh();
        var tutorial = TutorialManagement.instance!;
        tutorial.CashArrowTrue();
        Assert.True(tutorial.IsShown(TutorialManagement.CashArrowIndex));
        tutorial.CashArrowFalse();
        // The repeated call checks that hiding is idempotent: the log must still hold a single
        // pickup event afterwards.
        tutorial.CashArrowFalse();
        Assert.False(tutorial.IsShown(TutorialManagement.CashArrowIndex));
        Assert.Equal(1, world.Store.GetInt(checkplayer.CashPickKey, 0));
        Assert.Single(world.Log.Lines, l => l.Item2 == "reception_cash_received_1st");
        // Asking for the arrow again must do nothing once the pickup is stored.
        tutorial.CashArrowTrue();
        Assert.False(tutorial.IsShown(TutorialManagement.CashArrowIndex));
    }

    [Fact]
    public void Cleaning_the_first_room_completes_its_step_and_the_room_to_buy_shows_on_the_next_frame_with_its_arrow()
    {
        using var world = Fresh();
        var manager = world.Get<GameManager>();
        var room = manager.Rooms[0];
        var hotel = Hotel_Tutorial_Management.Instance!;
        Assert.True(hotel.IsRoomHidden);
        // While hidden, the purchase spot is also missing from the manager's items, not just
        // invisible.
        Assert.DoesNotContain(hotel.RoomToBuy!.ItemBuyUpdate, manager.Items);

        var bed = room.Items[0];
        // A duration of 0 followed by the finished event stands in for cleaning the bed, so no
        // player has to walk there.
        bed.Model.Duration = 0f;
        bed.FireItemFinished();
        Assert.Equal(1, world.Store.GetInt(TutorialManagement.CleanArrowKey, 0));
        // The key is written at once by the event, but the room is revealed by the next frame's
        // update, hence the step between the two groups of checks.
        world.Step(1);
        Assert.False(hotel.IsRoomHidden);
        Assert.Contains(hotel.RoomToBuy.ItemBuyUpdate, manager.Items);
        Assert.True(TutorialManagement.instance!.IsShown(TutorialManagement.RoomArrowIndex));
        Assert.Equal(1, world.Store.GetInt(Hotel_Tutorial_Management.RoomFirstKey, 0));
    }

    // Regression: the steps went by which bed was cleaned, so cleaning the third bed first logged the third step
    // twice and the second never.
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(2, 0, 1)]
    [InlineData(1, 2, 0)]
    [InlineData(2, 1, 0)]
    public void The_first_rooms_beds_cleaned_in_any_order_log_the_three_cleaning_steps_once_each_in_order(int first, int second, int third)
    {
        // Adds three beds to room 0 only, as the searched text includes its number. If the text
        // did not match, Replace would change nothing and the bed count check below would fail.
        using var world = FacilityWorld.Start(Hotel.Replace("\"yaw\": 90, \"config\": { \"number\": 0", "\"yaw\": 90, \"beds\": 3, \"config\": { \"number\": 0"), store =>
        {
            foreach (var key in TestWorld.TutorialDoneKeys) store.DeleteKey(key);
        });
        var tutorial = TutorialManagement.instance!;
        var beds = world.Get<GameManager>().Rooms[0].Items;
        Assert.Equal(3, beds.Count);
        // All beds begin with a nonzero duration, so those not yet cleaned stay distinguishable
        // from the one set to 0 in each round.
        foreach (var bed in beds) bed.Model.Duration = 1f;
        tutorial.CleanArrow();
        Assert.All(tutorial.CleanArrows, arrow => Assert.True(arrow!.ActiveSelf));

        var order = new[] { first, second, third };
        for (var i = 0; i < order.Length; i++)
        {
            var bed = beds[order[i]];
            bed.Model.Duration = 0f;
            bed.FireItemFinished();
            Assert.False(tutorial.CleanArrows[order[i]]!.ActiveSelf);
            // The step is stored only with the last bed. For the order 2, 0, 1 the key reads 0
            // after bed 2, 0 after bed 0 and 1 after bed 1.
            Assert.Equal(i == 2 ? 1 : 0, world.Store.GetInt(TutorialManagement.CleanArrowKey, 0));
        }

        // Keeps just the cleaning events, in logged order, so the comparison checks both their
        // sequence and their number. Bed 2 cleaned first must still log the "1st" event.
        var steps = world.Log.Lines.FindAll(l => l.Item2.StartsWith("room_", StringComparison.Ordinal) && l.Item2.EndsWith("_cleaning_task_completed", StringComparison.Ordinal));
        // The room-to-buy arrow that follows logs the first step's event once more, as it always has.
        Assert.Equal(new[]
        {
            "room_1st_cleaning_task_completed", "room_2nd_cleaning_task_completed", "room_3rd_cleaning_task_completed",
            "room_1st_cleaning_task_completed",
        }, steps.ConvertAll(l => l.Item2));
    }

    [Fact]
    public void The_toilet_shot_shows_three_seconds_after_the_purchase_and_sets_both_toilet_keys()
    {
        using var world = Fresh();
        var hotel = Hotel_Tutorial_Management.Instance!;
        var shot = new GameObject("Shot", false);
        // A plain object takes the camera's place, so its active flag shows when the shot starts
        // and ends.
        hotel.ToiletCamera = shot;
        hotel.ToiletCameraScenario();
        world.StepSeconds(3.1f);
        Assert.True(shot.ActiveSelf);
        // By now 6.2 s have passed since the call: the shot came on by 3.1 s and must be over
        // again.
        world.StepSeconds(3.1f);
        Assert.False(shot.ActiveSelf);
        Assert.Equal(1, world.Store.GetInt(Hotel_Tutorial_Management.ToiletTutKey, 0));
        Assert.Equal(1, world.Store.GetInt(Hotel_Tutorial_Management.CheckToiletKey, 0));
    }

    [Fact]
    public void The_first_guest_stands_in_the_hold_zone_until_the_first_cash_pickup_then_walks_on_and_the_cleaning_shot_follows()
    {
        // This hotel has a single room and a receptionist, so a guest can be given a room without
        // the player serving the desk.
        using var world = FacilityWorld.Start("""
            { "rooms": [ { "at": [5, 0], "yaw": 90, "config": { "number": 0, "area": 1, "lvls": [ { } ] } } ],
              "reception": { "at": [-4, -2], "desks": 1, "line": [ [-4, -3.5] ], "config": { "lvls": [ { "receptionistCount": 1 } ] } } }
            """, store =>
        {
            foreach (var key in TestWorld.TutorialDoneKeys) store.DeleteKey(key);
        });
        var tutorial = TutorialManagement.instance!;
        var zoneObject = tutorial.Detectionplayer!;
        var zone = zoneObject.GetComponent<checkplayer>()!;
        world.StepSeconds(12f);
        var manager = world.Get<GameManager>();
        var guest = Assert.Single(manager.CustomerRoomMap.Keys);
        Assert.IsType<global::Game.Level.Unit.UnitState.UnitWalkToRoomState>(guest.State);
        // The guest is already in the walking state, so a speed of 0 shows that the zone is
        // holding it, not that it has yet to set off.
        Assert.Equal(0f, guest.View.NavigationAgent.Speed);

        tutorial.CashArrowFalse();
        world.StepSeconds(0.1f);
        Assert.True(zone.Released);
        Assert.Equal(1, world.Store.GetInt(checkplayer.CashdoneKey, 0));
        // The 0.1 s already played since the pickup puts this check just past the camera's delay.
        world.StepSeconds(checkplayer.CameraDelay);
        // Taken while the zone still exists, because the zone's object is destroyed once the shot
        // ends.
        var shot = zone.CleaningCamera!;
        Assert.True(shot.ActiveSelf);
        // It walked on: it reached its room (and may already have slept there).
        Assert.IsNotType<global::Game.Level.Unit.UnitState.UnitWalkToRoomState>(guest.State);
        world.StepSeconds(checkplayer.CameraSeconds + 0.1f);
        Assert.False(shot.ActiveSelf);
        Assert.True(zoneObject.IsDestroyed);
    }
}
