using System.Collections;

namespace Platform;

/// <summary>
/// A routine started by <see cref="Routines.Start"/>: an iterator owned by a component that runs a step each time
/// its wait is over. Yield <c>null</c> (next frame), <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
/// <see cref="WaitUntil"/>, another <see cref="Routine"/> (resume when it ends) or an iterator (run it inside this one).
/// </summary>
public sealed class Routine
{
    private List<IEnumerator>? _nested;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    /// <summary>The component whose life bounds this routine.</summary>
    public Component Owner { get; }

    /// <summary>False once the routine finished, was stopped, or its owner was disabled or destroyed.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator Body { get; }

    internal RoutineWait Wait;
    internal double WakeAt;
    internal long YieldFrame;
    internal Routine? Awaited;
    internal Func<bool>? Condition;

    internal bool IsReady(FrameClock clock)
    {
        if (Wait == RoutineWait.OtherRoutine) return !Awaited!.IsRunning;
        if (clock.FrameCount <= YieldFrame) return false;
        // A little slack: frame deltas summed in single precision land a hair short of a round wait.
        return Wait switch
        {
            RoutineWait.GameTime => clock.Time >= WakeAt - 1e-6,
            RoutineWait.RealTime => clock.UnscaledTime >= WakeAt - 1e-6,
            RoutineWait.Condition => Condition!(),
            _ => true,
        };
    }

    /// <summary>Runs the routine to its next wait; false when it has ended.</summary>
    internal bool Advance(FrameClock clock)
    {
        while (true)
        {
            var current = _nested is { Count: > 0 } ? _nested[^1] : Body;
            if (!current.MoveNext())
            {
                if (current == Body) return false;
                _nested!.RemoveAt(_nested.Count - 1);
                continue;
            }
            Awaited = null;
            Condition = null;
            YieldFrame = clock.FrameCount;
            switch (current.Current)
            {
                case null:
                    Wait = RoutineWait.NextFrame;
                    return true;
                case WaitForSeconds game:
                    Wait = RoutineWait.GameTime;
                    WakeAt = clock.Time + game.Seconds;
                    return true;
                case WaitForSecondsRealtime real:
                    Wait = RoutineWait.RealTime;
                    WakeAt = clock.UnscaledTime + real.Seconds;
                    return true;
                case WaitUntil until:
                    Wait = RoutineWait.Condition;
                    Condition = until.Condition;
                    return true;
                case Routine other:
                    Wait = RoutineWait.OtherRoutine;
                    Awaited = other;
                    return true;
                case IEnumerator inner:
                    (_nested ??= new List<IEnumerator>(2)).Add(inner);
                    continue;
                default:
                    throw new InvalidOperationException(
                        $"A routine of {Owner} yielded a {current.Current.GetType().Name}, which is not something a routine can wait for");
            }
        }
    }
}
