namespace Core;

/// <summary>A <see cref="BaseOneListener{T}"/> of callbacks taking one argument.</summary>
public class OneListener<T1> : BaseOneListener<Action<T1>>
{
    public void Invoke(T1 arg1)
    {
        if (_count == 0) return;
        var entrySize = _list.Count;
        for (var i = 0; i < entrySize && i < _list.Count; i++) _list[i]?.Invoke(arg1);
        CompactIfNeeded();
    }
}
