/*
 * Runs a small hotel, built from JSON with two rooms, a reception and a three-place line, and
 * checks what happens to guests over simulated time. Each test starts a GuestWorld from the Hotel
 * text, sometimes with store values set beforehand, steps the world by frames or seconds, then
 * reads the line, rooms, cash and pools. Serving is driven either by standing the player on a desk
 * or by receptionists. Timing matters: the waits must cover the player's search for a spot plus
 * the serving itself.
 */
using Game;
using Game.Level.Unit.UnitState;
using HotelGame.Tests.World;
using Xunit;

namespace HotelGame.Tests.Guests;

/// <summary>The reception as a player meets it: the line, serving at a desk, guests sent to free rooms.</summary>
public sealed class ReceptionWorldTests
{
    /// <summary>
    /// A fragment without outer braces, because Hotel opens the object and appends the reception to
    /// it. Room 0 is usable from the start, while room 1 stays closed until its purchase key is in
    /// the store.
    /// </summary>
    private const string Rooms = """
        "rooms": [ { "at": [5, 0], "yaw": 90, "config": { "number": 0, "area": 1, "stayDuration": 5, "lvls": [ { } ] } },
                   { "at": [5, 6], "yaw": 90, "config": { "number": 1, "area": 1, "stayDuration": 5, "lvls": [ { } ] } } ]
        """;

    /// <summary>
    /// With two dollar signs only doubled braces interpolate, so the single braces stay as JSON.
    /// The entrance fee of 7 is what the cash checks count in: one guest served gives 7, two give
    /// 14.
    /// </summary>
    private static string Hotel(int desks, int receptionists) => "{ " + Rooms + $$"""
        , "reception": { "at": [-4, -2], "desks": {{desks}}, "line": [ [-4, -3.5], [-4, -4.5], [-4, -5.5] ],
            "config": { "entranceFee": 7, "lvls": [ { "receptionistCount": {{receptionists}} } ] } } }
        """;

    [Fact]
    public void The_line_fills_at_once_and_serving_at_a_desk_sends_the_front_guest_to_room_0_and_moves_the_line_up_by_one()
    {
        using var world = GuestWorld.Start(Hotel(desks: 1, receptionists: 0));
        var line = world.Reception.Line;
        Assert.Equal(3, world.ReceptionModule.Customers.Count);
        var front = line.UnitAt(0)!;
        var second = line.UnitAt(1)!;
        var third = line.UnitAt(2)!;

        // StandOn already waits just over a second for the player to find the desk, and the next
        // 1.1 seconds let the serving finish. Room 1 is not bought, so room 0 can take only one
        // guest and the cash stops at one fee.
        world.StandOn(world.Reception.Items[0].Transform.Position);
        world.StepSeconds(1.1f);

        var room0 = world.GameManager.Rooms[0];
        Assert.IsType<UnitWalkToRoomState>(front.State);
        Assert.Same(room0, world.GameManager.CustomerRoomMap[front]);
        Assert.Same(second, line.UnitAt(0));
        Assert.Same(third, line.UnitAt(1));
        var newcomer = line.UnitAt(2)!;
        Assert.DoesNotContain(newcomer, new[] { front, second, third });
        // Three guests stand in the line again and the served one is still on its way, which makes
        // four.
        Assert.Equal(4, world.ReceptionModule.Customers.Count);
        Assert.Equal(7, world.Reception.Model.Cash);
        // Cash is stored as text under the reception's own ID. The empty default makes a missing
        // key fail the check.
        Assert.Equal("7", world.World.Store.GetString("Cash" + world.Reception.Model.ID, ""));
        Assert.Equal(1, world.World.Store.GetInt(UnitWalkToRoomState.ReceptionGuestKey, 0));
    }

    [Fact]
    public void Two_desks_with_receptionists_reserve_two_rooms_in_one_frame_the_first_desk_taking_the_first_room()
    {
        using var world = GuestWorld.Start(Hotel(desks: 2, receptionists: 2),
            store => store.SetInt("IsPurchasedHotel1Room1", 1));
        // One frame has to be enough for both desks. The second desk must already see room 0 as
        // reserved, or both would hold the same room.
        world.Step();

        var desks = world.Reception.Items;
        Assert.Equal(2, world.ReceptionModule.Receptionists.Count);
        Assert.Same(world.GameManager.Rooms[0], world.ReceptionModule.ReservedRoom(desks[0]));
        Assert.Same(world.GameManager.Rooms[1], world.ReceptionModule.ReservedRoom(desks[1]));
        // A desk in a receptionist's hands is not among the game manager's items, so the player
        // cannot serve there as well.
        Assert.False(world.IsRegistered(desks[0]));
        Assert.False(world.IsRegistered(desks[1]));
    }

    [Fact]
    public void Receptionists_serve_by_themselves_and_each_guest_reaches_its_bed_and_sleeps_there()
    {
        using var world = GuestWorld.Start(Hotel(desks: 2, receptionists: 2),
            store => store.SetInt("IsPurchasedHotel1Room1", 1));
        var front = world.Reception.Line.UnitAt(0)!;
        world.StepSeconds(8f);

        var sleeping = Assert.IsType<UnitInRoomState>(front.State);
        // Two bought rooms give two guests served, 2 × 7 = 14. The third guest finds no free room
        // within these 8 seconds.
        Assert.Equal(14, world.Reception.Model.Cash);
        var bed = world.GameManager.Rooms[0].View.CustomerPosition;
        Assert.True(UnitWalkState.FlatDistance(front.View.Transform.Position, bed.Position) <= UnitWalkState.ArriveDistance);
        // Only the body lies back in the bed; the character stays at the bed's foot.
        Assert.Equal(new System.Numerics.Vector3(0, 0, -1.5f), front.View.LocalTransform.LocalPosition);
        Assert.True(sleeping.StayDuration > 0f);
    }

    [Fact]
    public void Without_a_free_room_no_desk_serves_and_the_line_stays_as_it_is()
    {
        // Room 1 is not bought, so no room is free.
        using var world = GuestWorld.Start(Hotel(desks: 1, receptionists: 1).Replace("\"number\": 0", "\"number\": 2"));
        var front = world.Reception.Line.UnitAt(0);
        // Longer than the roughly 2.1 seconds in which the player's desk serves a guest in the
        // first test, so an unchanged line is not just a serving still under way.
        world.StepSeconds(3f);
        Assert.Same(front, world.Reception.Line.UnitAt(0));
        Assert.Equal(3, world.ReceptionModule.Customers.Count);
        Assert.Equal(0, world.Reception.Model.Cash);
    }

    [Fact]
    public void Leaving_the_hotel_gives_every_guest_back_to_its_pool()
    {
        using var world = GuestWorld.Start(Hotel(desks: 1, receptionists: 1));
        var pools = world.World.View<ReceptionModuleView>().Customers;
        world.StepSeconds(2f);
        // The module is disposed by hand while the world still lives, so the pools can be counted
        // afterwards.
        world.ReceptionModule.Dispose();
        foreach (var pool in pools) Assert.Equal(0, pool.CountInstances);
        Assert.Equal(0, world.World.View<ReceptionModuleView>().Receptionist.CountInstances);
    }

    [Fact]
    public void Guests_filling_the_line_together_leave_the_spawn_point_in_single_file_not_inside_each_other()
    {
        // The text to replace must match the line in Hotel character for character, since Replace
        // returns its input unchanged when nothing matches and the test would then run on the
        // usual line.
        using var world = GuestWorld.Start(Hotel(desks: 1, receptionists: 0).Replace("[ [-4, -3.5], [-4, -4.5], [-4, -5.5] ]", "[ [-4, 3.5], [-4, 2.5], [-4, 1.5] ]"));
        world.StepSeconds(0.8f);
        var line = world.Reception.Line;
        // Compares neighbours only: with three guests, the pairs 0–1 and 1–2.
        for (var i = 0; i + 1 < line.Count; i++)
        {
            var gap = UnitWalkState.FlatDistance(line.UnitAt(i)!.View.Transform.Position, line.UnitAt(i + 1)!.View.Transform.Position);
            Assert.True(gap > 1f, $"guests {i} and {i + 1} are {gap:0.00} m apart");
        }
    }
}
