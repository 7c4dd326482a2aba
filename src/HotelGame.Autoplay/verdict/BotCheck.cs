using Platform;

namespace Game.AutoPlay;

/// <summary>
/// Plays one hotel headless with the bot, from a fresh save in memory, on a runtime of its own and the virtual
/// clock: as fast as the machine allows, never touching the player's progress. Run it on a worker thread; it
/// reports its share done and stops when cancelled.
/// </summary>
public static class BotCheck
{
    /// <summary>A hotel the bot has not finished in this long is taken as stuck.</summary>
    public const double DefaultMaxMinutes = 120;

    private const float FrameDelta = 1f / 60f;

    private const float StepSeconds = 10f;

    public static HotelVerdict Run(IReadOnlyList<SceneDefinition> hotel, int seed = 1, double maxMinutes = DefaultMaxMinutes,
        IProgress<double>? progress = null, System.Threading.CancellationToken cancel = default)
    {
        var log = new MemoryLogSink();
        using var scope = RuntimeLog.Capture(log);
        using var session = GameSession.Start(hotel, new MemoryPreferenceStore(), seed, intro: false);
        session.Runtime.Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        AutoPlayer.Attach(session, seed);
        var watch = PlayWatch.Attach(session);
        var clock = session.Runtime.Clock;
        while (clock.Time < maxMinutes * 60 && !Finished(watch))
        {
            cancel.ThrowIfCancellationRequested();
            session.Runtime.Frames.RunSeconds(StepSeconds, FrameDelta);
            progress?.Report(Math.Min(1.0, clock.Time / (maxMinutes * 60)));
            if (FirstFailure(log) is { } failure) return Verdict(watch, session, "the game failed: " + failure);
        }
        progress?.Report(1.0);
        return Verdict(watch, session, null);
    }

    private static bool Finished(PlayWatch watch) => watch.Pacing.Hotels.Count > 0 && watch.Pacing.Hotels[0].FinishedAt != null;

    private static string? FirstFailure(MemoryLogSink log)
    {
        foreach (var (level, text) in log.Lines)
            if (level == LogLevel.Exception) return text;
        return null;
    }

    private static HotelVerdict Verdict(PlayWatch watch, GameSession session, string? failure)
    {
        if (watch.Pacing.Hotels.Count == 0)
            return new HotelVerdict(false, 0, null, 0, 0, failure ?? "the hotel never opened for play.");
        var hotel = watch.Pacing.Hotels[0];
        var end = hotel.FinishedAt ?? hotel.LastSeen;
        var first = hotel.Purchases.Count > 0 ? hotel.Purchases[0].At - hotel.EnteredAt : (double?)null;
        var broken = Broken(watch);
        var stuck = failure ?? broken ?? (hotel.FinishedAt == null && session.Context.Get<GameManager>() is { } manager ? StuckReason.Of(manager) : null);
        return new HotelVerdict(hotel.FinishedAt != null && failure == null && broken == null, (end - hotel.EnteredAt) / 60.0, first,
            hotel.LongestBroke, hotel.Purchases.Count, stuck);
    }

    /// <summary>A rule of play that failed on some frame: the hotel played, but not as the game must.</summary>
    private static string? Broken(PlayWatch watch)
    {
        foreach (var invariant in Enum.GetValues<PlayInvariant>())
            if (watch.FailedFrames(invariant) > 0) return $"a rule of play failed on {watch.FailedFrames(invariant)} frames: {PlayWatch.InvariantNames[(int)invariant]}.";
        return null;
    }
}
