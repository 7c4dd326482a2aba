using System.Numerics;
using System.Runtime.CompilerServices;

namespace Platform.Navigation;

/// <summary>
/// A* over a <see cref="NavGrid"/> (eight neighbours, no cutting of blocked corners), with the cell path pulled
/// tight into straight segments. All search buffers belong to the finder and are reused, so a query allocates
/// nothing once the buffers have grown to the grid.
/// </summary>
public sealed class NavPathFinder
{
    private const float Diagonal = 1.41421356f;

    private readonly NavGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly List<int> _cells = new(256);
    private readonly NavPathCache _paths = new();
    private float _maxSnapDistance = 20f;
    private int[] _heapNode;
    private float[] _heapKey;
    private int _heapCount;
    private int _search;

    public NavPathFinder(NavGrid grid)
    {
        _grid = grid;
        var n = grid.CellCount;
        _cost = new float[n];
        _parent = new int[n];
        _seen = new int[n];
        _closed = new int[n];
        _heapNode = new int[Math.Max(64, n)];
        _heapKey = new float[_heapNode.Length];
    }

    /// <summary>How far from the surface a destination may lie and still be moved onto it.</summary>
    public float MaxSnapDistance
    {
        get => _maxSnapDistance;
        set
        {
            // The paths found so far were snapped by the old distance.
            if (value != _maxSnapDistance) _paths.Clear();
            _maxSnapDistance = value;
        }
    }

    /// <summary>
    /// Finds a path from <paramref name="start"/> to <paramref name="destination"/> into <paramref name="path"/>.
    /// A destination off the surface is replaced by the walkable point nearest to it; an unreachable one gives a
    /// partial path to the reachable cell closest to it. False when there is no path at all. The same query on an
    /// unchanged grid gives the same path, copied from the last answer rather than searched again.
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 destination, NavPath path)
    {
        if (_paths.TryGet(start, destination, _grid.Version, path, out var found)) return found;
        found = Search(start, destination, path);
        _paths.Put(start, destination, _grid.Version, path, found);
        return found;
    }

    private bool Search(Vector3 start, Vector3 destination, NavPath path)
    {
        path.Clear();
        var grid = _grid;
        if (!grid.TryNearestWalkable(start, grid.CellSize * 4f, out start)) return false;
        if (!grid.TryNearestWalkable(destination, _maxSnapDistance, out var goal)) return false;

        var startCell = grid.CellZ(start.Z) * grid.Width + grid.CellX(start.X);
        var goalCell = grid.CellZ(goal.Z) * grid.Width + grid.CellX(goal.X);
        var reached = SearchCells(startCell, goalCell);

        _cells.Clear();
        for (var c = reached; c != -1; c = _parent[c]) _cells.Add(c);
        path.Add(start);
        var end = reached == goalCell ? goal : grid.CellCenter(reached) with { Y = goal.Y };
        Pull(start, end, path);
        path.Status = reached == goalCell ? NavPathStatus.Complete : NavPathStatus.Partial;
        return true;
    }

    /// <summary>Runs A*; returns the goal cell, or the visited cell nearest to it when the goal is cut off.</summary>
    /// <remarks>
    /// Compiled fully optimised at once, as are the heap's two steps: a search runs only when a figure sets out, too
    /// seldom for the runtime to leave its slow first tiers early, and in the first minutes of play a search that
    /// ran there took a frame of 5 to 13 ms.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int SearchCells(int startCell, int goalCell)
    {
        var grid = _grid;
        var width = grid.Width;
        var stamp = ++_search;
        int gx = goalCell % width, gz = goalCell / width;
        _heapCount = 0;
        _seen[startCell] = stamp;
        _cost[startCell] = 0f;
        _parent[startCell] = -1;
        Push(startCell, Heuristic(startCell % width, startCell / width, gx, gz));
        var best = startCell;
        var bestH = float.MaxValue;
        while (_heapCount > 0)
        {
            var cell = Pop();
            if (_closed[cell] == stamp) continue;
            _closed[cell] = stamp;
            if (cell == goalCell) return cell;
            int cx = cell % width, cz = cell / width;
            var h = Heuristic(cx, cz, gx, gz);
            if (h < bestH) { bestH = h; best = cell; }
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = cx + dx, nz = cz + dz;
                    if (!grid.IsWalkableCell(nx, nz)) continue;
                    if (dx != 0 && dz != 0 && (!grid.IsWalkableCell(cx + dx, cz) || !grid.IsWalkableCell(cx, cz + dz))) continue;
                    var next = nz * width + nx;
                    if (_closed[next] == stamp) continue;
                    var cost = _cost[cell] + (dx != 0 && dz != 0 ? Diagonal : 1f);
                    if (_seen[next] == stamp && cost >= _cost[next]) continue;
                    _seen[next] = stamp;
                    _cost[next] = cost;
                    _parent[next] = cell;
                    // A hair over the true distance breaks ties toward the goal, so open floor is not searched wide.
                    Push(next, cost + Heuristic(nx, nz, gx, gz) * 1.001f);
                }
            }
        }
        return best;
    }

    /// <summary>Keeps only the corners where the straight line from the last corner would leave the surface.</summary>
    private void Pull(Vector3 start, Vector3 end, NavPath path)
    {
        var grid = _grid;
        var anchor = start;
        // _cells runs from the end cell back to the start cell; walk it forwards.
        var previous = start;
        for (var i = _cells.Count - 2; i >= 0; i--)
        {
            var point = i == 0 ? end : grid.CellCenter(_cells[i]) with { Y = end.Y };
            if (previous != anchor && !grid.LineOfSight(anchor, point))
            {
                path.Add(previous);
                anchor = previous;
            }
            previous = point;
        }
        if (path.CornerCount == 0 || path[path.CornerCount - 1] != end) path.Add(end);
        if (path.CornerCount == 1) path.Add(end);
    }

    private static float Heuristic(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(x - gx);
        var dz = Math.Abs(z - gz);
        return dx > dz ? dx - dz + dz * Diagonal : dz - dx + dx * Diagonal;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Push(int node, float key)
    {
        if (_heapCount == _heapNode.Length)
        {
            Array.Resize(ref _heapNode, _heapNode.Length * 2);
            Array.Resize(ref _heapKey, _heapKey.Length * 2);
        }
        var i = _heapCount++;
        while (i > 0)
        {
            var up = (i - 1) >> 1;
            if (_heapKey[up] <= key) break;
            _heapNode[i] = _heapNode[up];
            _heapKey[i] = _heapKey[up];
            i = up;
        }
        _heapNode[i] = node;
        _heapKey[i] = key;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Pop()
    {
        var top = _heapNode[0];
        var lastNode = _heapNode[--_heapCount];
        var lastKey = _heapKey[_heapCount];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= _heapCount) break;
            if (child + 1 < _heapCount && _heapKey[child + 1] < _heapKey[child]) child++;
            if (_heapKey[child] >= lastKey) break;
            _heapNode[i] = _heapNode[child];
            _heapKey[i] = _heapKey[child];
            i = child;
        }
        _heapNode[i] = lastNode;
        _heapKey[i] = lastKey;
        return top;
    }
}
