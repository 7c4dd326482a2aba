using System.Buffers;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Platform;

/// <summary>
/// The fixed step's physics: moves the rigid bodies, then finds which colliders overlap a trigger and reports
/// enter, stay and exit to both sides. A collider disabled or destroyed while inside reports its exits at once.
/// Every pair of open colliders is tested (a level has a few dozen); a collider that makes contacts only with one
/// tag (<see cref="Collider.ContactsOnlyWith"/>) is tested only against the colliders of that tag, so many of
/// them (a floor of coins) cost in proportion to their number. Open colliders are first swept along X by their
/// world boxes, so only pairs whose boxes meet are tested, in the order a test of every pair would take them.
/// A collider works its world shape out again only when its object or shape changed. Nothing allocates once the
/// lists have grown.
/// </summary>
public sealed class PhysicsSystem : IFrameSystem
{
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly Dictionary<long, TriggerContact> _contacts = new();
    private readonly List<long> _gone = new();
    private readonly List<TriggerEvent> _events = new();
    private readonly List<Collider> _open = new();
    private readonly List<Collider> _filtered = new();
    private readonly Dictionary<string, List<Collider>> _byTag = new(StringComparer.Ordinal);
    private readonly List<long> _pairs = new();
    private float[] _sweepKeys = [];
    private int[] _sweepOrder = [];
    private int _nextId;
    private int _step;

    internal PhysicsSystem()
    {
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Pairs overlapping right now.</summary>
    public int ContactCount => _contacts.Count;

    public int ColliderCount => _colliders.Count;

    public void Step(FrameClock clock)
    {
        var dt = clock.FixedDeltaTime;
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].Integrate(dt, Gravity);
        FindContacts();
        Dispatch();
    }

    internal void Add(Collider collider)
    {
        collider.Id = ++_nextId;
        collider.InWorld = true;
        _colliders.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        if (!collider.InWorld) return;
        collider.InWorld = false;
        _colliders.Remove(collider);
        var touching = 0;
        foreach (var (_, contact) in _contacts)
            if (contact.A == collider || contact.B == collider) touching++;
        if (touching == 0) return;
        // A rented list of its own: an exit handler may switch off another collider and come back here.
        var keys = ArrayPool<long>.Shared.Rent(touching);
        try
        {
            var n = 0;
            foreach (var (key, contact) in _contacts)
                if (contact.A == collider || contact.B == collider) keys[n++] = key;
            for (var i = 0; i < n; i++)
            {
                if (!_contacts.Remove(keys[i], out var contact)) continue;
                var other = contact.A == collider ? contact.B : contact.A;
                // Only the side still in the world hears of it; the one going away is being switched off.
                if (other.InWorld) Deliver(TriggerEventKind.Exit, other, collider);
            }
        }
        finally
        {
            ArrayPool<long>.Shared.Return(keys);
        }
    }

    internal void Add(Rigidbody body) => _bodies.Add(body);

    internal void Remove(Rigidbody body) => _bodies.Remove(body);

    private void FindContacts()
    {
        _step++;
        _events.Clear();
        Sort();
        FindOpenPairs();
        for (var p = 0; p < _pairs.Count; p++)
        {
            var pair = _pairs[p];
            Test(_open[(int)(pair >> 32)], _open[(int)(pair & 0xffffffff)]);
        }
        for (var i = 0; i < _filtered.Count; i++)
        {
            var f = _filtered[i];
            var candidates = _byTag[f.ContactsOnlyWith!];
            for (var j = 0; j < candidates.Count; j++)
            {
                var c = candidates[j];
                // A pair of two filtered colliders is tested once, from the one made first, and only if each wants the other.
                if (c == f || (c.ContactsOnlyWith is { } other && (other != f.Tag || c.Id < f.Id))) continue;
                Test(f, c);
            }
        }
        _gone.Clear();
        foreach (var (key, contact) in _contacts)
            if (contact.SeenAt != _step) _gone.Add(key);
        for (var i = 0; i < _gone.Count; i++)
        {
            _contacts.Remove(_gone[i], out var contact);
            _events.Add(new TriggerEvent(TriggerEventKind.Exit, _gone[i], contact.A, contact.B));
        }
        _gone.Clear();
    }

    /// <summary>Refreshes every collider and sorts them into open and filtered ones, and by the tags filters ask for.</summary>
    private void Sort()
    {
        _open.Clear();
        _filtered.Clear();
        foreach (var list in _byTag.Values) list.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            c.Refresh();
            if (c.ContactsOnlyWith is not { } wanted)
            {
                _open.Add(c);
                continue;
            }
            _filtered.Add(c);
            if (!_byTag.ContainsKey(wanted)) _byTag[wanted] = new List<Collider>();
        }
        for (var i = 0; i < _colliders.Count; i++)
            if (_byTag.TryGetValue(_colliders[i].Tag, out var list)) list.Add(_colliders[i]);
    }

    // Sweep and prune along X; the pairs found are sorted back to the order of the plain double loop over the list.
    private void FindOpenPairs()
    {
        _pairs.Clear();
        var n = _open.Count;
        if (_sweepKeys.Length < n)
        {
            _sweepKeys = new float[Math.Max(n, _sweepKeys.Length * 2)];
            _sweepOrder = new int[_sweepKeys.Length];
        }
        for (var i = 0; i < n; i++)
        {
            _sweepKeys[i] = _open[i].BoundsMin.X;
            _sweepOrder[i] = i;
        }
        Array.Sort(_sweepKeys, _sweepOrder, 0, n);
        for (var s = 0; s < n; s++)
        {
            var i = _sweepOrder[s];
            var a = _open[i];
            for (var t = s + 1; t < n && _sweepKeys[t] <= a.BoundsMax.X; t++)
            {
                var j = _sweepOrder[t];
                var b = _open[j];
                if ((!a.IsTrigger && !b.IsTrigger) || !Collider.BoundsMeet(a, b)) continue;
                _pairs.Add(i < j ? ((long)i << 32) | (uint)j : ((long)j << 32) | (uint)i);
            }
        }
        CollectionsMarshal.AsSpan(_pairs).Sort();
    }

    private void Test(Collider a, Collider b)
    {
        if (!a.IsTrigger && !b.IsTrigger) return;
        if (a.GameObject == b.GameObject || !a.Overlaps(b)) return;
        var key = Key(a, b);
        ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(_contacts, key, out var known);
        contact.A = a;
        contact.B = b;
        contact.SeenAt = _step;
        _events.Add(new TriggerEvent(known ? TriggerEventKind.Stay : TriggerEventKind.Enter, key, a, b));
    }

    private void Dispatch()
    {
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            // An earlier callback may have switched one of them off; its exit was reported then.
            if (e.Kind != TriggerEventKind.Exit && !_contacts.ContainsKey(e.Key)) continue;
            if (e.A.InWorld) Deliver(e.Kind, e.A, e.B);
            if (e.B.InWorld && (e.Kind == TriggerEventKind.Exit || _contacts.ContainsKey(e.Key))) Deliver(e.Kind, e.B, e.A);
        }
        _events.Clear();
    }

    private void Deliver(TriggerEventKind kind, Collider to, Collider other)
    {
        switch (kind)
        {
            case TriggerEventKind.Enter: to.FireEntered(other); break;
            case TriggerEventKind.Stay: to.FireStayed(other); break;
            default: to.FireExited(other); break;
        }
        if (to.IsDestroyed) return;
        var owner = to.GameObject;
        // By index: a handler may add or destroy components of its object while it runs.
        for (var i = 0; i < owner.ComponentCount; i++)
        {
            if (owner.GetComponentAt(i) is not ITriggerHandler handler || !owner.GetComponentAt(i).IsActiveAndEnabled) continue;
            switch (kind)
            {
                case TriggerEventKind.Enter: handler.OnTriggerEnter(other); break;
                case TriggerEventKind.Stay: handler.OnTriggerStay(other); break;
                default: handler.OnTriggerExit(other); break;
            }
            if (owner.IsDestroyed) return;
        }
    }

    private static long Key(Collider a, Collider b)
    {
        var low = Math.Min(a.Id, b.Id);
        var high = Math.Max(a.Id, b.Id);
        return ((long)high << 32) | (uint)low;
    }
}
