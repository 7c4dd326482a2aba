using System.Diagnostics;
using System.Threading;

namespace Platform;

/// <summary>When the store last wrote, shared with its background checkpointer.</summary>
internal sealed class WriteClock
{
    private long _ticks;

    public void Stamp() => Volatile.Write(ref _ticks, Stopwatch.GetTimestamp());

    /// <summary>The timestamp of the last write (changes with every write).</summary>
    public long Ticks => Volatile.Read(ref _ticks);

    public TimeSpan SinceLastWrite => Stopwatch.GetElapsedTime(Volatile.Read(ref _ticks));
}
