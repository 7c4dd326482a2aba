using System.Numerics;
using System.Text.Json.Nodes;
using Game.Level.Loading;
using HotelGame.Tests.Level;
using Platform;
using Xunit;

namespace HotelGame.Tests.Boosters;

/// <summary>The briefcase's stops and the shoes, which the game places itself, on a level whose fixtures stand where they aim.</summary>
public sealed class BoosterPlaceTests : IDisposable
{
    private readonly Runtime _runtime = new Runtime().MakeCurrent();

    public void Dispose() => _runtime.Dispose();

    // Where the fixture level's boosters aim: the four stops around its first room and reception, the shoes by the start.
    private static readonly (string Name, Vector3 Aim)[] Places =
    {
        ("BriefcasePosition0", new Vector3(-0.85f, 0f, -2.6f)),
        ("BriefcasePosition1", new Vector3(1.85f, 0f, -2.6f)),
        ("BriefcasePosition2", new Vector3(-0.85f, 0f, 0.6f)),
        ("BriefcasePosition3", new Vector3(1.85f, 0f, 0.6f)),
        ("Shoes", new Vector3(-1.6f, 0f, 1.2f)),
    };

    // A shelf's rack stands 0.55 behind its place, so each shelf here puts its rack on the booster's point.
    [Theory]
    [InlineData("Shoes", "[-1.6, 0.65]")]
    [InlineData("BriefcasePosition3", "[1.85, 0.05]")]
    public void A_fixture_on_a_booster_place_moves_that_booster_beside_it_and_leaves_the_others_where_they_aim(string covered, string shelfAt)
    {
        var json = JsonNode.Parse(FixtureLevel.Json)!.AsObject();
        json["utilities"]!.AsArray().Add(JsonNode.Parse($$"""{ "kind": "shelf", "at": {{shelfAt}}, "yaw": 0, "spots": 1, "config": { "area": 1 } }"""));
        var level = LevelLoader.Parse(json.ToJsonString(), "levels/shelf-on-a-booster.json");
        _runtime.Scenes.Add(new SceneDefinition("Boot", _ => { }));
        _runtime.Scenes.Add(LevelSceneBuilder.Definition("Fixture", level));
        _runtime.Scenes.LoadSceneAsync(1);
        _runtime.Frames.Step(1f / 60f);
        var gameplay = _runtime.Scenes.FindLoaded(1)!.GetRoot(0).Transform.Find(GameplaySceneBuilder.Name)!;
        var grid = _runtime.Navigation.Surface!.Grid;

        Assert.False(grid.IsWalkable(Array.Find(Places, p => p.Name == covered).Aim));
        foreach (var (name, aim) in Places)
        {
            var at = gameplay.Find(name)!.Position;
            Assert.True(grid.IsWalkable(at), $"{name} at {at} is not on the walkable floor");
            if (name == covered) Assert.InRange(Vector3.Distance(at, aim), 0.01f, 2f);
            else Assert.Equal(aim, at, new Vector3Near(1e-4f));
        }
    }

    private sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
