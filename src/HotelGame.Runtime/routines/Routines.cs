using System.Collections;

namespace Platform;

/// <summary>
/// Runs the routines of every component once per frame, after the frame calls. A routine runs to its first wait
/// when started; it stops when it ends, when stopped, or when its component is disabled or destroyed. A routine
/// that throws is logged and stopped; the others go on.
/// </summary>
public sealed class Routines : IFrameSystem
{
    private readonly Runtime _runtime;
    private readonly List<Routine> _live = new();
    private int _stopped;

    internal Routines(Runtime runtime) => _runtime = runtime;

    /// <summary>Routines that have not ended yet.</summary>
    public int Count => _live.Count - _stopped;

    /// <summary>Starts <paramref name="body"/> as a routine of <paramref name="owner"/>; it runs to its first wait now.</summary>
    public Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(body);
        if (!owner.IsActiveAndEnabled)
            throw new InvalidOperationException($"A routine cannot start on {owner}: it is destroyed, disabled or inactive");
        var routine = new Routine(owner, body);
        owner.RoutineCount++;
        _live.Add(routine);
        Run(routine);
        return routine;
    }

    /// <summary>Stops one routine; stopping an ended routine or null does nothing.</summary>
    public void Stop(Routine? routine)
    {
        if (routine == null || !routine.IsRunning) return;
        End(routine);
    }

    /// <summary>Stops every routine of <paramref name="owner"/>.</summary>
    public void StopAll(Component owner)
    {
        if (owner.RoutineCount == 0) return;
        for (var i = 0; i < _live.Count; i++)
        {
            var routine = _live[i];
            if (routine.IsRunning && routine.Owner == owner) End(routine);
        }
    }

    public void Step(FrameClock clock)
    {
        Compact();
        // Routines started during this pass already ran their first step; they wait for the next frame.
        var count = _live.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _live[i];
            if (!routine.IsRunning) continue;
            if (!routine.Owner.IsActiveAndEnabled)
            {
                End(routine);
                continue;
            }
            if (routine.IsReady(clock)) Run(routine);
        }
        Compact();
    }

    private void Run(Routine routine)
    {
        bool more;
        try
        {
            more = routine.Advance(_runtime.Clock);
        }
        // A save that failed stops the run (the host says so in one line); anything else ends this routine only.
        catch (Exception e) when (e is not PreferenceStoreException)
        {
            RuntimeLog.Exception(e);
            more = false;
        }
        if (!more && routine.IsRunning) End(routine);
    }

    private void End(Routine routine)
    {
        routine.IsRunning = false;
        routine.Owner.RoutineCount--;
        _stopped++;
    }

    private void Compact()
    {
        if (_stopped == 0) return;
        var write = 0;
        for (var read = 0; read < _live.Count; read++)
        {
            var routine = _live[read];
            if (routine.IsRunning) _live[write++] = routine;
        }
        _live.RemoveRange(write, _live.Count - write);
        _stopped = 0;
    }
}
