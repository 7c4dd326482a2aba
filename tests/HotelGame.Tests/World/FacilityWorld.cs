using System.Text.Json.Nodes;
using Game;
using Game.Core;
using Game.Level.Loading;
using Game.States;
using Injection;
using Platform;

namespace HotelGame.Tests.World;

/// <summary>
/// A running game in a hotel made of just the entries a test names, on the virtual clock, already in play:
/// <code>
/// using var world = FacilityWorld.Start("""
///     { "rooms": [ { "at": [4, 0], "config": { "number": 0, "area": 1, "lvls": [ { } ] } } ],
///       "reception": { "at": [-4, -2], "line": [ [-4, -3.5] ], "config": { "lvls": [ { } ] } } }
///     """);
/// var room = world.View&lt;RoomView&gt;();
/// var manager = world.Get&lt;GameManager&gt;();
/// </code>
/// Whatever the test leaves out is filled in: the guests' spawn and remove points, the look, and (when it names no
/// areas) area 1 as one floor of <see cref="FloorSize"/> around the origin. Entries the test does not name are
/// not there at all: no reception, no elevator, no toilets. Every entry is checked by its own rules, as in a file.
/// </summary>
public sealed class FacilityWorld : IDisposable
{
    public const string FileName = "levels/test.json";

    /// <summary>Width and depth of the floor of the default area 1, centred on the origin.</summary>
    public const float FloorSize = 30f;

    private FacilityWorld(TestWorld world, LevelFile level)
    {
        World = world;
        Level = level;
    }

    public TestWorld World { get; }

    /// <summary>The level the hotel was built from, defaults filled in.</summary>
    public LevelFile Level { get; }

    /// <summary>The root injection context of the running game.</summary>
    public Context Context => World.Context;

    /// <summary>The root object of the built hotel, holding every facility view.</summary>
    public GameObject LevelRoot => Get<LevelView>().GameObject;

    public MemoryPreferenceStore Store => World.Store;

    public MemoryLogSink Log => World.Log;

    /// <summary>Builds the hotel of <paramref name="entries"/> (a level file's JSON) and steps until play has begun.</summary>
    public static FacilityWorld Start(string entries, Action<MemoryPreferenceStore>? prepareStore = null)
    {
        var level = LevelOf(entries);
        var world = TestWorld.Start(new[] { LevelSceneBuilder.Definition("Hotel1", level) }, prepareStore);
        try
        {
            world.Step(TestWorld.FramesToPlay);
            if (world.Context.Get<GameStateManager>().Current is not GamePlayState)
                throw new InvalidOperationException("The game did not reach the play state; the log says: " + string.Join(" | ", world.Log.Lines));
        }
        catch
        {
            world.Dispose();
            throw;
        }
        return new FacilityWorld(world, level);
    }

    /// <summary>The level of <paramref name="entries"/> with the defaults filled in, checked like a level file.</summary>
    public static LevelFile LevelOf(string entries)
    {
        var json = JsonNode.Parse(entries)!.AsObject();
        json["levelView"] ??= JsonNode.Parse("""{ "spawn": [0, -6], "remove": [1, -6] }""");
        var half = FloorSize / 2f;
        json["areas"] ??= JsonNode.Parse($$"""
            [ { "config": { "number": 1 }, "spot": [0, {{1 - half}}], "floors": [ { "at": [0, 0], "size": [{{FloorSize}}, {{FloorSize}}] } ] } ]
            """);
        return LevelLoader.ParsePart(json.ToJsonString(), FileName);
    }

    public T Get<T>() where T : class => Context.Get<T>();

    /// <summary>The <paramref name="index"/>-th component of type <typeparamref name="T"/> in the hotel, in file order.</summary>
    public T View<T>(int index = 0) where T : class
    {
        var found = new List<T>();
        LevelRoot.GetComponentsInChildren(found);
        if (index >= found.Count)
            throw new InvalidOperationException($"The hotel has {found.Count} {typeof(T).Name}, not {index + 1}");
        return found[index];
    }

    public void Step(int frames = 1) => World.Step(frames);

    public void StepSeconds(float seconds) => World.StepSeconds(seconds);

    public void Dispose() => World.Dispose();
}
