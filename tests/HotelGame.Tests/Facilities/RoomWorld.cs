using Game.Level.Loading;
using HotelGame.Tests.Player;
using HotelGame.Tests.World;
using Platform;

namespace HotelGame.Tests.Facilities;

/// <summary>
/// A hotel of the rooms a test names (and nothing else but area 1), played with the player spawned and idle. Rooms
/// stand east of the player's start, 5 m apart, their purchase spots toward the player.
/// </summary>
public static class RoomWorld
{
    /// <summary>A room entry: its number, beds and config fields (JSON, without braces; one level unless it says).</summary>
    public static string Room(int number, int beds = 1, string config = "\"lvls\": [ { } ]") =>
        $$"""{ "at": [{{4 + 5 * number}}, 0], "beds": {{beds}}, "config": { "number": {{number}}, "area": 1, {{config}} } }""";

    /// <summary>The hotel of <paramref name="rooms"/>, the rest filled in by the facility world (area 1 bought).</summary>
    public static IReadOnlyList<SceneDefinition> Hotel(params string[] rooms) =>
        new[] { LevelSceneBuilder.Definition("Hotel1", FacilityWorld.LevelOf("{ \"rooms\": [ " + string.Join(", ", rooms) + " ] }")) };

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
        // A walking player's agent keeps it off the walls, so one let go of a moment ago stands still first.
        if (world.Player.View.NavigationAgent.Enabled && !world.Joystick.IsTouched) world.Step();
        world.Body.Position = spot.Transform.Position;
        world.StepPastSecondTick();
    }
}
