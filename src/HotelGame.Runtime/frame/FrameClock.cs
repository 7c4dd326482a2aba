namespace Platform;

/// <summary>
/// The runtime's clock. It only moves when the frame driver steps it, by a measured delta in the window or by a
/// fixed delta in tests and headless runs, so game time is deterministic wherever frames are stepped by hand.
/// </summary>
public sealed class FrameClock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private float _timeScale = 1f;

    /// <summary>Seconds of unscaled time since the runtime was made (the "device clock").</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Seconds of scaled game time.</summary>
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Game time at the current fixed step while one runs.</summary>
    public double FixedTime { get; internal set; }

    public long FrameCount { get; private set; }

    /// <summary>Multiplies game time; negative values are stored as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = MathF.Max(0f, value);
    }

    /// <summary>Milliseconds of unscaled time since the runtime was made.</summary>
    public long TickMilliseconds => (long)(UnscaledTime * 1000.0);

    internal void Advance(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        Time += DeltaTime;
    }
}
