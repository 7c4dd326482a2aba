using System.Collections.Concurrent;
using Platform.UI;

namespace Platform.Ads;

/// <summary>
/// The ad network the game talks to, simulated in-process: loads are answered after a latency with a fill, a "no fill"
/// or a network error as its <see cref="Settings"/> say; full-screen ads, banners, the consent form and the ad
/// inspector are held here for the window to draw and for the player (or a test) to answer. Every callback and
/// event reaches the game from <see cref="Step"/>, on the main thread inside a frame, whichever thread asked.
/// </summary>
public sealed class AdNetwork : IFrameSystem
{
    public const int ErrorNetwork = 0;
    public const int ErrorInvalidRequest = 1;
    public const int ErrorNoFill = 3;
    public const int ErrorAlreadyUsed = 19;
    public const int ErrorAnotherAdShowing = 20;
    public const int ErrorNoForm = 5;

    private static readonly DateTime Epoch = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly FrameClock _clock;
    private readonly Func<IPreferenceStore> _preferences;
    private readonly Func<string> _deviceId;
    private readonly UiScreen _display;
    private readonly List<(double At, Action Call)> _pending = new();
    private readonly List<Action> _due = new();
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly List<BannerView> _banners = new();
    private readonly List<MediationAdapter> _adapters = new();
    private readonly int[] _loads = new int[4];
    private AdNetworkSettings _settings = new();
    private Action<AdError?>? _inspectorClosed;
    private Random _random;
    private int _responses;

    internal AdNetwork(FrameClock clock, Func<IPreferenceStore> preferences, Func<string> deviceId, UiScreen display)
    {
        _clock = clock;
        _preferences = preferences;
        _deviceId = deviceId;
        _display = display;
        _random = new Random(_settings.Seed);
        Consent = new ConsentInformation(this);
        MakeAdapters();
    }

    /// <summary>How the network behaves; setting new ones checks them and restarts the draws from their seed.</summary>
    public AdNetworkSettings Settings
    {
        get => _settings;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            value.Validate();
            _settings = value;
            _random = new Random(value.Seed);
            MakeAdapters();
        }
    }

    public ConsentInformation Consent { get; }

    /// <summary>The full-screen ad on screen, or null.</summary>
    public ShowingAd? Showing { get; private set; }

    /// <summary>The consent form on screen, or null.</summary>
    public ConsentForm? ShowingForm { get; internal set; }

    /// <summary>Whether the ad inspector (the debugging screen) is open.</summary>
    public bool InspectorOpen { get; private set; }

    /// <summary>Banners created and not destroyed, loaded or not, oldest first.</summary>
    public IReadOnlyList<BannerView> Banners => _banners;

    public IReadOnlyList<MediationAdapter> Adapters => _adapters;

    public bool IsInitialized { get; private set; }

    /// <summary>Whether anything of the network covers the screen and takes the pointer from the game.</summary>
    public bool CoversScreen => Showing != null || ShowingForm != null || InspectorOpen;

    /// <summary>The network's wall clock: it follows the runtime's real time, so tests can let hours pass.</summary>
    public DateTime Now => Epoch.AddSeconds(_clock.UnscaledTime);

    /// <summary>How many loads of a format were asked for so far.</summary>
    public int LoadCount(AdFormat format) => _loads[(int)format];

    internal IPreferenceStore Preferences => _preferences();

    internal string DeviceId => _deviceId();

    internal float Dpi => _display.Dpi;

    internal float ScreenWidth => _display.Width;

    /// <summary>Starts the network; the completion lists every mediation adapter with its state.</summary>
    public void Initialize(Action<IReadOnlyList<MediationAdapter>> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        DeliverAfterLatency(() =>
        {
            foreach (var adapter in _adapters) adapter.IsReady = Array.IndexOf(_settings.FailingPartners, adapter.Name) < 0;
            IsInitialized = true;
            onDone(_adapters);
        });
    }

    /// <summary>The mediation partner of that name, or null.</summary>
    public MediationAdapter? Adapter(string name)
    {
        foreach (var adapter in _adapters)
            if (adapter.Name == name) return adapter;
        return null;
    }

    public void LoadInterstitial(string adUnitId, Action<InterstitialAd?, AdError?> onDone) =>
        Request(AdFormat.Interstitial, adUnitId, (id, error) => onDone(id == null ? null : new InterstitialAd(this, adUnitId, id), error));

    public void LoadRewarded(string adUnitId, Action<RewardedAd?, AdError?> onDone) =>
        Request(AdFormat.Rewarded, adUnitId, (id, error) => onDone(id == null ? null : new RewardedAd(this, adUnitId, id), error));

    public void LoadAppOpen(string adUnitId, Action<AppOpenAd?, AdError?> onDone) =>
        Request(AdFormat.AppOpen, adUnitId, (id, error) => onDone(id == null ? null : new AppOpenAd(this, adUnitId, id), error));

    /// <summary>A banner at <paramref name="position"/>; it shows once loaded.</summary>
    public BannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var banner = new BannerView(this, adUnitId, size, position);
        _banners.Add(banner);
        return banner;
    }

    /// <summary>Closes the full-screen ad as its close button does; false while the button is still held back.</summary>
    public bool CloseShowing()
    {
        if (Showing is not { CanClose: true } showing) return false;
        Tap?.AdTouched(false);
        EndShowing();
        showing.Ad.Close();
        return true;
    }

    /// <summary>The player taps the ad itself.</summary>
    public void ClickShowing()
    {
        if (Showing == null) return;
        Tap?.AdTouched(true);
        Showing.Ad.Click();
    }

    internal Replay.IInputTap? Tap { get; set; }

    public void OpenAdInspector(Action<AdError?> onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        InspectorOpen = true;
        _inspectorClosed = onClosed;
    }

    public void CloseAdInspector()
    {
        if (!InspectorOpen) return;
        Tap?.AdInspectorClosed();
        InspectorOpen = false;
        var onClosed = _inspectorClosed;
        _inspectorClosed = null;
        if (onClosed != null) Deliver(() => onClosed(null));
    }

    /// <summary>Runs <paramref name="call"/> on the main thread in the next frame; safe from any thread.</summary>
    public void Post(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _posted.Enqueue(call);
    }

    public void Step(FrameClock clock)
    {
        while (_posted.TryDequeue(out var posted)) _pending.Add((clock.UnscaledTime, posted));
        if (Showing is { } showing)
        {
            showing.Elapsed = (float)(clock.UnscaledTime - showing.ShownAt);
            if (!showing.Watched && showing.Ad is RewardedAd rewarded && showing.Elapsed >= rewarded.Duration)
            {
                showing.Watched = true;
                rewarded.Complete();
            }
        }
        if (_pending.Count == 0) return;
        // Calls made by these callbacks wait for the next frame, as an answer from the network would.
        var keep = 0;
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].At <= clock.UnscaledTime) _due.Add(_pending[i].Call);
            else _pending[keep++] = _pending[i];
        }
        _pending.RemoveRange(keep, _pending.Count - keep);
        for (var i = 0; i < _due.Count; i++) _due[i]();
        _due.Clear();
    }

    internal void Request(AdFormat format, string adUnitId, Action<string?, AdError?> onDone)
    {
        _loads[(int)format]++;
        if (string.IsNullOrWhiteSpace(adUnitId))
        {
            Deliver(() => onDone(null, new AdError(ErrorInvalidRequest, $"Invalid request: no ad unit identifier for the {format} ad")));
            return;
        }
        var failed = _random.NextDouble() < _settings.FailureRate;
        var filled = !failed && _random.NextDouble() < _settings.FillRate;
        var response = filled ? $"sim-{++_responses}" : null;
        DeliverAfterLatency(() =>
        {
            if (failed) onDone(null, new AdError(ErrorNetwork, "Network error: the ad request did not reach the network"));
            else if (!filled) onDone(null, new AdError(ErrorNoFill, "No fill: the network had no ad for this request"));
            else onDone(response, null);
        });
    }

    internal void Deliver(Action call) => _pending.Add((_clock.UnscaledTime, call));

    internal void DeliverAfterLatency(Action call) => _pending.Add((_clock.UnscaledTime + _settings.LoadLatency, call));

    internal void BeginShowing(FullScreenAd ad) => Showing = new ShowingAd(ad, _clock.UnscaledTime);

    internal void EndShowing() => Showing = null;

    internal void RemoveBanner(BannerView banner) => _banners.Remove(banner);

    private void MakeAdapters()
    {
        _adapters.Clear();
        foreach (var name in _settings.MediationPartners) _adapters.Add(new MediationAdapter(name));
        IsInitialized = false;
    }
}
