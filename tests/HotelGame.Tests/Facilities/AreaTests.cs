/*
 * Checks how areas are locked, offered and bought, and what a purchase does to walls, rooms and
 * later areas. Each test starts a hotel from AreaWorld at a chosen level and wallet, places the
 * player on a sale spot and steps frames until the price is paid, then reads states, views and
 * cash. Level changes come through AreaWorld.LevelUp, which saves the level and announces it,
 * except where a test needs the saved value alone. Objects fetched before a reload must be looked
 * up again afterwards.
 */
using System.Numerics;
using Game;
using Game.Level.Area.AreaState;
using Game.Level.Player.PlayerState;
using Game.Level.Room.RoomState;
using Xunit;

namespace HotelGame.Tests.Facilities;

public sealed class AreaTests
{
    /// <summary>
    /// One active mesh on the first floor is enough to count as shown, so a False result means that
    /// the whole of that floor is hidden.
    /// </summary>
    private static bool Shows(AreaView view) => view.FloorViews[0].Meshes.Any(mesh => mesh.ActiveSelf);

    [Theory]
    [InlineData(1, typeof(AreaWaitForLevelState), typeof(AreaWaitForLevelState))]
    [InlineData(2, typeof(AreaReadyToPurchaseState), typeof(AreaWaitForLevelState))]
    [InlineData(3, typeof(AreaReadyToPurchaseState), typeof(AreaReadyToPurchaseState))]
    public void A_fresh_hotel_owns_area_1_and_offers_each_other_area_by_the_hotel_level(int lvl, Type area2, Type area3)
    {
        using var world = AreaWorld.Start(lvl, cash: 0);

        var first = AreaWorld.Area(world, 1);
        Assert.IsType<AreaPurchasedState>(first.State);
        Assert.True(Shows(first.View));
        Assert.False(first.View.HudView.GameObject.ActiveSelf);
        // At level 2, for example, area 2 (target 2) is for sale while area 3 (target 3) is
        // locked. Both keep their sign and their registered spot, because a locked area must still
        // notice the player.
        foreach (var (number, expected) in new[] { (2, area2), (3, area3) })
        {
            var area = AreaWorld.Area(world, number);
            Assert.IsType(expected, area.State);
            Assert.Equal(expected == typeof(AreaWaitForLevelState), area.Model.IsLocked);
            Assert.True(area.View.HudView.GameObject.ActiveSelf);
            Assert.True(world.IsRegistered(area.ItemBuyUpdate));
            Assert.False(Shows(area.View));
        }
    }

    [Fact]
    public void A_locked_area_names_its_level_when_stepped_on_pauses_the_player_takes_no_cash_and_opens_at_that_level()
    {
        using var world = AreaWorld.Start(lvl: 2, cash: 10);
        var area = AreaWorld.Area(world, 3);
        Assert.Equal("Level 3", area.View.HudView.Info);
        Assert.Equal("", area.View.HudView.Price);
        var notices = new List<(Vector3 At, int Lvl)>();
        world.GameManager.ON_NOTIFICATION_NEED_LVL += (at, lvl) => notices.Add((at, lvl));

        RoomWorld.StandOn(world, area.ItemBuyUpdate);
        world.Step(10);

        // Comparing the whole list also proves that the notice came once, although the player
        // stayed on the spot for ten more frames.
        Assert.Equal(new[] { (area.ItemBuyUpdate.Transform.Position, 3) }, notices);
        Assert.IsType<PlayerPauseState>(world.State);
        Assert.Equal(10, world.GameManager.Model.Cash);
        Assert.True(world.IsRegistered(area.ItemBuyUpdate));

        AreaWorld.LevelUp(world, 3);

        Assert.IsType<AreaReadyToPurchaseState>(area.State);
        Assert.False(area.Model.IsLocked);
        Assert.Equal("New Area", area.View.HudView.Info);
    }

    [Fact]
    public void Buying_an_area_wakes_its_rooms_in_the_same_call_drops_the_wall_toward_it_at_once_and_a_restart_keeps_it_gone()
    {
        using var world = AreaWorld.Start(lvl: 2, cash: 8, withRoom: true);
        var area = AreaWorld.Area(world, 2);
        var room = world.GameManager.Rooms.Find(r => r.Model.Area == 2)!;
        var wall = AreaWorld.Area(world, 1).View.HidingWallsViews[0];
        Assert.IsType<RoomHiddenState>(room.State);
        // Both states are captured inside the event, because after the step the order could no
        // longer be told. The area has not yet switched to purchased when the event fires, yet the
        // room has already left its hidden state.
        Type? areaStateWhenFired = null;
        Type? roomStateAfter = null;
        world.GameManager.AREA_PURCHASED += bought =>
        {
            areaStateWhenFired = bought.State?.GetType();
            roomStateAfter = room.State?.GetType();
        };

        RoomWorld.StandOn(world, area.ItemBuyUpdate);
        world.Step(5);

        Assert.Equal(typeof(AreaReadyToPurchaseState), areaStateWhenFired);
        Assert.Equal(typeof(RoomReadyToPurchaseState), roomStateAfter);
        Assert.IsType<AreaPurchasedState>(area.State);
        // 8 in the wallet less the price of 5.
        Assert.Equal(3, world.GameManager.Model.Cash);
        Assert.False(wall.GameObject.ActiveSelf);
        Assert.True(Shows(area.View));
        Assert.False(area.View.HudView.GameObject.ActiveSelf);

        world.World.StartBehaviour.Reload();
        world.Step(3);

        // The reload builds the hotel anew from the saved values, so the area and its wall are
        // fetched again. Area 1's wall hides on area 2 and stays gone; area 2's own wall waits for
        // area 3 and still stands.
        var again = AreaWorld.Area(world, 2);
        Assert.IsType<AreaPurchasedState>(again.State);
        Assert.False(AreaWorld.Area(world, 1).View.HidingWallsViews[0].GameObject.ActiveSelf);
        Assert.True(again.View.HidingWallsViews[0].GameObject.ActiveSelf);
    }

    [Fact]
    public void The_wall_between_two_areas_goes_when_the_second_is_bought_whichever_area_holds_it()
    {
        using var world = AreaWorld.Start(lvl: 3, cash: 20);
        var second = AreaWorld.Area(world, 2);
        var third = AreaWorld.Area(world, 3);
        var wallToThird = second.View.HidingWallsViews[0];

        RoomWorld.StandOn(world, second.ItemBuyUpdate);
        world.Step(5);
        // This wall belongs to area 2 but hides on area 3, so buying its holder must leave it up.
        Assert.True(wallToThird.GameObject.ActiveSelf);
        // Buying an area leaves the player where it is; a touch of the stick and it looks for the next spot.
        world.Stick(0f, 0f);
        world.Step();
        world.Release();
        RoomWorld.StandOn(world, third.ItemBuyUpdate);
        world.Step(5);

        Assert.IsType<AreaPurchasedState>(third.State);
        Assert.False(wallToThird.GameObject.ActiveSelf);
        Assert.Equal(10, world.GameManager.Model.Cash);
    }

    [Fact]
    public void Area_3_tests_the_hotel_level_again_when_area_2_is_bought()
    {
        // Level 2 opens area 2 but not area 3, and 5 in the wallet pays for exactly the one
        // purchase.
        using var world = AreaWorld.Start(lvl: 2, cash: 5);
        var third = AreaWorld.Area(world, 3);
        Assert.IsType<AreaWaitForLevelState>(third.State);
        // The level is saved as 3 without the change being announced: only area 2's purchase makes area 3 look.
        world.GameManager.Model.SaveLvl(3);
        Assert.IsType<AreaWaitForLevelState>(third.State);

        RoomWorld.StandOn(world, AreaWorld.Area(world, 2).ItemBuyUpdate);
        world.Step(5);

        Assert.IsType<AreaPurchasedState>(AreaWorld.Area(world, 2).State);
        Assert.IsType<AreaReadyToPurchaseState>(third.State);
    }
}
