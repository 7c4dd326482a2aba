namespace Platform;

/// <summary>
/// The time log lines are stamped with. Reading the system clock is slow on some machines and one frame may log
/// many lines, so while a runtime steps a frame the clock is read at the frame's first line and its other lines
/// share that reading. Outside a frame (start-up, between frames, shutdown) and with no runtime to follow, every
/// line reads the clock. Not thread-safe: the sink calls it under its own lock.
/// </summary>
internal sealed class FrameTimeStamp
{
    private Runtime? _runtime;
    private long _frame = -1;
    private long _ticks;

    /// <summary>Shares one reading per frame of <paramref name="runtime"/>; null reads the clock for every line.</summary>
    public void Follow(Runtime? runtime)
    {
        _runtime = runtime;
        _frame = -1;
    }

    public long UtcTicks()
    {
        var runtime = _runtime;
        if (runtime == null || !runtime.Frames.IsStepping) return DateTime.UtcNow.Ticks;
        var frame = runtime.Clock.FrameCount;
        if (frame != _frame)
        {
            _ticks = DateTime.UtcNow.Ticks;
            _frame = frame;
        }
        return _ticks;
    }
}
