/*
 * Holds the JSON level that the loader, bounds and builder tests share. Most of those tests parse
 * a fresh copy, spoil one value and expect one particular refusal, so the text has to stay valid
 * and buildable as it stands.
 */
namespace HotelGame.Tests.Level;

/// <summary>A small valid level: two areas, two rooms, a toilet, a shelf, a cleaner, a reception and an elevator.</summary>
public static class FixtureLevel
{
    /// <summary>
    /// Tests reach entries by list position and expect labels built from number and index, such as
    /// "room 1 (rooms[1])", so reordering or renumbering breaks them. Positions and sizes matter
    /// too: area 1 covers z -6 to 6 and area 2 covers z 6 to 14, so the two floors meet at z 6.
    /// </summary>
    public const string Json = """
    {
      "name": "Fixture",
      "levelView": { "spawn": [0, -5], "remove": [1, -5] },
      "areas": [
        { "config": { "number": 1 }, "spot": [0, -4],
          "floors": [ { "at": [0, 0], "size": [16, 12] } ],
          "walls": [ { "from": [-8, -6], "to": [8, -6] } ],
          "hidingWalls": [ { "from": [-8, 6], "to": [8, 6], "hideOnArea": 2 } ] },
        { "config": { "number": 2, "targetLvl": 2, "pricePurchase": 50 }, "spot": [0, 5],
          "floors": [ { "at": [0, 10], "size": [16, 8], "corridor": true } ] }
      ],
      "reception": { "at": [-4, -2], "desks": 1, "line": [ [-4, -3.3], [-4, -4.2] ],
        "config": { "entranceFee": 2, "lvls": [ { "targetUpdateProgress": 0 } ] } },
      "rooms": [
        { "at": [5, 0], "yaw": 90, "beds": 2,
          "config": { "number": 0, "area": 1, "lvls": [ { "cleaningTime": 1 }, { "targetUpdateProgress": 2, "price": 30 } ] } },
        { "at": [0, 11], "beds": 1, "config": { "number": 1, "area": 2, "pricePurchase": 40, "lvls": [ { } ] } }
      ],
      "toilets": [ { "at": [-5, 7], "yaw": 180, "cabins": 2, "config": { "number": 1, "area": 2, "pricePurchase": 30 } } ],
      "utilities": [ { "kind": "shelf", "at": [-6, -5], "yaw": 0, "spots": 1, "config": { "area": 1 } } ],
      "cleaners": [ { "at": [6, 8], "config": { "number": 1, "area": 2, "lvls": [ { "speed": 2 } ] } } ],
      "elevators": [ { "at": [5.5, 11.5], "yaw": 90, "config": { "area": 2, "pricePurchase": 100 } } ]
    }
    """;
}
