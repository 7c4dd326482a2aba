/*
 * Follows guests through one toilet with a single cabin and a single waiting place.
 * GuestLeavingRoom ends a stay in room 0, after which the guest goes to the cabin, the line or the
 * exit. Other tests fire the cabin's events directly to count visits and fees without waiting for
 * walks. Cash and visit counts are checked both in the models and in the store, where a restart
 * finds them again.
 */
using System.Numerics;
using Game.Level.Unit.UnitState;
using HotelGame.Tests.World;
using Xunit;

namespace HotelGame.Tests.Guests;

/// <summary>A bought toilet: guests after their stay, the cabin cycle with its paper, and its line.</summary>
public sealed class ToiletWorldTests
{
    /// <summary>
    /// One cabin and one line place, so the third guest in a row has nowhere to go. Room and cabin
    /// both take 1 second, which keeps the waits short.
    /// </summary>
    private const string Hotel = """
        { "rooms": [ { "at": [5, 0], "yaw": 90, "config": { "number": 0, "area": 1, "stayDuration": 1, "lvls": [ { } ] } } ],
          "toilets": [ { "at": [-5, 6], "cabins": 1, "linePlaces": 1,
            "config": { "number": 1, "area": 1, "stayFee": 3, "stayDuration": 1 } } ] }
        """;

    private static GuestWorld Start() => GuestWorld.Start(Hotel, store => store.SetInt("IsPurchasedHotel1WC1", 1));

    /// <summary>A guest whose stay in room 0 ends now.</summary>
    private static UnitController GuestLeavingRoom(GuestWorld world, int area)
    {
        var room = world.GameManager.Rooms[0];
        var guest = world.NewGuest(room.View.CustomerPosition.Position);
        // Room 0 lies in area 1 whatever is passed here, so the choice of toilet or exit rests on
        // the guest's own area and not on the room's.
        guest.Area = area;
        world.GameManager.CustomerRoomMap[guest] = room;
        guest.SwitchToState(new UnitInRoomState());
        // The extra 0.05 seconds carries the guest past the end of its stay of 1 second, so it has
        // already chosen its next state on return.
        world.StepSeconds(room.Model.StayDuration + 0.05f);
        return guest;
    }

    [Theory]
    [InlineData(1, typeof(UnitWalkToToiletState))]
    // Only area 1 has a toilet: a guest of area 2 leaves the hotel.
    [InlineData(2, typeof(UnitWalkToRemoveState))]
    public void After_its_stay_a_guest_goes_to_a_toilet_of_its_own_area_or_out(int area, Type expected)
    {
        using var world = Start();
        var guest = GuestLeavingRoom(world, area);
        Assert.IsType(expected, guest.State);
        Assert.False(world.GameManager.CustomerRoomMap.ContainsKey(guest));
    }

    [Fact]
    public void With_the_cabin_taken_the_next_guest_waits_in_the_line_and_the_one_after_walks_out()
    {
        using var world = Start();
        var toilet = world.GameManager.Toilets[0];
        // Each call lets 1.05 seconds pass, so when the third guest is done the first has been
        // walking for about 2.1 seconds and still holds the cabin.
        var first = GuestLeavingRoom(world, 1);
        var second = GuestLeavingRoom(world, 1);
        var third = GuestLeavingRoom(world, 1);

        Assert.IsType<UnitWalkToToiletState>(first.State);
        // The cabin counts as taken from the moment a guest is sent to it, not only once that
        // guest sits inside.
        Assert.False(toilet.CabinesMap.GetAt(0).Value);
        Assert.Same(second, toilet.Line.GetFirstCustomer());
        Assert.IsNotType<UnitWalkToRemoveState>(second.State);
        Assert.IsType<UnitWalkToRemoveState>(third.State);
    }

    [Fact]
    public void The_third_visit_empties_the_paper_and_a_delivered_roll_sends_the_waiting_guest_in()
    {
        using var world = Start();
        var toilet = world.GameManager.Toilets[0];
        var cabine = toilet.CabinesMap.GetAt(0).Key;
        for (var visit = 1; visit <= 3; visit++)
        {
            // Ends a visit without any guest having walked in. Each one adds the fee of 3, so cash
            // goes 3, 6, 9 and is stored as text each time.
            cabine.FireUnitLeftToiletCabine();
            Assert.Equal(3 * visit, toilet.Model.Cash);
            Assert.Equal((3 * visit).ToString(), world.World.Store.GetString("Cash" + toilet.Model.ID, ""));
        }

        Assert.Equal(3, world.World.Store.GetInt("VisitsCount" + cabine.ID, 0));
        Assert.Null(toilet.GetAvailableCabine());
        // Out of paper, the cabin becomes an item the player can serve, and it is no longer given
        // to guests.
        Assert.True(world.IsRegistered(cabine));
        Assert.Equal(0.3f, cabine.Model.Duration, 4);
        Assert.True(cabine.View.Used.Meshes[0].ActiveSelf);

        var waiting = world.NewGuest(toilet.Line.PlaceAt(0).Position);
        // The guest must stand in the line before the roll arrives, because the delivery itself is
        // what sends the first waiting guest in.
        toilet.Line.SetUnit(toilet.Line.PlaceAt(0), waiting);
        cabine.FireItemFinished();

        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, world.World.Store.GetInt("VisitsCount" + cabine.ID, -1));
        Assert.True(cabine.View.Available.Meshes[0].ActiveSelf);
        var walking = Assert.IsType<UnitWalkToToiletState>(waiting.State);
        Assert.Same(cabine, walking.Cabine);
        Assert.Null(toilet.Line.GetFirstCustomer());
    }

    [Fact]
    public void A_guest_sits_for_the_cabins_time_earns_the_fee_once_and_walks_out_behind_the_door()
    {
        using var world = Start();
        var toilet = world.GameManager.Toilets[0];
        var guest = GuestLeavingRoom(world, 1);
        // Long enough for the walk to the cabin, the second of sitting and the way out, so a fee
        // taken twice would show as 6.
        world.StepSeconds(10f);
        Assert.Equal(3, toilet.Model.Cash);
        Assert.Equal(1, toilet.CabinesMap.GetAt(0).Key.VisitsCount);
        // By now the guest may have reached the exit and been disposed, or may still be walking
        // there; both are right.
        Assert.True(guest.IsDisposed || guest.State is UnitWalkToRemoveState);
    }

    [Fact]
    public void Visit_counts_survive_a_restart_and_a_cabin_that_was_out_of_paper_starts_out_of_paper()
    {
        using var world = GuestWorld.Start(Hotel, store =>
        {
            store.SetInt("IsPurchasedHotel1WC1", 1);
            // The key is "VisitsCount" followed by the cabin's ID, spelled out because no cabin
            // exists yet. Three is the count at which the paper is gone.
            store.SetInt("VisitsCountHotel1WC1ToiletCabine0", 3);
        });
        var toilet = world.GameManager.Toilets[0];
        Assert.Null(toilet.GetAvailableCabine());
        Assert.True(world.IsRegistered(toilet.CabinesMap.GetAt(0).Key));
    }

    [Fact]
    public void A_guest_opens_the_cabin_door_once_within_two_metres_and_closes_it_when_it_sits_down()
    {
        using var world = Start();
        var toilet = world.GameManager.Toilets[0];
        var cabine = toilet.GetAvailableCabine()!;
        var door = cabine.View.Available.Transform;
        var guest = world.NewGuest(toilet.Line.PlaceAt(0).Position + new Vector3(0, 0, -4));
        guest.SwitchToState(new UnitWalkToToiletState(toilet, cabine));
        // Height is set to zero so that the distance below is measured along the floor.
        var spot = new Vector3(cabine.View.CustomerPosition.X, 0, cabine.View.CustomerPosition.Z);

        var openings = 0;
        var wasOpen = false;
        // The limit of 600 frames ends the loop if the guest never sits down; the state check
        // after it then fails instead of the test hanging.
        for (var frame = 0; frame < 600 && guest.State is UnitWalkToToiletState; frame++)
        {
            world.Step();
            var open = MathF.Abs(door.LocalEulerAngles.Y) > 1f;
            // Counts only the change from closed to open, so a door that stays open for 40 frames
            // counts once and one that swings shut and opens again counts twice.
            if (open && !wasOpen)
            {
                openings++;
                // The 0.1 allows for the step the guest takes in the frame in which the door
                // starts to move.
                Assert.True(Vector3.Distance(guest.View.Transform.Position, spot) <= 2.0f + 0.1f);
            }
            wasOpen = open;
        }

        Assert.IsType<UnitInToiletCabineState>(guest.State);
        Assert.Equal(1, openings);
        Assert.True(MathF.Abs(door.LocalEulerAngles.Y) < 1f);
    }
}
