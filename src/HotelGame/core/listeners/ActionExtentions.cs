/*
 * Raises delegates that may be null, through extension methods taking up to four arguments. The
 * plain overloads let a handler's exception reach the caller, while those with an exception
 * action, which stop at three arguments, catch it and pass it on. No state is kept between calls.
 */
namespace Core;

/// <summary>Null-safe firing of plain events; the variants with an exception action keep a failing handler from propagating.</summary>
public static class ActionExtentions
{
    public static void SafeInvoke(this Action? action) => action?.Invoke();

    public static void SafeInvoke<T1>(this Action<T1>? action, T1 arg1) => action?.Invoke(arg1);

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? action, T1 arg1, T2 arg2) => action?.Invoke(arg1, arg2);

    public static void SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 arg1, T2 arg2, T3 arg3) =>
        action?.Invoke(arg1, arg2, arg3);

    public static void SafeInvoke<T1, T2, T3, T4>(this Action<T1, T2, T3, T4>? action, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        action?.Invoke(arg1, arg2, arg3, arg4);

    public static void SafeInvoke(this Action? action, Action<Exception> exceptionAction)
    {
        if (action == null) return;
        // Checked after the null test, so a missing exception action throws only when there is a
        // handler to run.
        ArgumentNullException.ThrowIfNull(exceptionAction);
        try
        {
            action();
        }
        catch (Exception exception)
        {
            // A multicast delegate stops at its first throwing handler, so the later ones are
            // skipped and this runs once; an exception thrown here reaches the caller.
            exceptionAction(exception);
        }
    }

    public static void SafeInvoke<T1>(this Action<T1>? action, T1 arg1, Action<Exception> exceptionAction)
    {
        if (action == null) return;
        ArgumentNullException.ThrowIfNull(exceptionAction);
        try
        {
            action(arg1);
        }
        catch (Exception exception)
        {
            exceptionAction(exception);
        }
    }

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? action, T1 arg1, T2 arg2, Action<Exception> exceptionAction)
    {
        if (action == null) return;
        ArgumentNullException.ThrowIfNull(exceptionAction);
        try
        {
            action(arg1, arg2);
        }
        catch (Exception exception)
        {
            exceptionAction(exception);
        }
    }

    public static void SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 arg1, T2 arg2, T3 arg3,
        Action<Exception> exceptionAction)
    {
        if (action == null) return;
        ArgumentNullException.ThrowIfNull(exceptionAction);
        // Only the handler call is guarded, so the argument check above still throws to the
        // caller.
        try
        {
            action(arg1, arg2, arg3);
        }
        catch (Exception exception)
        {
            exceptionAction(exception);
        }
    }
}
