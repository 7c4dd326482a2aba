using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// Walks its object over the current <see cref="NavMeshSurface"/>: along a path at <see cref="Speed"/>, stopping
/// exactly on a reachable destination. While enabled it also keeps its object on the surface when game code moves
/// the transform itself: such a move slides along walls and never crosses them.
/// </summary>
public sealed class NavMeshAgent : Component
{
    private readonly NavPath _path = new();
    private Vector3 _lastPosition;
    private Vector3 _destination;
    private int _nextCorner;
    private int _pathVersion = -1;
    private bool _hasPath;
    private bool _wantsPath;
    private bool _placed;
    private NavGrid? _placedOn;

    /// <summary>How far a walker found off the surface is looked for a walkable point to stand on.</summary>
    private const float SnapDistance = 30f;

    internal int SystemIndex = -1;

    /// <summary>Walking speed in metres per second (reached at once: there is no acceleration).</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second the object turns toward where it walks.</summary>
    public float AngularSpeed { get; set; } = 720f;

    /// <summary>Whether walking a path also turns the object to face its way.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Holds the agent where it is without forgetting its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The destination last asked for, as given.</summary>
    public Vector3 Destination => _destination;

    /// <summary>True while a path is being walked; false once the agent has arrived or was reset.</summary>
    public bool HasPath => _hasPath;

    public NavPathStatus PathStatus => _path.Status;

    /// <summary>The path being walked (its corners, start first).</summary>
    public NavPath Path => _path;

    public Vector3 Velocity { get; private set; }

    /// <summary>Distance left along the path; 0 when there is none.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!_hasPath) return 0f;
            var at = Transform.Position;
            var total = 0f;
            for (var i = _nextCorner; i < _path.CornerCount; i++)
            {
                total += Vector3.Distance(at, _path[i]);
                at = _path[i];
            }
            return total;
        }
    }

    /// <summary>
    /// Plans a path to <paramref name="destination"/>; a point off the surface is replaced by the nearest walkable
    /// one. Returns false when no path could be made (no surface, or the agent stands nowhere near it).
    /// </summary>
    public bool SetDestination(Vector3 destination)
    {
        _destination = destination;
        _wantsPath = true;
        var surface = GameObject.Runtime.Navigation.Surface;
        return surface != null && Plan(surface);
    }

    public void ResetPath()
    {
        _wantsPath = false;
        _hasPath = false;
        _path.Clear();
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the object at the walkable point nearest to <paramref name="position"/> and forgets the path.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        var surface = GameObject.Runtime.Navigation.Surface;
        var ok = true;
        if (surface != null) ok = surface.Grid.TryNearestWalkable(position, surface.PathFinder.MaxSnapDistance, out position);
        Transform.Position = position;
        _lastPosition = position;
        _placed = surface != null;
        _placedOn = surface?.Grid;
        return ok;
    }

    protected internal override void OnEnable()
    {
        _placed = false;
        GameObject.Runtime.Navigation.AddAgent(this);
    }

    protected internal override void OnDisable()
    {
        // A move made in this frame, before the agent was switched off, would otherwise escape the surface for good:
        // a player that walks into a wall and lets go in the same frame.
        var surface = GameObject.Runtime.Navigation.Surface;
        if (_placed && surface is { IsConfigured: true } && surface.Grid == _placedOn && Transform.Position != _lastPosition)
        {
            var kept = KeepOnSurface(surface.Grid, Transform.Position);
            if (kept != Transform.Position) Transform.Position = kept;
        }
        GameObject.Runtime.Navigation.RemoveAgent(this);
        ResetPath();
    }

    internal void Step(NavMeshSurface surface, float deltaTime)
    {
        var grid = surface.Grid;
        var position = KeepOnSurface(grid, Transform.Position);
        var before = position;

        if (_wantsPath && (!_hasPath && _path.Status == NavPathStatus.Invalid || _pathVersion != grid.Version && NeedsReplan(grid, position)))
            Plan(surface, position);
        _pathVersion = grid.Version;

        if (_hasPath && !IsStopped && Speed > 0f)
        {
            var budget = Speed * deltaTime;
            while (budget > 0f && _nextCorner < _path.CornerCount)
            {
                var corner = _path[_nextCorner];
                var distance = Vector3.Distance(position, corner);
                if (distance <= budget)
                {
                    position = corner;
                    budget -= distance;
                    _nextCorner++;
                }
                else
                {
                    position += (corner - position) * (budget / distance);
                    budget = 0f;
                }
            }
            if (_nextCorner >= _path.CornerCount)
            {
                position = _path.End;
                _hasPath = false;
                _wantsPath = _path.Status == NavPathStatus.Partial;
            }
            if (UpdateRotation) Face(position - before, deltaTime);
        }

        Velocity = deltaTime > 0f ? (position - before) / deltaTime : Vector3.Zero;
        if (position != Transform.Position) Transform.Position = position;
        _lastPosition = position;
    }

    private Vector3 KeepOnSurface(NavGrid grid, Vector3 position)
    {
        // A new surface (another level loaded) is a fresh start: where the walker was before means nothing on it.
        if (!_placed || _placedOn != grid)
        {
            _placed = true;
            _placedOn = grid;
            if (!grid.IsWalkable(position) && grid.TryNearestWalkable(position, SnapDistance, out var snapped)) return snapped;
            return position;
        }
        if (position == _lastPosition && grid.IsWalkable(position)) return position;
        var from = _lastPosition;
        // A wall or fixture appeared under the walker: step it out to the nearest open point first.
        if (!grid.IsWalkable(from) && grid.TryNearestWalkable(from, SnapDistance, out var freed)) from = freed;
        return grid.Slide(from, position);
    }

    private bool NeedsReplan(NavGrid grid, Vector3 position)
    {
        if (_path.Status == NavPathStatus.Partial || !_hasPath) return true;
        var at = position;
        for (var i = _nextCorner; i < _path.CornerCount; i++)
        {
            if (!grid.LineOfSight(at, _path[i])) return true;
            at = _path[i];
        }
        return false;
    }

    private bool Plan(NavMeshSurface surface) => Plan(surface, Transform.Position);

    private bool Plan(NavMeshSurface surface, Vector3 from)
    {
        _pathVersion = surface.Grid.Version;
        if (!surface.PathFinder.FindPath(from, _destination, _path))
        {
            _hasPath = false;
            return false;
        }
        _hasPath = true;
        _nextCorner = 1;
        return true;
    }

    private void Face(Vector3 moved, float deltaTime)
    {
        moved.Y = 0f;
        if (moved.LengthSquared() < 1e-8f) return;
        var goal = MathF.Atan2(moved.X, moved.Z) * Euler.Rad2Deg;
        var current = Transform.EulerAngles.Y;
        var delta = Euler.DeltaAngle(current, goal);
        var maxTurn = AngularSpeed * deltaTime;
        var turn = MathF.Abs(delta) <= maxTurn ? delta : MathF.CopySign(maxTurn, delta);
        Transform.Rotation = Euler.ToQuaternion(0f, current + turn, 0f);
    }
}
