using System.Numerics;
using Platform.Navigation;

namespace Game.AutoPlay;

/// <summary>
/// Follows a path of the walkable surface corner by corner and says which way, in the world, to steer next. It
/// slows down on the last metre so the player stops on the point instead of circling it, and notices when the
/// player makes no headway.
/// </summary>
public sealed class BotWalker
{
    private const float CornerReach = 0.3f;
    private const float ArriveReach = 0.12f;
    private const float SlowDownDistance = 0.6f;
    private const float StuckSeconds = 1.5f;
    private const float StuckDistance = 0.15f;

    private readonly NavPath _path = new();
    private int _corner;
    private float _sinceHeadway;
    private Vector3 _headwayFrom;
    private NavGrid? _grid;
    private int _gridVersion;
    private Vector3 _from;
    private Vector3 _to;
    private bool _found;

    public bool IsWalking { get; private set; }

    /// <summary>Set when the player has not got on for a while; the caller plans again or gives up.</summary>
    public bool IsStuck { get; private set; }

    /// <summary>Where the current path ends, on the surface.</summary>
    public Vector3 End => _path.End;

    /// <summary>
    /// Plans the walk from <paramref name="from"/> to <paramref name="to"/> on <paramref name="surface"/>. Asked again
    /// from the very same point to the same point on an unchanged surface (a player held up where it stands), it
    /// walks the path it found before, which a search would find again.
    /// </summary>
    public bool Start(NavMeshSurface surface, Vector3 from, Vector3 to)
    {
        var grid = surface.Grid;
        if (grid != _grid || grid.Version != _gridVersion || from != _from || to != _to)
        {
            (_grid, _gridVersion, _from, _to) = (grid, grid.Version, from, to);
            _found = surface.PathFinder.FindPath(from, to, _path);
        }
        IsWalking = _found && _path.CornerCount > 0;
        _corner = 1;
        _sinceHeadway = 0f;
        _headwayFrom = from;
        IsStuck = false;
        return IsWalking;
    }

    public void Stop() => IsWalking = false;

    /// <summary>The world direction (X, Z) to steer in this frame, its length the deflection; false once arrived.</summary>
    public bool Step(Vector3 at, float deltaTime, out Vector2 direction)
    {
        direction = Vector2.Zero;
        if (!IsWalking) return false;
        var last = _path.CornerCount - 1;
        while (_corner < last && Flat(_path[_corner] - at).Length() < CornerReach) _corner++;
        var toCorner = Flat(_path[Math.Min(_corner, last)] - at);
        var distance = toCorner.Length();
        var final = _corner >= last;
        if (final && distance < ArriveReach)
        {
            IsWalking = false;
            return false;
        }
        Headway(at, deltaTime);
        var deflection = final ? Math.Clamp(distance / SlowDownDistance, 0.35f, 1f) : 1f;
        direction = distance > 1e-5f ? toCorner / distance * deflection : Vector2.Zero;
        return true;
    }

    private void Headway(Vector3 at, float deltaTime)
    {
        if (Flat(at - _headwayFrom).Length() > StuckDistance)
        {
            _headwayFrom = at;
            _sinceHeadway = 0f;
            return;
        }
        _sinceHeadway += deltaTime;
        if (_sinceHeadway > StuckSeconds) IsStuck = true;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
