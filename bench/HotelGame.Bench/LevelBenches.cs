using System.Numerics;
using Game.Level.Loading;
using Platform;
using Platform.Navigation;

namespace HotelGame.Bench;

/// <summary>Navigation over the largest shipped hotel: one long path query, and a frame of many walking guests.</summary>
public static class LevelBenches
{
    private const int Walkers = 50;

    public static void Run(BenchRunner runner)
    {
        using var runtime = new Runtime().MakeCurrent();
        var level = LevelLoader.LoadShipped("hotel2.json");
        var root = LevelSceneBuilder.Build(level);
        // Everything bought: the walls between areas are gone.
        var walls = new List<HotelWallView>();
        root.GetComponentsInChildren(walls);
        foreach (var wall in walls) wall.GameObject.SetActive(false);
        var surface = root.GetComponent<NavMeshSurface>()!;

        var path = new NavPath();
        var from = new Vector3(-28.5f, 0f, -7f);
        var to = new Vector3(3f, 0f, 8.5f);
        if (!surface.PathFinder.FindPath(from, to, path) || path.Status != NavPathStatus.Complete)
            throw new InvalidOperationException($"hotel 2 has no path from the west wing to the north hall ({from} to {to}: {path.Status})");
        // Each start a hair from the last, more of them than the finder keeps: every query is searched.
        var nudge = 0;
        runner.RunEach("navigation: path across hotel 2 (west wing to north hall), searched",
            () => surface.PathFinder.FindPath(from + new Vector3(++nudge % 1024 * 1e-4f, 0f, 0f), to, path));
        runner.RunEach("navigation: the same path asked again (reused)", () => surface.PathFinder.FindPath(from, to, path));

        var spots = WalkableSpots(surface.Grid, 64);
        for (var i = 0; i < Walkers; i++)
        {
            var go = new GameObject("Guest" + i);
            go.Transform.Position = spots[i % spots.Length];
            var agent = go.AddComponent<NavMeshAgent>();
            agent.Speed = 3f;
            var wanderer = go.AddComponent<Wanderer>();
            wanderer.Spots = spots;
            wanderer.Next = (i * 7 + 3) % spots.Length;
        }
        runtime.Frames.Run(30);
        runner.Run("navigation: frame with 50 walking agents", () => runtime.Frames.Step(1f / 60f), 50, 60);
    }

    /// <summary>Walkable points spread over the hotel, picked on a coarse lattice so the choice is repeatable.</summary>
    private static Vector3[] WalkableSpots(NavGrid grid, int count)
    {
        var spots = new List<Vector3>();
        // Both loops test the count, so the scan ends as soon as enough spots are found; a small
        // or crowded grid gives fewer. Cells are numbered row by row: at width 100, z 11 and x 16
        // make cell 1116.
        for (var z = 2; z < grid.Depth && spots.Count < count; z += 9)
        for (var x = 3; x < grid.Width && spots.Count < count; x += 13)
        {
            var cell = z * grid.Width + x;
            if (grid.IsWalkableCell(cell)) spots.Add(grid.CellCenter(cell));
        }
        return spots.ToArray();
    }

    /// <summary>Walks from spot to spot for ever, asking for the next path on arrival.</summary>
    private sealed class Wanderer : Component
    {
        public Vector3[] Spots = Array.Empty<Vector3>();
        public int Next;
        private NavMeshAgent? _agent;

        protected internal override void Start() => _agent = GetComponent<NavMeshAgent>();

        protected internal override void Update()
        {
            // An agent still on its way keeps its path, so a new one is requested only when it has
            // none.
            if (_agent == null || _agent.HasPath) return;
            // Steps of 11 reach all of 64 spots before repeating, as the two share no factor.
            // Spots must be filled before the first Update.
            Next = (Next + 11) % Spots.Length;
            _agent.SetDestination(Spots[Next]);
        }
    }
}
