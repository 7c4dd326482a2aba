namespace HotelGame.Bench;

/// <summary>What a soak run measured.</summary>
public sealed record SoakResult(
    double GameSeconds, int Frames, double WallSeconds, int UnhandledExceptions, IReadOnlyDictionary<string, long> Invariants,
    double HeapMBAfterWarmUp, double HeapMBAtEnd, double WorkingSetMBAfterWarmUp, double WorkingSetMBAtEnd,
    double PeakWorkingSetMB, double AllocatedBytesPerFrameAfterWarmUp, int Hotel);
