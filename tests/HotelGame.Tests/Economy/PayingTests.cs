/*
 * Plays the buying of one room in a small two-room world and watches it as the player would. The
 * player stands on the buy spot, and each frame is stepped by hand so that the price label, the
 * flying bills and the paid units can be sampled until the room changes state. The sums are then
 * checked against the price: 100 cash less 30 leaves 70.
 */
using System.Numerics;
using Game;
using Game.Level.Room.RoomState;
using Game.Modules.Cash;
using HotelGame.Tests.Facilities;
using Xunit;

namespace HotelGame.Tests.Economy;

/// <summary>Buying a room as the player sees it: the badge counting down while bills fly up into it.</summary>
public sealed class PayingTests
{
    [Fact]
    public void Buying_a_room_counts_its_badge_down_a_unit_a_frame_while_bills_fly_from_the_player_into_the_badge()
    {
        using var world = RoomWorld.Start(100, 0, RoomWorld.Room(0), RoomWorld.Room(1, config: "\"pricePurchase\": 30, \"lvls\": [ { } ]"));
        var room = world.GameManager.Rooms[1];
        var badge = room.View.HudView;
        var price = badge._priceText!;
        Assert.Equal(GameConstants.CashIconString + " 30", price.Text);
        var landed = new List<Vector3>();
        var shownPrices = new HashSet<string>();
        var paid = 0;
        world.GameManager.FLY_TO_REMOVE_CASH += _ => paid++;
        var billsStarted = 0;

        RoomWorld.StandOn(world, room.ItemBuyUpdate);
        var cash = CashModule.Instance!;
        for (var frame = 0; frame < 60 && room.State is RoomReadyToPurchaseState; frame++)
        {
            // Counted before the step, so a higher count afterwards means this frame started a
            // bill, which is then the last in the list.
            var flying = cash.Paying.Count;
            shownPrices.Add(price.Text);
            world.Step();
            if (cash.Paying.Count > flying)
            {
                billsStarted++;
                cash.Paying[^1].REMOVE_CASH += bill => landed.Add(bill.Transform.Position);
            }
        }
        // The room is bought while the last bills may still be in the air; this gives them time to
        // land before they are counted.
        world.StepSeconds(0.4f);

        Assert.IsType<RoomAvailableState>(room.State);
        Assert.Equal(70, world.GameManager.Model.Cash);
        Assert.Equal(30, paid);
        Assert.True(shownPrices.Count >= 25, "the price label counts down frame by frame");
        Assert.InRange(billsStarted, 3, 5); // thirty frames of paying, one bill per 0.1 s at most
        Assert.Equal(billsStarted, landed.Count);
        Assert.All(landed, at => Assert.Equal(badge.Transform.Position, at));
        Assert.True(badge.Transform.Position.Y > 2f, "paid bills fly up into the badge, not to the floor");
        Assert.Empty(cash.Paying);
    }
}
