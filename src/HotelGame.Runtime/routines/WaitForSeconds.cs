namespace Platform;

/// <summary>
/// Yielded by a routine: resume once this many seconds of game time have passed (time scale 0 holds it). The
/// wait is read when yielded, so one instance can be cached and yielded again.
/// </summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
