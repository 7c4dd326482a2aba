using Game;
using Game.Level.Loading;
using HotelGame.Tests.Player;
using HotelGame.Tests.World;
using Platform;

namespace HotelGame.Tests.Facilities;

/// <summary>
/// A hotel of three areas in a row to the north, each 12 × 10 m: area 1 (owned from the start, 2 m deeper for the guests' spawn point) with a wall toward
/// area 2, area 2 (hotel level 2, price 5) with a wall toward area 3, area 3 (level 3, price 5). Each sale spot stands
/// just inside the area before it. A room of area 2 can be added.
/// </summary>
public static class AreaWorld
{
    private const string Areas = """
        "areas": [
          { "config": { "number": 1 }, "spot": [0, -4], "floors": [ { "at": [0, -1], "size": [12, 12] } ],
            "hidingWalls": [ { "from": [-6, 5], "to": [6, 5], "hideOnArea": 2 } ] },
          { "config": { "number": 2, "targetLvl": 2, "pricePurchase": 5 }, "spot": [0, 3.5], "floors": [ { "at": [0, 10], "size": [12, 10] } ],
            "hidingWalls": [ { "from": [-6, 15], "to": [6, 15], "hideOnArea": 3 } ] },
          { "config": { "number": 3, "targetLvl": 3, "pricePurchase": 5 }, "spot": [0, 13.5], "floors": [ { "at": [0, 20], "size": [12, 10] } ] }
        ]
        """;

    private const string RoomOfArea2 = """
        "rooms": [ { "at": [3, 10], "beds": 1, "config": { "number": 1, "area": 2, "lvls": [ { } ] } } ]
        """;

    public static IReadOnlyList<SceneDefinition> Hotel(bool withRoom = false) =>
        new[] { LevelSceneBuilder.Definition("Hotel1", FacilityWorld.LevelOf("{ " + Areas + (withRoom ? ", " + RoomOfArea2 : "") + " }")) };

    /// <summary>A game in hotel 1 at hotel level <paramref name="lvl"/> with <paramref name="cash"/> in the wallet.</summary>
    public static PlayerWorld Start(int lvl, int cash, bool withRoom = false) =>
        PlayerWorld.Start(Hotel(withRoom), store =>
        {
            store.SetString("model", $$"""{"Cash":{{cash}},"Hotel":1,"Inventories":[]}""");
            store.SetInt("HotelLvl1", lvl);
        });

    public static AreaController Area(PlayerWorld world, int number) => world.GameManager.FindArea(number)!;

    /// <summary>Raises the hotel to <paramref name="lvl"/> as the progress would.</summary>
    public static void LevelUp(PlayerWorld world, int lvl)
    {
        world.GameManager.Model.SaveLvl(lvl);
        world.GameManager.FireLevelChanged(lvl);
    }
}
