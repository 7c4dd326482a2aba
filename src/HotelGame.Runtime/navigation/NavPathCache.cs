using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// The paths a finder found on one version of its grid, keyed by the exact start and destination asked for.
/// Guests walk again and again between the same fixed points (spawn, the desk's line, beds, cabins, the exit), so
/// most queries repeat; a repeat gets a copy of the very corners its search gave, and a grid that changed in any
/// way forgets them all. The slots and their corner arrays are reused, so once warm a query allocates nothing.
/// </summary>
internal sealed class NavPathCache
{
    public const int Capacity = 256;

    private readonly Dictionary<Query, int> _slots = new(Capacity);
    private readonly Entry[] _entries = new Entry[Capacity];
    private int _next;
    private int _version = -1;

    public bool TryGet(Vector3 start, Vector3 destination, int gridVersion, NavPath path, out bool found)
    {
        found = false;
        if (gridVersion != _version || !_slots.TryGetValue(new Query(start, destination), out var slot)) return false;
        ref var entry = ref _entries[slot];
        path.Clear();
        for (var i = 0; i < entry.Count; i++) path.Add(entry.Corners![i]);
        path.Status = entry.Status;
        found = entry.Found;
        return true;
    }

    public void Put(Vector3 start, Vector3 destination, int gridVersion, NavPath path, bool found)
    {
        if (gridVersion != _version) Clear(gridVersion);
        var query = new Query(start, destination);
        if (_slots.ContainsKey(query)) return;
        // Full: the oldest entry makes room.
        var slot = _next;
        _next = (_next + 1) % Capacity;
        ref var entry = ref _entries[slot];
        if (entry.Used) _slots.Remove(entry.Query);
        if (entry.Corners == null || entry.Corners.Length < path.CornerCount) entry.Corners = new Vector3[Math.Max(16, path.CornerCount)];
        for (var i = 0; i < path.CornerCount; i++) entry.Corners[i] = path[i];
        entry.Count = path.CornerCount;
        entry.Status = path.Status;
        entry.Found = found;
        entry.Query = query;
        entry.Used = true;
        _slots.Add(query, slot);
    }

    /// <summary>Forgets every path (the grid changed, or the finder's own rules did).</summary>
    public void Clear(int gridVersion = -1)
    {
        _version = gridVersion;
        _slots.Clear();
        // The corner arrays stay for reuse; only the entries go.
        for (var i = 0; i < _entries.Length; i++) _entries[i].Used = false;
        _next = 0;
    }

    private struct Entry
    {
        public Query Query;
        public Vector3[]? Corners;
        public int Count;
        public NavPathStatus Status;
        public bool Found;
        public bool Used;
    }

    /// <summary>Equal only to the same bits: -0 and 0 are different starts, since the path begins at the start itself.</summary>
    private readonly struct Query : IEquatable<Query>
    {
        private readonly int _sx, _sy, _sz, _dx, _dy, _dz;

        public Query(Vector3 start, Vector3 destination)
        {
            _sx = BitConverter.SingleToInt32Bits(start.X);
            _sy = BitConverter.SingleToInt32Bits(start.Y);
            _sz = BitConverter.SingleToInt32Bits(start.Z);
            _dx = BitConverter.SingleToInt32Bits(destination.X);
            _dy = BitConverter.SingleToInt32Bits(destination.Y);
            _dz = BitConverter.SingleToInt32Bits(destination.Z);
        }

        public bool Equals(Query other) =>
            _sx == other._sx && _sy == other._sy && _sz == other._sz && _dx == other._dx && _dy == other._dy && _dz == other._dz;

        public override bool Equals(object? obj) => obj is Query other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(_sx, _sy, _sz, _dx, _dy, _dz);
    }
}
