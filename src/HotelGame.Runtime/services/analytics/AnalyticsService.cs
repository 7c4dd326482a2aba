namespace Platform.Services;

/// <summary>
/// The analytics service: every logged event becomes a row of the local <see cref="EventStore"/> in the data folder
/// and, once an endpoint is set, goes out in batches through an <see cref="EventUploader"/>. The store opens on the
/// first event, in the data folder the application has then.
/// </summary>
public sealed class AnalyticsService : IFrameSystem, IDisposable
{
    /// <summary>The service's own name for a level that was reached, and for its level parameter.</summary>
    public const string EventLevelUp = "level_up";
    public const string ParameterLevel = "level";

    private readonly Func<string?> _dataPath;
    private readonly MainThreadQueue _mainThread;
    private readonly Func<DateTimeOffset> _now;
    private readonly Func<string> _installation;
    private EventStore? _store;
    private EventUploader? _uploader;

    /// <param name="installation">The identifier each batch names, so a server can tell installations apart.</param>
    public AnalyticsService(Func<string?> dataPath, MainThreadQueue mainThread, Func<DateTimeOffset>? now = null, Func<string>? installation = null)
    {
        _installation = installation ?? (() => "");
        _dataPath = dataPath;
        _mainThread = mainThread;
        _now = now ?? (() => DateTimeOffset.UtcNow);
    }

    public EventStore Store => _store ??= EventStore.Open(_dataPath());

    /// <summary>The uploader, once <see cref="UploadTo"/> named an endpoint.</summary>
    public EventUploader? Uploader => _uploader;

    /// <summary>Sends the events to <paramref name="endpoint"/> from now on (null: keep them local).</summary>
    public void UploadTo(Uri? endpoint, TimeSpan timeout, int batchSize = 50, float everySeconds = 30f)
    {
        _uploader?.Dispose();
        _uploader = endpoint == null ? null
            : new EventUploader(Store, _mainThread, endpoint, timeout, _installation()) { BatchSize = batchSize, EverySeconds = everySeconds };
    }

    public void LogEvent(string name) => Store.Append(new AnalyticsEvent(_now(), AnalyticsEvent.CleanName(name), null));

    public void LogEvent(string name, string parameter, long value) =>
        Store.Append(new AnalyticsEvent(_now(), AnalyticsEvent.CleanName(name), value));

    void IFrameSystem.Step(FrameClock clock) => _uploader?.Tick(clock.UnscaledDeltaTime);

    public void Dispose()
    {
        _uploader?.Dispose();
        _uploader = null;
        _store?.Dispose();
        _store = null;
    }
}
