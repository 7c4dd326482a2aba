using System.Collections;

namespace Core;

/// <summary>
/// An ordered callback list that callbacks may add to and remove from while it fires. Removal only empties a slot;
/// empty slots are swept at the end of an invocation, so the firing loop never sees the list shift under it.
/// Callbacks are the same when they call the same method on the same target.
/// </summary>
public abstract class BaseOneListener<T> : IEnumerable<T?> where T : Delegate
{
    protected readonly List<T?> _list = new();

    /// <summary>Live callbacks; it differs from the slot count exactly when empty slots exist.</summary>
    protected int _count;

    public int Count => _count;

    /// <summary>Appends <paramref name="action"/>, or moves it to the end when it is present among other live callbacks.</summary>
    public void Add(T action)
    {
        if (action == null) return;
        var index = _list.IndexOf(action);
        if (index < 0)
        {
            _list.Add(action);
            _count++;
            return;
        }
        if (_count == 1) return;
        _list[index] = null;
        _list.Add(action);
    }

    public void Remove(T action)
    {
        // A null must never match an empty slot.
        if (action == null) return;
        var index = _list.IndexOf(action);
        if (index < 0) return;
        _list[index] = null;
        _count--;
    }

    public void RemoveAll()
    {
        _list.Clear();
        _count = 0;
    }

    public bool Contains(T action) => action != null && _list.IndexOf(action) >= 0;

    /// <summary>Walks the slots, empty ones included.</summary>
    public List<T?>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<T?> IEnumerable<T?>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Run after the firing loop: drops the empty slots, if the live count says there are any.</summary>
    protected void CompactIfNeeded()
    {
        if (_count == _list.Count) return;
        // One pass: removing the empty slots one by one moved the tail once for each of them.
        var write = 0;
        for (var read = 0; read < _list.Count; read++)
            if (_list[read] is { } live) _list[write++] = live;
        _list.RemoveRange(write, _list.Count - write);
    }
}
