using System.Numerics;

namespace Platform.Navigation;

/// <summary>A path as its corner points, start first; reused from query to query so asking does not allocate.</summary>
public sealed class NavPath
{
    private readonly List<Vector3> _corners = new(32);

    public NavPathStatus Status { get; internal set; }

    public int CornerCount => _corners.Count;

    public Vector3 this[int index] => _corners[index];

    /// <summary>Last corner: where a walker following the path stops.</summary>
    public Vector3 End => _corners.Count == 0 ? default : _corners[^1];

    /// <summary>Length of the path along its corners, in metres.</summary>
    public float Length
    {
        get
        {
            var total = 0f;
            for (var i = 1; i < _corners.Count; i++) total += Vector3.Distance(_corners[i - 1], _corners[i]);
            return total;
        }
    }

    public void Clear()
    {
        _corners.Clear();
        Status = NavPathStatus.Invalid;
    }

    internal void Add(Vector3 corner) => _corners.Add(corner);

    internal void SetLast(Vector3 corner) => _corners[^1] = corner;
}
