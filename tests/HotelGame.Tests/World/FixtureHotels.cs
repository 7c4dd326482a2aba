using Game;
using Platform;

namespace HotelGame.Tests.World;

/// <summary>Tiny hotel scenes: a floor and a level view, enough for the game to load and play them.</summary>
public static class FixtureHotels
{
    public static IReadOnlyList<SceneDefinition> One => Make(1);

    public static IReadOnlyList<SceneDefinition> Two => Make(2);

    public static IReadOnlyList<SceneDefinition> Make(int count)
    {
        var list = new List<SceneDefinition>();
        for (var i = 1; i <= count; i++) list.Add(new SceneDefinition("Fixture" + i, Build));
        return list;
    }

    private static void Build(Scene scene)
    {
        var floor = new GameObject("Floor");
        floor.AddComponent<ShapeRenderer>().Kind = ShapeKind.Plane;
        var level = new GameObject("Level", false);
        level.AddComponent<LevelView>();
        level.AddComponent<EntityModuleView>();
        level.AddComponent<ReceptionModuleView>();
        level.SetActive(true);
    }
}
