using System.Collections;

namespace Platform;

/// <summary>The body of a one-shot delayed call: one wait, then the action.</summary>
internal sealed class DelayedCall : IEnumerator
{
    private readonly object _wait;
    private readonly Action _action;
    private int _step;

    public DelayedCall(object wait, Action action)
    {
        _wait = wait;
        _action = action;
    }

    public object? Current => _step == 1 ? _wait : null;

    public bool MoveNext()
    {
        _step++;
        if (_step == 1) return true;
        if (_step == 2) _action();
        return false;
    }

    public void Reset() => _step = 0;
}
