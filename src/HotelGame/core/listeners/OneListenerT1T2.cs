namespace Core;

/// <summary>A <see cref="BaseOneListener{T}"/> of callbacks taking two arguments.</summary>
public class OneListener<T1, T2> : BaseOneListener<Action<T1, T2>>
{
    public void Invoke(T1 arg1, T2 arg2)
    {
        if (_count == 0) return;
        var entrySize = _list.Count;
        for (var i = 0; i < entrySize && i < _list.Count; i++) _list[i]?.Invoke(arg1, arg2);
        CompactIfNeeded();
    }
}
