namespace Platform.Navigation;

public enum NavPathStatus
{
    /// <summary>No path: the start is off the surface or nothing was asked.</summary>
    Invalid,
    /// <summary>The path ends at the destination (or at the walkable point nearest to it).</summary>
    Complete,
    /// <summary>The destination cannot be reached; the path ends at the reachable point closest to it.</summary>
    Partial,
}
