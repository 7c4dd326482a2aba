/*
 * Fires four-argument callbacks synchronously, in slot order, before the inherited sweep.
 */
namespace Core;

/// <summary>A <see cref="BaseOneListener{T}"/> of callbacks taking four arguments.</summary>
public class OneListener<T1, T2, T3, T4> : BaseOneListener<Action<T1, T2, T3, T4>>
{
    public void Invoke(T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        if (_count == 0) return;
        var entrySize = _list.Count;
        // With 3 slots at entry, a fourth appended by a callback is not reached in this pass.
        for (var i = 0; i < entrySize && i < _list.Count; i++) _list[i]?.Invoke(arg1, arg2, arg3, arg4);
        CompactIfNeeded();
    }
}
