using Game;
using Game.Level.Loading;
using Game.States;
using HotelGame.Tests.World;
using Platform;
using Xunit;

namespace HotelGame.Tests.Facilities;

/// <summary>
/// A hotel with one of every kind that takes cash, each priced 5: area 2, room 1, toilet 1, cleaner 1 and the
/// elevator for sale; room 0 and cleaner 2 owned, each with a level 1 on sale for 5. The hotel is at its last level
/// (two areas make three), so the elevator is sold too; hotel 2 is there for it to lead to. The reception has two
/// levels.
/// </summary>
public static class EveryKindWorld
{
    public const int Price = 5;

    private const string Hotel = """
        {
          "areas": [
            { "config": { "number": 1 }, "spot": [0, -14], "floors": [ { "at": [0, 0], "size": [30, 30] } ] },
            { "config": { "number": 2, "targetLvl": 1, "pricePurchase": 5 }, "spot": [0, 13], "floors": [ { "at": [0, 20], "size": [30, 10] } ] }
          ],
          "rooms": [
            { "at": [4, 0], "config": { "number": 0, "area": 1, "lvls": [ { }, { "price": 5 } ] } },
            { "at": [9, 0], "config": { "number": 1, "area": 1, "pricePurchase": 5, "lvls": [ { } ] } }
          ],
          "toilets": [ { "at": [-5, 6], "config": { "number": 1, "area": 1, "pricePurchase": 5 } } ],
          "cleaners": [
            { "at": [-5, -5], "config": { "number": 1, "area": 1, "pricePurchase": 5, "lvls": [ { "speed": 2 } ] } },
            { "at": [-9, -5], "config": { "number": 2, "area": 1, "lvls": [ { "speed": 2 }, { "price": 5, "speed": 3 } ] } }
          ],
          "elevators": [ { "at": [9, 8], "yaw": 90, "config": { "area": 1, "pricePurchase": 5 } } ],
          "reception": { "at": [-4, -10], "line": [ [-4, -11.5] ], "config": { "lvls": [ { }, { "receptionistCount": 1 } ] } }
        }
        """;

    public static IReadOnlyList<SceneDefinition> Hotels(string json = Hotel) =>
        new[] { LevelSceneBuilder.Definition("Hotel1", FacilityWorld.LevelOf(json)), FixtureHotels.Make(2)[1] };

    /// <summary>The hotel in play with <paramref name="cash"/> in the wallet and more saved values from <paramref name="prepare"/>.</summary>
    public static TestWorld Start(int cash, Action<MemoryPreferenceStore>? prepare = null, string json = Hotel)
    {
        var world = TestWorld.Start(Hotels(json), store =>
        {
            store.SetString("model", $$"""{"Cash":{{cash}},"Hotel":1,"Inventories":[]}""");
            store.SetInt("HotelLvl1", 3);
            store.SetInt("IsPurchasedHotel1Cleaner2", 1);
            prepare?.Invoke(store);
        });
        world.Step(TestWorld.FramesToPlay);
        return world;
    }

    /// <summary>
    /// Every place that takes cash, by its saved ID, and whether it sells a level (true) or itself (false). The
    /// toilet comes first: it is the one that asked its full price again after a restart.
    /// </summary>
    public static TheoryData<string, bool> PayingPlaces() => new()
    {
        { "Hotel1WC1", false },
        { "Hotel1Room1", false },
        { "Hotel1Area2", false },
        { "Hotel1Cleaner1", false },
        { "Hotel1Elevator2", false },
        { "Hotel1Room0", true },
        { "Hotel1Cleaner2", true },
    };

    /// <summary>The purchase spot and the model of the place saved as <paramref name="id"/>.</summary>
    public static (ItemController Spot, EntityModel Model) Place(TestWorld world, string id)
    {
        var manager = world.Context.Get<GameManager>();
        foreach (var room in manager.Rooms)
            if (room.Model.ID == id) return (room.ItemBuyUpdate, room.Model);
        foreach (var toilet in manager.Toilets)
            if (toilet.Model.ID == id) return (toilet.ItemBuyUpdate, toilet.Model);
        foreach (var area in manager.Areas)
            if (area.Model.ID == id) return (area.ItemBuyUpdate, area.Model);
        foreach (var cleaner in Cleaners(world))
            if (cleaner.Model.ID == id) return (cleaner.ItemBuyUpdate, cleaner.Model);
        if (manager.Elevator is { } elevator && elevator.Model.ID == id) return (elevator.BuyUpdateItem, elevator.Model);
        throw new InvalidOperationException("The hotel has no place " + id);
    }

    public static IReadOnlyList<CleanerController> Cleaners(TestWorld world)
    {
        var play = (GamePlayState)world.Context.Get<GameStateManager>().Current!;
        foreach (var module in play.LevelModules)
            if (module is EntityModule entities) return entities.Cleaners;
        throw new InvalidOperationException("No entity module");
    }

    /// <summary>What the player's behaviour does on each frame it stands on <paramref name="spot"/>, <paramref name="frames"/> times.</summary>
    public static void Pay(ItemController spot, int frames)
    {
        for (var i = 0; i < frames; i++) spot.FirePlayerOnItem();
    }
}
