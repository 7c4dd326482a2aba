/*
 * Fires three-argument callbacks in slot order, then has the inherited sweep drop emptied slots.
 */
namespace Core;

/// <summary>A <see cref="BaseOneListener{T}"/> of callbacks taking three arguments.</summary>
public class OneListener<T1, T2, T3> : BaseOneListener<Action<T1, T2, T3>>
{
    public void Invoke(T1 arg1, T2 arg2, T3 arg3)
    {
        if (_count == 0) return;
        var entrySize = _list.Count;
        // The second bound ends the loop if a callback empties the list through RemoveAll.
        for (var i = 0; i < entrySize && i < _list.Count; i++) _list[i]?.Invoke(arg1, arg2, arg3);
        CompactIfNeeded();
    }
}
