/*
 * Covers the dead ends of guest movement: a line without places, a bed nobody can reach, and a
 * guest disposed while walking out. The guests are made by hand through NewGuest and switched
 * straight into a walking state, so each test first sets up whatever the reception would otherwise
 * have done.
 */
using System.Numerics;
using Game.Level.Unit.UnitState;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.Guests;

/// <summary>Lines without places and guests that cannot reach where they were sent.</summary>
public sealed class StrandedGuestTests
{
    private const string OneRoom = """
        { "rooms": [ { "at": [5, 0], "yaw": 90, "config": { "number": 0, "area": 1, "lvls": [ { } ] } } ] }
        """;

    [Fact]
    public void A_line_with_no_places_has_no_first_guest_no_free_place_and_moves_up_without_failing()
    {
        using var world = GuestWorld.Start("{ }");
        // A RouteView just added to an empty object holds no places, so each call below has to
        // cope with an empty line.
        var line = new LineController(new GameObject("Line").AddComponent<RouteView>());
        Assert.Null(line.GetFirstCustomer());
        Assert.Null(line.GetAvailablePlace());
        line.RearrangeCustomersLine();
        Assert.Equal(0, line.Count);
    }

    [Fact]
    public void A_guest_that_cannot_reach_its_bed_gives_the_room_back_and_leaves()
    {
        using var world = GuestWorld.Start(OneRoom);
        var room = world.GameManager.Rooms[0];
        // The bed's spot far off every floor: the walker stops at the edge and never gets there.
        room.View.CustomerPosition.Position = new Vector3(60, 0, 60);
        // No reception sends this guest, so the room is marked taken and mapped to the guest by
        // hand. Both must be in place before the state starts, because giving up has to undo them.
        room.IsAvailable = false;
        var guest = world.NewGuest(new Vector3(0, 0, -3));
        world.GameManager.CustomerRoomMap[guest] = room;
        guest.SwitchToState(new UnitWalkToRoomState());
        var walk = Assert.IsType<UnitWalkToRoomState>(guest.State);

        // The two waits lie on either side of the limit: one second before GiveUpAfter the same
        // state object still runs, and 0.1 seconds after it the guest has given up.
        world.StepSeconds(walk.GiveUpAfter - 1f);
        Assert.Same(walk, guest.State);
        world.StepSeconds(1.1f);

        Assert.IsType<UnitWalkToRemoveState>(guest.State);
        Assert.True(room.IsAvailable);
        Assert.False(world.GameManager.CustomerRoomMap.ContainsKey(guest));
        Assert.Equal(-1, guest.Area);
    }

    [Fact]
    public void A_disposed_guest_never_reports_reaching_the_exit()
    {
        using var world = GuestWorld.Start("{ }");
        var guest = world.NewGuest(world.LevelView.UnitRemovePoint.Position);
        var removed = 0;
        // Subscribed before the state switch, so that even a report made at once would be counted.
        guest.ON_REMOVE += _ => removed++;
        guest.SwitchToState(new UnitWalkToRemoveState(world.LevelView.UnitRemovePoint.Position + new Vector3(2, 0, 0)));
        // Disposed before a single frame has run. A count above zero could only come from a walk
        // that outlived its guest.
        guest.Dispose();
        world.StepSeconds(3f);
        Assert.Equal(0, removed);
    }
}
