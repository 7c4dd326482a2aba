/*
 * Forwards to the runtime's shared Routines, so a component can start and stop its own routines.
 */
using System.Collections;

namespace Platform;

/// <summary>Routines started from the component that owns them.</summary>
public static class RoutineExtensions
{
    public static Routine StartRoutine(this Component owner, IEnumerator body) =>
        owner.GameObject.Runtime.Routines.Start(owner, body);

    public static void StopRoutine(this Component owner, Routine? routine) =>
        owner.GameObject.Runtime.Routines.Stop(routine);

    public static void StopAllRoutines(this Component owner)
    {
        // The GameObject getter throws on a destroyed component, so this returns before reaching
        // it.
        if (owner.IsDestroyed) return;
        owner.GameObject.Runtime.Routines.StopAll(owner);
    }
}
