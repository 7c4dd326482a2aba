namespace Platform;

/// <summary>One-shot delayed calls, owned by a component: they are dropped if it is disabled or destroyed first.</summary>
public static class Delay
{
    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time (held by time scale 0).</summary>
    public static Routine Call(Component owner, float seconds, Action action) =>
        Start(owner, new WaitForSeconds(seconds), action);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of real time.</summary>
    public static Routine CallRealtime(Component owner, float seconds, Action action) =>
        Start(owner, new WaitForSecondsRealtime(seconds), action);

    private static Routine Start(Component owner, object wait, Action action)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(action);
        return owner.GameObject.Runtime.Routines.Start(owner, new DelayedCall(wait, action));
    }
}
