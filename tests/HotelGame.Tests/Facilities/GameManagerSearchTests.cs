/*
 * Starts a level with three toilets in one area, marks two of them as bought in the store
 * beforehand, and checks what the manager's toilet search returns.
 */
using Game;
using HotelGame.Tests.World;
using Xunit;

namespace HotelGame.Tests.Facilities;

/// <summary>The game manager's searches over the facilities a level builds.</summary>
public sealed class GameManagerSearchTests
{
    [Fact]
    public void The_first_bought_toilet_of_an_area_is_found_in_list_order()
    {
        using var world = FacilityWorld.Start("""
            { "toilets": [ { "at": [-6, 5], "config": { "number": 1, "area": 1 } },
                           { "at": [0, 5], "config": { "number": 2, "area": 1 } },
                           { "at": [6, 5], "config": { "number": 3, "area": 1 } } ] }
            """, store =>
            {
                store.SetInt("IsPurchasedHotel1WC2", 1);
                store.SetInt("IsPurchasedHotel1WC3", 1);
            });
        var manager = world.Get<GameManager>();
        // Toilet 1 is left unbought, so index 1 (number 2) must win over number 3; area 2 has no
        // toilet and gives null.
        Assert.Same(manager.Toilets[1], manager.FindToilet(1));
        Assert.Null(manager.FindToilet(2));
    }
}
