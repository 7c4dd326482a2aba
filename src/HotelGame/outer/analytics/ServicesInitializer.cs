using Core;
using Game;
using Game.Config;
using Game.Menu;
using Platform;
using Platform.Services;

/// <summary>
/// Starts the analytics, remote-configuration and crash-reporting services once for the whole run: it checks their
/// dependencies off the main thread and, when they are available, sets the remote defaults (none: every switch
/// reads false), points the services at the endpoints of the services settings and turns on crash reports. The
/// remote configuration is fetched only once that has happened; fetch results come back on the main thread.
/// </summary>
public sealed class ServicesInitializer : BehaviourComponent
{
    private static readonly PerRuntime<ServicesInitializer> WorldInstance = new();

    public static ServicesInitializer? instance
    {
        get => WorldInstance.Value;
        set => WorldInstance.Value = value;
    }

    private volatile bool _started;
    private Runtime? _runtime;
    private ServicesConfig _settings = new();

    /// <summary>What the last dependency check answered; unavailable until one has.</summary>
    public DependencyStatus Status { get; private set; } = DependencyStatus.UnavailableOther;

    /// <summary>Whether the services started (the dependency check found them available).</summary>
    public bool Started => _started;

    /// <summary>The running start-up, for callers that must wait for it (tests, a host shutting down early).</summary>
    public Task StartTask { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Makes the initializer on a root object of the scene being built, unless the run has one; it then outlives
    /// every scene load.
    /// </summary>
    public static void Ensure(ServicesConfig settings)
    {
        if (instance != null && !instance.IsDestroyed && instance._runtime == Runtime.Current) return;
        var root = new GameObject("Services", false);
        root.AddComponent<ServicesInitializer>()._settings = settings;
        root.SetActive(true);
    }

    protected override void Awake()
    {
        instance = this;
        _runtime = Runtime.Current;
        KeptObjects.Keep(GameObject);
    }

    protected override void OnStart()
    {
        var runtime = Runtime.Current;
        var previous = runtime.Crashes.TakePreviousCrash();
        if (previous != null) Log.Warning("The last run crashed; its report is " + previous);
        StartTask = ServiceDependencies.CheckAndFixDependenciesAsync(runtime.Application.DataPath)
            .ContinueWith(t => OnDependencies(runtime, t.IsCompletedSuccessfully ? t.Result : DependencyStatus.UnavailableOther),
                TaskScheduler.Default);
    }

    protected override void OnReleaseResources()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Fetches the remote configuration (always, no cache); the completion runs on the main thread.</summary>
    public Task FetchDataAsync()
    {
        Log.Info("Fetching data...");
        if (!_started)
        {
            Log.Info("Remote configuration is not started; nothing is fetched");
            return Task.CompletedTask;
        }
        var runtime = Runtime.Current;
        var fetch = runtime.RemoteConfig.FetchAsync(TimeSpan.Zero);
        fetch.ContinueWith(t => runtime.MainThread.Post(() => FetchComplete(runtime, t)), TaskScheduler.Default);
        return fetch;
    }

    public void FetchRemoteConfig() => FetchDataAsync();

    // Runs on whatever thread finished the check, so it touches the services only.
    private void OnDependencies(Runtime runtime, DependencyStatus status)
    {
        Status = status;
        if (status != DependencyStatus.Available)
        {
            runtime.MainThread.Post(() => Log.Error("Could not resolve all service dependencies: " + status));
            return;
        }
        InitializeServices(runtime);
        runtime.Crashes.ReportUncaughtExceptionsAsFatal = true;
        _started = true;
    }

    private void InitializeServices(Runtime runtime)
    {
        runtime.RemoteConfig.SetDefaultsAsync(new Dictionary<string, object>());
        runtime.RemoteConfig.Endpoint = _settings.RemoteConfigUri;
        runtime.RemoteConfig.Timeout = _settings.RequestTimeout;
        // The uploader is stepped on the main thread; its setting up is handed there too.
        runtime.MainThread.Post(() => runtime.Analytics.UploadTo(_settings.AnalyticsUri, _settings.RequestTimeout,
            _settings.AnalyticsBatchSize, _settings.AnalyticsUploadSeconds));
    }

    private static void FetchComplete(Runtime runtime, Task fetch)
    {
        if (fetch.IsCanceled) Log.Info("Fetch canceled.");
        else if (fetch.IsFaulted) Log.Info("Fetch encountered an error.");
        else Log.Info("Fetch completed successfully!");

        var info = runtime.RemoteConfig.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                runtime.RemoteConfig.ActivateAsync().ContinueWith(_ => runtime.MainThread.Post(() =>
                    Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                        "Remote data loaded and ready (last fetch time {0}).", runtime.RemoteConfig.Info.FetchTime))),
                    TaskScheduler.Default);
                break;
            case LastFetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                Log.Info("Fetch throttled until " + info.ThrottledEndTime.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Error:
                Log.Info("Fetch failed for unknown reason");
                break;
        }
    }
}
