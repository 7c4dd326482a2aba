namespace Platform;

/// <summary>Static view of the current runtime's clock, for the game code that reads time directly.</summary>
public static class Time
{
    public static float DeltaTime => Runtime.Current.Clock.DeltaTime;

    public static float UnscaledDeltaTime => Runtime.Current.Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime => Runtime.Current.Clock.FixedDeltaTime;

    /// <summary>Scaled game time in seconds.</summary>
    public static float GameTime => (float)Runtime.Current.Clock.Time;

    public static float UnscaledTime => (float)Runtime.Current.Clock.UnscaledTime;

    public static long FrameCount => Runtime.Current.Clock.FrameCount;

    public static float TimeScale
    {
        get => Runtime.Current.Clock.TimeScale;
        set => Runtime.Current.Clock.TimeScale = value;
    }
}
