namespace Platform.Services;

/// <summary>
/// The analytics service: every logged event becomes a row of the local <see cref="EventStore"/> in the data folder
/// and, once an endpoint is set, goes out in batches through an <see cref="EventUploader"/>. The store opens on the
/// first event, in the data folder the application has then, unless <see cref="OpenAhead"/> opened it before.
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
    private Task<EventStore>? _opening;
    private EventUploader? _uploader;

    /// <param name="installation">The identifier each batch names, so a server can tell installations apart.</param>
    public AnalyticsService(Func<string?> dataPath, MainThreadQueue mainThread, Func<DateTimeOffset>? now = null, Func<string>? installation = null)
    {
        _installation = installation ?? (() => "");
        _dataPath = dataPath;
        _mainThread = mainThread;
        _now = now ?? (() => DateTimeOffset.UtcNow);
    }

    public EventStore Store => _store ??= _opening != null ? Opened() : EventStore.Open(_dataPath());

    /// <summary>
    /// Opens the store of the data folder the application has now on a worker thread. Opening reads the whole
    /// events file, which grows with every hour played; done on the first event, that read fell into a frame of play.
    /// </summary>
    public void OpenAhead()
    {
        if (_store != null || _opening != null) return;
        var dataPath = _dataPath();
        _opening = Task.Run(() => EventStore.Open(dataPath));
    }

    // Waits only when the first event comes before the worker is done, which is no longer than opening it here.
    private EventStore Opened()
    {
        var opening = _opening!;
        _opening = null;
        return opening.GetAwaiter().GetResult();
    }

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
        // Never used, the store opened ahead holds no file open; its worker may still be putting a misplaced entry
        // aside in the data folder, so it ends first. Its failure would have shown at the first event, and none came.
        try
        {
            _opening?.Wait();
        }
        catch (AggregateException)
        {
        }
        _opening = null;
        _store?.Dispose();
        _store = null;
    }
}
