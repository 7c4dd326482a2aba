/*
 * Checks when a shelf appears and how its spots come back after use. The shelf stands in area 2
 * and needs both that area bought and a hotel progress of 5. The tests set these through the store
 * or through the purchase event, then look at the items the game manager offers. Each spot is an
 * item of its own with its own restocking time.
 */
using HotelGame.Tests.World;
using Xunit;

namespace HotelGame.Tests.Guests;

/// <summary>Shelves: built with their area and the hotel's progress, each spot restocked on its own.</summary>
public sealed class UtilityWorldTests
{
    /// <summary>
    /// Area 2 costs 10 and hides behind a wall until bought. The shelf has three spots, the number
    /// the counts below expect.
    /// </summary>
    private const string TwoAreas = """
        { "areas": [
            { "config": { "number": 1 }, "spot": [0, -8], "floors": [ { "at": [0, -3], "size": [20, 12] } ],
              "hidingWalls": [ { "from": [-10, 3], "to": [10, 3], "hideOnArea": 2 } ] },
            { "config": { "number": 2, "pricePurchase": 10 }, "spot": [0, 2], "floors": [ { "at": [0, 7], "size": [20, 8] } ] } ],
          "utilities": [ { "kind": "shelf", "at": [0, 8], "spots": 3, "config": { "area": 2, "targetPurchaseProgress": 5 } } ] }
        """;

    /// <summary>Shelf spots offered to the player now.</summary>
    private static int Shelves(GuestWorld world)
    {
        var count = 0;
        foreach (var item in world.GameManager.Items)
            if (item.Type == ItemType.UtilityToiletPaper) count++;
        return count;
    }

    [Fact]
    public void Each_spot_of_a_shelf_is_restocked_half_a_second_after_it_was_used_whatever_the_others_do()
    {
        using var world = GuestWorld.Start(TwoAreas, store =>
        {
            store.SetInt("IsPurchasedHotel1Area2", 1);
            store.SetInt("HotelProgress1", 5);
        });
        var spots = world.GameManager.Items;
        // With both areas bought nothing else is on offer, so the items are exactly the shelf's
        // spots and can be picked by index.
        Assert.Equal(3, spots.Count);
        var first = spots[0];
        var third = spots[2];
        // Plays the part of a player using the spot: it leaves the items first, then reports that
        // it is finished, which starts its restocking.
        world.GameManager.RemoveItem(third);
        third.FireItemFinished();
        // 0.4 seconds is short of the half second and 0.4 + 0.15 = 0.55 is just past it, so the
        // spot must return between the two checks.
        world.StepSeconds(0.4f);
        Assert.True(world.IsRegistered(first));
        Assert.False(world.IsRegistered(third));
        world.StepSeconds(0.15f);
        Assert.True(world.IsRegistered(third));
        // The one use put one thing in the player's hands; restocking adds none.
        Assert.Single(world.GameManager.Model.Inventories);
    }

    [Fact]
    public void A_shelf_whose_progress_is_reached_stays_hidden_until_its_area_is_bought_and_is_built_at_once_then()
    {
        using var world = GuestWorld.Start(TwoAreas, store => store.SetInt("HotelProgress1", 5));
        var area = world.GameManager.FindArea(2)!;
        var shelf = world.World.View<UtilityView>();
        Assert.False(shelf.MeshesHolder.ActiveSelf);
        Assert.Equal(0, Shelves(world));

        // The flag is set before the event goes out, so a listener that checks it already finds
        // the area bought.
        area.Model.IsPurchased = true;
        world.GameManager.FireAreaPurchased(area);

        Assert.True(shelf.MeshesHolder.ActiveSelf);
        Assert.Equal(3, Shelves(world));
    }
}
