namespace Core;

/// <summary>A <see cref="BaseOneListener{T}"/> of callbacks taking no argument.</summary>
public class OneListener : BaseOneListener<Action>
{
    public void Invoke()
    {
        if (_count == 0) return;
        var entrySize = _list.Count;
        for (var i = 0; i < entrySize && i < _list.Count; i++) _list[i]?.Invoke();
        CompactIfNeeded();
    }
}
