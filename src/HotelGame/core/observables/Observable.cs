namespace Core;

/// <summary>
/// A model that tells its observers it changed. Observers are kept with the same slot discipline as
/// <see cref="BaseOneListener{T}"/> (by object identity), so an observer may come or go while it is being notified.
/// </summary>
public abstract class Observable : IObservable
{
    private readonly List<IObserver?> _observers = new();
    private int _count;

    /// <summary>A change was signalled and not yet committed.</summary>
    public bool IsChanged { get; private set; }

    public void SetChanged()
    {
        IsChanged = true;
        if (_count == 0) return;
        var entrySize = _observers.Count;
        for (var i = 0; i < entrySize && i < _observers.Count; i++) _observers[i]?.OnObjectChanged(this);
        if (_count == _observers.Count) return;
        for (var i = _observers.Count - 1; i >= 0; i--)
            if (_observers[i] == null) _observers.RemoveAt(i);
    }

    public void Commit() => IsChanged = false;

    public void SetChangedAndCommit()
    {
        SetChanged();
        Commit();
    }

    public void AddObserver(IObserver observer)
    {
        ArgumentNullException.ThrowIfNull(observer);
        var index = IndexOf(observer);
        if (index < 0)
        {
            _observers.Add(observer);
            _count++;
            OnObserversChanged(_count);
            return;
        }
        if (_count == 1) return;
        _observers[index] = null;
        _observers.Add(observer);
    }

    public void RemoveObserver(IObserver observer)
    {
        if (observer == null) return;
        var index = IndexOf(observer);
        if (index < 0) return;
        _observers[index] = null;
        _count--;
        OnObserversChanged(_count);
    }

    public void Clear()
    {
        _observers.Clear();
        _count = 0;
        OnObserversChanged(0);
    }

    /// <summary>Called with the live observer count whenever an observer is genuinely added or removed.</summary>
    protected virtual void OnObserversChanged(int count) { }

    private int IndexOf(IObserver observer)
    {
        for (var i = 0; i < _observers.Count; i++)
            if (ReferenceEquals(_observers[i], observer)) return i;
        return -1;
    }
}
