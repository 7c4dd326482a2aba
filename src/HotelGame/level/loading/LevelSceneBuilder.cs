using System.Numerics;
using Game.Level.Area;
using Game.Level.Cleaner;
using Game.Level.Elevator;
using Game.Level.Loading.Shapes;
using Game.Level.Reception;
using Game.Level.Room;
using Game.Level.Toilet;
using Game.Level.Utility;
using Platform;
using Platform.Navigation;

namespace Game.Level.Loading;

/// <summary>
/// Turns a level file into a hotel scene: one root object "Level" carrying the walkable surface and the level's
/// views, with every area, room, toilet, utility, cleaner, the reception and the elevator beneath it, built from
/// the shapes in <see cref="Shapes"/>. The built level is checked before it is handed over.
/// </summary>
public static class LevelSceneBuilder
{
    public const string RootName = "Level";

    /// <summary>A scene-list entry that builds <paramref name="level"/> each time the scene loads.</summary>
    public static SceneDefinition Definition(string sceneName, LevelFile level) =>
        new(sceneName, scene => Build(scene, level));

    /// <summary>Builds the level into <paramref name="scene"/> (called by the scene manager while it builds the scene).</summary>
    public static GameObject Build(Scene scene, LevelFile level) => Build(level);

    /// <summary>How far the level's ground reaches past the walkable surface's bounds on every side, in metres.</summary>
    public const float GroundMargin = 10f;

    /// <summary>Builds the level as a new root object of the scene being built (or of the active scene).</summary>
    public static GameObject Build(LevelFile level)
    {
        var ctx = new LevelBuildContext(level);
        var root = new GameObject(RootName, false);
        try
        {
            Bounds(level, out var min, out var max);
            var surface = root.AddComponent<NavMeshSurface>();
            surface.Configure(min, max, LevelBuildContext.NavCellSize);

            SurroundingsShape.Build(ctx, root.Transform, level);

            var view = level.LevelView!;
            var spawn = LevelBuildContext.Node("UnitSpawnPoint", root.Transform, new Vector3(view.Spawn!.Value.X, 0f, view.Spawn.Value.Y));
            var remove = LevelBuildContext.Node("UnitRemovePoint", root.Transform, new Vector3(view.Remove!.Value.X, 0f, view.Remove.Value.Y));
            ctx.Spot("level view", "spawn point", spawn.Transform, LevelSpotReach.FromStart);
            ctx.Spot("level view", "remove point", remove.Transform, LevelSpotReach.FromStart);
            ctx.Spot("level view", "player start (the world origin)", Vector3.Zero, LevelSpotReach.FromStart);

            var areas = LevelBuildContext.Node("Areas", root.Transform, Vector3.Zero);
            for (var i = 0; i < level.Areas.Length; i++) AreaBuilder.Build(ctx, areas.Transform, level.Areas[i], i);

            var reception = level.Reception == null ? null : ReceptionBuilder.Build(ctx, root.Transform, level.Reception);
            LevelViews.Level(root, spawn, remove, reception, GuestsPerLook(level), level.Reception?.Desks ?? 0,
                level.Look.FloorTextures);

            var rooms = LevelBuildContext.Node("Rooms", root.Transform, Vector3.Zero);
            for (var i = 0; i < level.Rooms.Length; i++) RoomBuilder.Build(ctx, rooms.Transform, level.Rooms[i], i);

            var cleaners = LevelBuildContext.Node("Cleaners", root.Transform, Vector3.Zero);
            for (var i = 0; i < level.Cleaners.Length; i++) CleanerBuilder.Build(ctx, cleaners.Transform, level.Cleaners[i], i);

            var toilets = LevelBuildContext.Node("Toilets", root.Transform, Vector3.Zero);
            for (var i = 0; i < level.Toilets.Length; i++) ToiletBuilder.Build(ctx, toilets.Transform, level.Toilets[i], i);

            var utilities = LevelBuildContext.Node("Utilities", root.Transform, Vector3.Zero);
            for (var i = 0; i < level.Utilities.Length; i++) UtilityBuilder.Build(ctx, utilities.Transform, level.Utilities[i], i);

            var elevators = LevelBuildContext.Node("Elevators", root.Transform, Vector3.Zero);
            for (var i = 0; i < level.Elevators.Length; i++) ElevatorBuilder.Build(ctx, elevators.Transform, level.Elevators[i], i);

            // The boosters and the tutorial sit on the built facilities, so they come last.
            GameplaySceneBuilder.Build(root.Transform, level.Coins, LevelSurfaceCheck.StartFloor(ctx, min, max));
            CoinSpots(ctx, level.Coins);
            if (!level.Verified) LevelSurfaceCheck.Run(ctx, min, max);
            // Waking the views checks that each was given its parts.
            root.SetActive(true);
        }
        catch
        {
            GameObject.Destroy(root);
            throw;
        }
        return root;
    }

    // The player walks onto a coin as onto any ring, so each is checked as a spot.
    private static void CoinSpots(LevelBuildContext ctx, Vector2[] coins)
    {
        for (var i = 0; i < coins.Length; i++) ctx.Spot($"coin {i + 1} (coins[{i}])", "place", new Vector3(coins[i].X, 0f, coins[i].Y));
    }

    /// <summary>
    /// Builds a level without the walkable-surface check, to be looked at (the editor shows a hotel whose rooms
    /// cannot be reached yet); never to be played.
    /// </summary>
    public static GameObject BuildUnchecked(LevelFile level)
    {
        level.Verified = true;
        return Build(level);
    }

    /// <summary>
    /// Builds the level once on a runtime of its own, which runs every check of the built level, so a broken level
    /// is refused when the game starts rather than when the player travels to it. The current runtime stays current.
    /// </summary>
    public static void Verify(LevelFile level)
    {
        var previous = Runtime.HasCurrent ? Runtime.Current : null;
        try
        {
            using var scratch = new Runtime().MakeCurrent();
            Build(level);
            level.Verified = true;
        }
        finally
        {
            previous?.MakeCurrent();
        }
    }

    /// <summary>Enough guests of each look, made up front, for a full line and every room taken.</summary>
    private static int GuestsPerLook(LevelFile level)
    {
        var most = (level.Reception?.Line.Length ?? 0) + level.Rooms.Length;
        foreach (var toilet in level.Toilets) most += toilet.LinePlaces;
        return (most + FigureShape.GuestLooks.Length - 1) / FigureShape.GuestLooks.Length;
    }

    /// <summary>The ground the walkable surface covers: every floor, with a margin.</summary>
    public static void Bounds(LevelFile level, out Vector2 min, out Vector2 max)
    {
        SurroundingsShape.Footprint(level, out min, out max);
        min -= new Vector2(LevelSurfaceCheck.Margin);
        max += new Vector2(LevelSurfaceCheck.Margin);
    }
}
