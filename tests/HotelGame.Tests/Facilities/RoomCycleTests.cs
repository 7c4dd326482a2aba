/*
 * Takes a bought room through its states: available, occupied for the length of a stay, used until
 * its beds are cleaned, then available again. The tests enter the occupied state directly or start
 * from a saved IsUsed value, let game time pass, and read the outcome from the room's state, its
 * cash, the store and the bed meshes. Cleaning goes through the player, who is put on a bed and
 * left there until the work is done. The remaining tests cover the order in which rooms are given
 * out and a change of look.
 */
using Game.Level.Player.PlayerState;
using Game.Level.Room.RoomState;
using HotelGame.Tests.Player;
using Xunit;

namespace HotelGame.Tests.Facilities;

/// <summary>A bought room's life: a guest stays, the room is used, the player cleans its beds, it is free again.</summary>
public sealed class RoomCycleTests
{
    /// <summary>
    /// The waits in the tests are measured against these numbers: a stay of 10 s is checked at 9.8
    /// s and 10.1 s, and a bed of 2 s is given 2.1 s.
    /// </summary>
    private const string TwoBeds = "\"stayFee\": 6, \"stayDuration\": 10, \"lvls\": [ { \"cleaningTime\": 2 } ]";

    /// <summary>
    /// Values laid down by prepare are in the store before the room is built, so a saved IsUsed
    /// decides the state it starts in.
    /// </summary>
    private static PlayerWorld Hotel(Action<global::Platform.MemoryPreferenceStore>? prepare = null) =>
        RoomWorld.Start(0, 0, prepare, RoomWorld.Room(0, beds: 2, config: TwoBeds));

    /// <summary>
    /// Both mesh sets are checked, because a bed showing its made and used meshes together would
    /// pass a check of one set alone.
    /// </summary>
    private static bool ShowsMade(ItemRoomController bed, int look) =>
        bed.View.Available.Meshes[look].ActiveSelf && !bed.View.Used.Meshes[look].ActiveSelf;

    private static bool ShowsUsed(ItemRoomController bed, int look) =>
        bed.View.Used.Meshes[look].ActiveSelf && !bed.View.Available.Meshes[look].ActiveSelf;

    /// <summary>
    /// The bed must be waiting for cleaning. StandOn returns after the player's search has run, so
    /// the cleaning state is checked first and the full cleaning time is waited out after it.
    /// </summary>
    private static void Clean(PlayerWorld world, ItemRoomController bed)
    {
        RoomWorld.StandOn(world, bed);
        Assert.IsType<PlayerCleaningState>(world.State);
        world.StepSeconds(2.1f);
    }

    [Fact]
    public void A_stay_puts_its_fee_on_the_pile_and_the_room_is_free_again_only_once_both_beds_are_cleaned()
    {
        using var world = Hotel();
        var room = world.GameManager.Rooms[0];
        var store = world.World.Store;
        Assert.IsType<RoomAvailableState>(room.State);
        Assert.True(room.IsAvailable);
        Assert.Same(room, world.GameManager.FindAvailableRoom());

        // The test takes the room by hand, clearing the flag itself before it enters the occupied
        // state.
        room.IsAvailable = false;
        room.SwitchToState(new RoomOccupiedState());
        Assert.True(room.View.LightDark.ActiveSelf);
        world.StepSeconds(9.8f);
        Assert.IsType<RoomOccupiedState>(room.State);
        Assert.Equal(0, room.Model.Cash);

        // The stay is over at 9.8 + 0.3 = 10.1 s. The fee is paid on leaving the occupied state:
        // the pile holds 0 before and 6 after.
        world.StepSeconds(0.3f);
        Assert.IsType<RoomUsedState>(room.State);
        Assert.Equal(6, room.Model.Cash);
        Assert.Equal("6", store.GetString("Cash" + room.Model.ID, ""));
        Assert.Equal(1, store.GetInt("IsUsed" + room.Model.ID, 0));
        Assert.False(room.View.LightDark.ActiveSelf);
        Assert.Null(world.GameManager.FindAvailableRoom());
        foreach (var bed in room.Items)
        {
            Assert.True(ShowsUsed(bed, 0));
            // Waiting for a cleaner: the ring shows, the bar waits for the work to start.
            Assert.True(bed.View.FillBar.Marker.ActiveSelf);
            Assert.False(bed.View.FillBar.Holder.ActiveSelf);
            Assert.True(world.IsRegistered(bed));
        }

        Clean(world, room.Items[0]);
        Assert.True(ShowsMade(room.Items[0], 0));
        Assert.True(ShowsUsed(room.Items[1], 0));
        Assert.IsType<RoomUsedState>(room.State);
        Assert.False(world.IsRegistered(room.Items[0]));

        Clean(world, room.Items[1]);
        Assert.IsType<RoomAvailableState>(room.State);
        Assert.True(room.IsAvailable);
        // The default of 1 makes a missing key fail, so the room must really have written 0.
        Assert.Equal(0, store.GetInt("IsUsed" + room.Model.ID, 1));
        Assert.All(room.Items, bed => Assert.True(ShowsMade(bed, 0)));
    }

    [Fact]
    public void A_bed_the_player_cleaned_plays_the_clean_done_sound_once_and_clears_the_players_cleaning_mark()
    {
        // A room saved as used has its beds ready to clean from the start, with no stay to wait
        // for.
        using var world = Hotel(store => store.SetInt("IsUsed" + "Hotel1Room0", 1));
        var room = world.GameManager.Rooms[0];
        var sound = world.Player.View.cleanDone;
        Clean(world, room.Items[0]);
        Assert.Equal(1, sound.StartCount);
        Assert.Equal(0, world.World.Store.GetInt(PlayerView.CleaningStateKey, 1));

        // A bed finished without the player (a cleaner's) stays silent while the mark is clear.
        room.Items[1].Model.Duration = 0f;
        room.Items[1].FireItemFinished();
        Assert.Equal(1, sound.StartCount);
        // The sound did not play again, yet the room is free: the last bed finished frees it,
        // whoever cleaned it.
        Assert.IsType<RoomAvailableState>(room.State);
    }

    [Theory]
    // A room left used starts used, every bed at the full cleaning time again.
    [InlineData(1, typeof(RoomUsedState))]
    // Occupation is not saved: an occupied room starts available and that stay's fee is lost.
    [InlineData(0, typeof(RoomAvailableState))]
    public void A_bought_room_starts_where_its_saved_use_says(int isUsed, Type expected)
    {
        using var world = Hotel(store => store.SetInt("IsUsed" + "Hotel1Room0", isUsed));
        var room = world.GameManager.Rooms[0];
        Assert.IsType(expected, room.State);
        // Beds are registered as work spots only while the room is used; the 2 s below is the
        // cleaning time of the room's level.
        Assert.Equal(isUsed == 1, world.IsRegistered(room.Items[1]));
        if (isUsed == 1) Assert.All(room.Items, bed => Assert.Equal(2f, bed.Model.Duration));
    }

    [Fact]
    public void A_new_look_while_used_changes_walls_and_beds_at_once_keeping_each_bed_clean_or_used()
    {
        using var world = Hotel(store => store.SetInt("IsUsed" + "Hotel1Room0", 1));
        var room = world.GameManager.Rooms[0];
        // One bed is cleaned first, so that a made bed and a used one both go from look 0 to look
        // 1.
        Clean(world, room.Items[0]);

        room.Model.VisualIndex = 1;
        // No frame is stepped after this, so the new look has to be applied within the call
        // itself.
        room.Model.SetChanged();

        Assert.True(room.View.InsideWalls.Meshes[1].ActiveSelf);
        Assert.False(room.View.InsideWalls.Meshes[0].ActiveSelf);
        Assert.True(ShowsMade(room.Items[0], 1));
        Assert.True(ShowsUsed(room.Items[1], 1));
        Assert.False(room.Items[1].View.Used.Meshes[0].ActiveSelf);
    }

    [Fact]
    public void The_first_available_room_in_list_order_is_the_one_given_to_a_guest()
    {
        // Both rooms must be bought for their order to decide anything, so room 1 is bought
        // through the store. Clearing the flags one by one moves the answer from room 0 to room 1
        // to null.
        using var world = PlayerWorld.Start(RoomWorld.Hotel(RoomWorld.Room(0), RoomWorld.Room(1)),
            store => store.SetInt("IsPurchasedHotel1Room1", 1));
        var rooms = world.GameManager.Rooms;
        Assert.Same(rooms[0], world.GameManager.FindAvailableRoom());
        rooms[0].IsAvailable = false;
        Assert.Same(rooms[1], world.GameManager.FindAvailableRoom());
        rooms[1].IsAvailable = false;
        Assert.Null(world.GameManager.FindAvailableRoom());
    }

    // A negative stay never gets this far: the level rules refuse it (see LevelBoundsTests).
    [Theory]
    [InlineData(0f)]
    public void A_stay_of_no_length_ends_on_the_first_frame_and_still_pays_its_fee(float stay)
    {
        // The doubled braces stand for single ones in an interpolated string, so the level table
        // reads as one empty level.
        using var world = RoomWorld.Start(0, 0, RoomWorld.Room(0, config: $"\"stayFee\": 4, \"stayDuration\": {stay}, \"lvls\": [ {{ }} ]"));
        var room = world.GameManager.Rooms[0];
        room.SwitchToState(new RoomOccupiedState());
        world.Step();
        Assert.IsType<RoomUsedState>(room.State);
        Assert.Equal(4, room.Model.Cash);
    }
}
