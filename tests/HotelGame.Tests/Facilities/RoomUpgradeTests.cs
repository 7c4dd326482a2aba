/*
 * Sells further levels of a room that is already bought. A level is on offer once the hotel's
 * progress reaches its target, and it is paid for on the same spot that sells rooms; after the
 * last level the spot and its badge stay away. ReachProgress raises the progress during play,
 * while Hotel sets the wallet, progress and saved level before the start. The tests then check the
 * level, the next price, the wallet and whether the spot is registered.
 */
using Game.Level.Player.PlayerState;
using Game.UI;
using HotelGame.Tests.Player;
using Xunit;

namespace HotelGame.Tests.Facilities;

/// <summary>A bought room's purchase spot selling its next levels, as the hotel's progress allows.</summary>
public sealed class RoomUpgradeTests
{
    /// <summary>Three levels: level 1 at progress 2 for 4 cash, level 2 at progress 5 for 3 cash.</summary>
    private const string ThreeLvls = "\"lvls\": [ { \"cleaningTime\": 1 }, { \"targetUpdateProgress\": 2, \"price\": 4, \"cleaningTime\": 0.5 }, { \"targetUpdateProgress\": 5, \"price\": 3 } ]";

    /// <summary>
    /// The level is saved before the start, so a test can begin with room 0 at the end of its table
    /// or past it.
    /// </summary>
    private static PlayerWorld Hotel(int cash, int progress, int lvl = 0) =>
        RoomWorld.Start(cash, progress, store => store.SetInt("LvlHotel1Room0", lvl), RoomWorld.Room(0, config: ThreeLvls));

    /// <summary>
    /// Sets progress directly, without earning it. The store is written first, so a listener finds
    /// the same value there as in the event.
    /// </summary>
    private static void ReachProgress(PlayerWorld world, int progress)
    {
        world.World.Store.SetInt("HotelProgress1", progress);
        world.GameManager.FireProgressChanged(progress);
    }

    [Fact]
    public void Each_level_is_offered_at_its_progress_costs_its_price_and_the_last_one_retires_badge_and_spot_for_good()
    {
        using var world = Hotel(cash: 20, progress: 0);
        var room = world.GameManager.Rooms[0];
        var spot = room.ItemBuyUpdate;
        Assert.False(world.IsRegistered(spot));
        Assert.False(room.View.HudView.GameObject.ActiveSelf);

        ReachProgress(world, 2);
        Assert.True(world.IsRegistered(spot));
        Assert.True(room.View.HudView.GameObject.ActiveSelf);
        Assert.Equal(4, room.Model.PriceNextLvl);

        RoomWorld.StandOn(world, room.ItemBuyUpdate);
        // The price of 4 leaves 20 - 4 = 16. The player stays on the spot for the rest of the half
        // second, yet nothing goes toward the next level, whose target is not reached.
        world.StepSeconds(0.5f);
        Assert.Equal(16, world.GameManager.Model.Cash);
        Assert.Equal(1, room.Model.Lvl);
        Assert.Equal(1, world.World.Store.GetInt("LvlHotel1Room0", 0));
        Assert.Equal(0.5f, room.Model.CleaningTime);
        Assert.Equal(3, room.Model.PriceNextLvl);
        Assert.IsType<PlayerPauseState>(world.State);
        // Level 2 waits for progress 5.
        Assert.False(world.IsRegistered(spot));
        Assert.False(room.View.HudView.GameObject.ActiveSelf);
        // The upgrade screen holds the stick until a look is kept.
        world.HudManager.AdditionalHuds.OfType<RoomUpgradeHudMediator>().Single().OnSlotClick(0);

        ReachProgress(world, 5);
        // The first upgrade left the player in the pause state, so the stick is pushed for a frame
        // before the player is put back on the spot.
        world.Stick(0f, 1f);
        world.Step();
        world.Release();
        RoomWorld.StandOn(world, room.ItemBuyUpdate);
        world.StepSeconds(0.5f);
        Assert.Equal(13, world.GameManager.Model.Cash);
        Assert.Equal(2, room.Model.Lvl);
        Assert.True(room.Model.IsMaxed);

        // Progress 50 is past both targets and 13 cash is left, so only the end of the level table
        // can keep the spot away.
        ReachProgress(world, 50);
        Assert.False(world.IsRegistered(spot));
        Assert.False(room.View.HudView.GameObject.ActiveSelf);
    }

    [Fact]
    public void Cash_paid_toward_a_level_before_a_restart_still_counts()
    {
        using var world = Hotel(cash: 3, progress: 2);
        RoomWorld.StandOn(world, world.GameManager.Rooms[0].ItemBuyUpdate);
        world.StepSeconds(0.5f);
        // 4 - 3 = 1 is still to pay, and the reload has to bring back this 1 rather than the full
        // 4.
        Assert.Equal(1, world.GameManager.Rooms[0].Model.PriceNextLvl);

        world.World.StartBehaviour.Reload();
        world.StepSeconds(0.5f);
        var room = world.GameManager.Rooms[0];
        Assert.Equal(1, room.Model.PriceNextLvl);
        world.GameManager.Model.Cash = 1;
        RoomWorld.StandOn(world, room.ItemBuyUpdate);
        world.Step();
        Assert.Equal(1, room.Model.Lvl);
        // The next level asks its full 3: what was paid toward level 1 is not counted again, and
        // its record is gone.
        Assert.Equal(3, room.Model.PriceNextLvl);
        Assert.False(world.World.Store.HasKey("LvlPricePaidHotel1Room0"));
    }

    [Theory]
    // Saved at the last level of its table: maxed, nothing is offered at any progress.
    [InlineData(2)]
    // Saved past its table (the level file lost levels): kept at the last level rather than reading past the table.
    [InlineData(7)]
    public void A_room_saved_at_its_last_level_is_maxed_and_never_offers_an_upgrade(int savedLvl)
    {
        // Cash 20 and progress 100 cover every price and target in the table, so only the saved
        // level can hold back an offer.
        using var world = Hotel(cash: 20, progress: 100, lvl: savedLvl);
        var room = world.GameManager.Rooms[0];
        Assert.True(room.Model.IsMaxed);
        Assert.Equal(2, room.Model.Lvl);
        // At the end of the table the next level is the current one, so a lookup by LvlNext stays
        // inside the table.
        Assert.Equal(room.Model.Lvl, room.Model.LvlNext);
        Assert.False(world.IsRegistered(room.ItemBuyUpdate));
        Assert.False(room.View.HudView.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_free_level_is_bought_with_an_empty_wallet_once_its_progress_is_reached()
    {
        using var world = RoomWorld.Start(0, 0, RoomWorld.Room(0, config: "\"lvls\": [ { }, { \"targetUpdateProgress\": 1, \"price\": 0 } ]"));
        var room = world.GameManager.Rooms[0];
        // The spot's event is fired by hand, with no player standing there. At progress 0 it must
        // change nothing; at progress 1 the same call buys the level at once, without a frame in
        // between.
        room.ItemBuyUpdate.FirePlayerOnItem();
        Assert.Equal(0, room.Model.Lvl);

        ReachProgress(world, 1);
        room.ItemBuyUpdate.FirePlayerOnItem();
        Assert.Equal(1, room.Model.Lvl);
        Assert.True(room.Model.IsMaxed);
        Assert.Equal(0, world.GameManager.Model.Cash);
    }
}
