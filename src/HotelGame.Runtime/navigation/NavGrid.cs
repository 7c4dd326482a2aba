using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// The walkable surface as a fine grid on the ground. Each cell counts the floors under its centre and the
/// obstacles over it; a cell is walkable while at least one floor and no obstacle covers it. Adding or removing a
/// footprint only touches the cells under it, so a wall taken away opens the way at once.
/// </summary>
public sealed class NavGrid
{
    /// <summary>Most cells a grid may have (some 16.7 million: 1 km by 1 km at the default cell size).</summary>
    public const int MaxCells = 1 << 24;

    private static readonly float HalfDiagonal = MathF.Sqrt(2f) * 0.5f;

    private readonly ushort[] _floors;
    private readonly ushort[] _blockers;

    /// <param name="min">Lower corner (X, Z) of the covered ground.</param>
    /// <param name="max">Upper corner (X, Z) of the covered ground.</param>
    /// <param name="cellSize">Edge of one cell in metres.</param>
    /// <param name="agentRadius">How far obstacles are grown so a walking figure keeps its body clear of them.</param>
    /// <param name="height">Height of the floor (world Y).</param>
    public NavGrid(Vector2 min, Vector2 max, float cellSize = 0.25f, float agentRadius = 0.25f, float height = 0f)
    {
        if (cellSize <= 0f) throw new ArgumentOutOfRangeException(nameof(cellSize), "A cell must have a positive size");
        if (max.X <= min.X || max.Y <= min.Y) throw new ArgumentException($"Empty navigation bounds {min} to {max}");
        CellSize = cellSize;
        AgentRadius = agentRadius;
        Height = height;
        Origin = min;
        var width = Math.Ceiling(((double)max.X - min.X) / cellSize);
        var depth = Math.Ceiling(((double)max.Y - min.Y) / cellSize);
        // In doubles first: a huge floor must be refused with a reason, not overflow or run out of memory.
        if (!(width * depth <= MaxCells))
            throw new ArgumentException($"Navigation bounds {min} to {max} need {width} x {depth} cells of {cellSize} m; at most {MaxCells} are allowed");
        Width = (int)width;
        Depth = (int)depth;
        _floors = new ushort[checked(Width * Depth)];
        _blockers = new ushort[checked(Width * Depth)];
    }

    public Vector2 Origin { get; }

    public float CellSize { get; }

    public float AgentRadius { get; }

    public float Height { get; }

    public int Width { get; }

    public int Depth { get; }

    public int CellCount => Width * Depth;

    /// <summary>Goes up on every change, so walkers know their path may be stale.</summary>
    public int Version { get; private set; }

    public void AddFloor(in NavFootprint floor) => Paint(_floors, floor, 0f, +1);

    public void RemoveFloor(in NavFootprint floor) => Paint(_floors, floor, 0f, -1);

    public void AddObstacle(in NavFootprint obstacle) => Paint(_blockers, obstacle, Margin(obstacle), +1);

    public void RemoveObstacle(in NavFootprint obstacle) => Paint(_blockers, obstacle, Margin(obstacle), -1);

    /// <summary>
    /// How far an obstacle is grown. A walker stands anywhere in a walkable cell, up to half a cell's diagonal from
    /// the centre that was tested, so an obstacle with a clearance is grown by that much more.
    /// </summary>
    public float Margin(in NavFootprint obstacle) =>
        obstacle.Clearance > 0f ? obstacle.Clearance + CellSize * HalfDiagonal : AgentRadius;

    public bool IsWalkableCell(int index) => _floors[index] > 0 && _blockers[index] == 0;

    public bool IsWalkableCell(int cx, int cz) =>
        cx >= 0 && cz >= 0 && cx < Width && cz < Depth && IsWalkableCell(cz * Width + cx);

    public bool IsWalkable(Vector3 position) => IsWalkable(position.X, position.Z);

    public bool IsWalkable(float x, float z)
    {
        var cx = CellX(x);
        var cz = CellZ(z);
        return IsWalkableCell(cx, cz);
    }

    public int CellX(float x) => (int)MathF.Floor((x - Origin.X) / CellSize);

    public int CellZ(float z) => (int)MathF.Floor((z - Origin.Y) / CellSize);

    public Vector3 CellCenter(int index)
    {
        var cz = index / Width;
        var cx = index - cz * Width;
        return new Vector3(Origin.X + (cx + 0.5f) * CellSize, Height, Origin.Y + (cz + 0.5f) * CellSize);
    }

    /// <summary>
    /// The walkable point nearest to <paramref name="position"/> (the position itself when it is walkable), searched
    /// up to <paramref name="maxDistance"/> metres away. The result keeps the position's height.
    /// </summary>
    public bool TryNearestWalkable(Vector3 position, float maxDistance, out Vector3 nearest)
    {
        nearest = position;
        if (IsWalkable(position)) return true;
        var cx = CellX(position.X);
        var cz = CellZ(position.Z);
        var maxRing = (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        var best = float.MaxValue;
        var found = false;
        // Keep the point a hair inside its cell so it tests walkable itself.
        var inset = CellSize * 0.01f;
        for (var ring = 0; ring <= maxRing; ring++)
        {
            var ringDistance = (ring - 1) * CellSize;
            if (found && ringDistance * ringDistance > best) break;
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                var edge = z == cz - ring || z == cz + ring;
                for (var x = cx - ring; x <= cx + ring; x += edge ? 1 : 2 * ring)
                {
                    if (IsWalkableCell(x, z))
                    {
                        var minX = Origin.X + x * CellSize + inset;
                        var minZ = Origin.Y + z * CellSize + inset;
                        var px = Math.Clamp(position.X, minX, minX + CellSize - 2 * inset);
                        var pz = Math.Clamp(position.Z, minZ, minZ + CellSize - 2 * inset);
                        var d = (px - position.X) * (px - position.X) + (pz - position.Z) * (pz - position.Z);
                        if (d < best)
                        {
                            best = d;
                            nearest = new Vector3(px, position.Y, pz);
                            found = true;
                        }
                    }
                    if (ring == 0) break;
                }
            }
        }
        return found && best <= maxDistance * maxDistance;
    }

    /// <summary>
    /// True when the straight segment from <paramref name="from"/> to <paramref name="to"/> crosses only walkable
    /// cells, every cell it touches included (a segment through a cell corner checks both cells beside it).
    /// </summary>
    public bool LineOfSight(Vector3 from, Vector3 to)
    {
        float x0 = (from.X - Origin.X) / CellSize, z0 = (from.Z - Origin.Y) / CellSize;
        float x1 = (to.X - Origin.X) / CellSize, z1 = (to.Z - Origin.Y) / CellSize;
        int cx = (int)MathF.Floor(x0), cz = (int)MathF.Floor(z0);
        int ex = (int)MathF.Floor(x1), ez = (int)MathF.Floor(z1);
        if (!IsWalkableCell(cx, cz)) return false;
        float dx = x1 - x0, dz = z1 - z0;
        var stepX = dx > 0 ? 1 : -1;
        var stepZ = dz > 0 ? 1 : -1;
        var tDeltaX = dx == 0 ? float.MaxValue : MathF.Abs(1f / dx);
        var tDeltaZ = dz == 0 ? float.MaxValue : MathF.Abs(1f / dz);
        var tMaxX = dx == 0 ? float.MaxValue : (dx > 0 ? cx + 1 - x0 : x0 - cx) * tDeltaX;
        var tMaxZ = dz == 0 ? float.MaxValue : (dz > 0 ? cz + 1 - z0 : z0 - cz) * tDeltaZ;
        var guard = Math.Abs(ex - cx) + Math.Abs(ez - cz) + 2;
        while (cx != ex || cz != ez)
        {
            if (guard-- <= 0) break;
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner: both side cells must be open, or the segment would cut the corner.
                if (!IsWalkableCell(cx + stepX, cz) || !IsWalkableCell(cx, cz + stepZ)) return false;
                cx += stepX;
                cz += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                cx += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                cz += stepZ;
                tMaxZ += tDeltaZ;
            }
            if (!IsWalkableCell(cx, cz)) return false;
        }
        return true;
    }

    /// <summary>
    /// Moves from <paramref name="from"/> toward <paramref name="to"/> over the walkable cells only: a move into a
    /// blocked cell keeps whichever of its X and Z parts is free, so a walker slides along a wall and never crosses
    /// it. Returns where the walker ends, at the height of <paramref name="to"/>.
    /// </summary>
    public Vector3 Slide(Vector3 from, Vector3 to)
    {
        var cur = new Vector2(from.X, from.Z);
        var delta = new Vector2(to.X - from.X, to.Z - from.Z);
        var length = delta.Length();
        if (length < 1e-7f) return new Vector3(from.X, to.Y, from.Z);
        var maxStep = CellSize * 0.45f;
        var steps = (int)MathF.Ceiling(length / maxStep);
        var step = delta / steps;
        for (var i = 0; i < steps; i++)
        {
            var next = cur + step;
            if (IsWalkable(next.X, next.Y) && !CutsCorner(cur, next)) { cur = next; continue; }
            var alongX = new Vector2(next.X, cur.Y);
            var alongZ = new Vector2(cur.X, next.Y);
            // Prefer the part of the move that is larger, so a glancing push slides the natural way.
            var preferX = MathF.Abs(step.X) >= MathF.Abs(step.Y);
            if (preferX && step.X != 0 && IsWalkable(alongX.X, alongX.Y)) cur = alongX;
            else if (step.Y != 0 && IsWalkable(alongZ.X, alongZ.Y)) cur = alongZ;
            else if (!preferX && step.X != 0 && IsWalkable(alongX.X, alongX.Y)) cur = alongX;
            else break;
        }
        return new Vector3(cur.X, to.Y, cur.Y);
    }

    private bool CutsCorner(Vector2 a, Vector2 b)
    {
        int ax = CellX(a.X), az = CellZ(a.Y), bx = CellX(b.X), bz = CellZ(b.Y);
        if (ax == bx || az == bz) return false;
        return !IsWalkableCell(bx, az) || !IsWalkableCell(ax, bz);
    }

    private void Paint(ushort[] counts, in NavFootprint footprint, float margin, int delta)
    {
        footprint.Bounds(margin, out var min, out var max);
        var x0 = Math.Max(0, CellX(min.X));
        var z0 = Math.Max(0, CellZ(min.Y));
        var x1 = Math.Min(Width - 1, CellX(max.X));
        var z1 = Math.Min(Depth - 1, CellZ(max.Y));
        for (var z = z0; z <= z1; z++)
        {
            var wz = Origin.Y + (z + 0.5f) * CellSize;
            for (var x = x0; x <= x1; x++)
            {
                var wx = Origin.X + (x + 0.5f) * CellSize;
                var covered = footprint.Clearance > 0f ? footprint.IsWithin(wx, wz, margin) : footprint.Contains(wx, wz, margin);
                if (!covered) continue;
                var i = z * Width + x;
                counts[i] = (ushort)Math.Max(0, counts[i] + delta);
            }
        }
        Version++;
    }
}
