using Game.Level.Loading;
using HotelGame.Tests.Player;
using Platform;

namespace HotelGame.Tests.Facilities;

/// <summary>
/// A one-area hotel with the rooms a test names, played with the player spawned and idle. Rooms stand east of the
/// player's start, 5 m apart, their purchase spots toward the player.
/// </summary>
public static class RoomWorld
{
    /// <summary>A room entry: its number, beds and config fields (JSON, without braces; one level unless it says).</summary>
    public static string Room(int number, int beds = 1, string config = "\"lvls\": [ { } ]") =>
        $$"""{ "at": [{{4 + 5 * number}}, 0], "beds": {{beds}}, "config": { "number": {{number}}, "area": 1, {{config}} } }""";

    public static string Json(params string[] rooms) => $$"""
    {
      "name": "Rooms",
      "levelView": { "spawn": [-6, -5], "remove": [-5, -5] },
      "areas": [ { "config": { "number": 1 }, "spot": [-6, -4], "floors": [ { "at": [7, 0], "size": [30, 12] } ] } ],
      "reception": { "at": [-5, 2], "desks": 1, "line": [ [-5, 0.7] ], "config": { "lvls": [ { } ] } },
      "rooms": [ {{string.Join(", ", rooms)}} ],
      "elevators": [ { "at": [18, 3], "config": { "area": 1 } } ]
    }
    """;

    public static IReadOnlyList<SceneDefinition> Hotel(params string[] rooms) =>
        new[] { LevelSceneBuilder.Definition("Rooms", LevelLoader.Parse(Json(rooms), "levels/rooms.json")) };

    /// <summary>A fresh game in hotel 1 with <paramref name="cash"/> in the wallet and the given progress.</summary>
    public static PlayerWorld Start(int cash, int progress, params string[] rooms) => Start(cash, progress, null, rooms);

    /// <summary>The same, with more saved values laid down by <paramref name="prepare"/>.</summary>
    public static PlayerWorld Start(int cash, int progress, Action<MemoryPreferenceStore>? prepare, params string[] rooms) =>
        PlayerWorld.Start(Hotel(rooms), store =>
        {
            store.SetString("model", $$"""{"Cash":{{cash}},"Hotel":1,"Inventories":[]}""");
            store.SetInt("HotelProgress1", progress);
            prepare?.Invoke(store);
        });

    /// <summary>Puts the player on <paramref name="spot"/> and waits for its once-a-second search to take it.</summary>
    public static void StandOn(PlayerWorld world, ItemController spot)
    {
        world.Body.Position = spot.Transform.Position;
        world.StepPastSecondTick();
    }
}
