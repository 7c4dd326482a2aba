using Platform.Ads;
using Platform.UI;
using Platform.Navigation;
using Platform.Services;
using System.Threading;

namespace Platform;

/// <summary>
/// One running instance of the engine layer: clock, frame driver, scenes and services. The static facades
/// forward to <see cref="Current"/>; a test builds a fresh runtime and makes it current.
/// </summary>
public sealed class Runtime : IDisposable
{
    // A runtime is current for the flow of work that made it so: the calls it makes and the tasks and threads it
    // starts, not the flows of other worlds running beside it in the same process. The thread-static copy follows
    // the flow from thread to thread, so a read costs no more than a field's.
    private static readonly AsyncLocal<Runtime?> FlowCurrent = new(static change => _threadCurrent = change.CurrentValue);

    [ThreadStatic] private static Runtime? _threadCurrent;

    private static int _slotCount;

    private readonly Action _checkpoint;

    private object?[] _slots = new object?[32];

    public Runtime()
    {
        Clock = new FrameClock();
        Registry = new ComponentRegistry();
        Frames = new FrameDriver(this);
        Scenes = new SceneManager(this);
        Ui = new UiSystem();
        Frames.AddSystem(Ui, FramePhase.AfterLateUpdate);
        Navigation = new NavigationSystem();
        Frames.AddSystem(Navigation, FramePhase.AfterUpdate);
        Routines = new Routines(this);
        Tweens = new Tweens();
        Frames.AddSystem(Routines, FramePhase.AfterUpdate);
        Frames.AddSystem(Tweens, FramePhase.AfterUpdate);
        Registry.Stopped = StopRoutinesOf;
        Physics = new PhysicsSystem();
        Frames.AddSystem(Physics, FramePhase.FixedStep);
        Display = new DisplayState(Ui.Screen);
        Application = new ApplicationServices(Clock);
        Keys = new KeyboardState(Clock);
        Gamepad = new GamepadState(Clock);
        Ads = new AdNetwork(Clock, () => Preferences, () => Application.DeviceUniqueIdentifier, Ui.Screen);
        Ui.Focus.Listen(Keys, Gamepad, Ads);
        Frames.AddSystem(Ads, FramePhase.AfterUpdate);
        MainThread = new MainThreadQueue();
        Frames.AddSystem(MainThread, FramePhase.AfterUpdate);
        Analytics = new AnalyticsService(() => Application.DataPath, MainThread, installation: () => Application.DeviceUniqueIdentifier);
        Frames.AddSystem(Analytics, FramePhase.AfterUpdate);
        RemoteConfig = new RemoteConfigService();
        Crashes = new CrashReporting(() => Application.DataPath);
        // A level load is a pause the player already waits through: fold the store's log into its file then, on
        // the frame after the scene arrives, which is busy enough.
        _checkpoint = () => Preferences.Checkpoint();
        Scenes.SceneLoaded += (_, _) => Frames.AtNextFrameStart(_checkpoint);
    }

    /// <summary>The runtime the static facades use; throws when none was made current.</summary>
    public static Runtime Current =>
        _threadCurrent ?? throw new InvalidOperationException("No runtime is current: create one and call MakeCurrent()");

    public static bool HasCurrent => _threadCurrent != null;

    /// <summary>The current runtime, or null when none was made current.</summary>
    public static Runtime? CurrentOrNull => _threadCurrent;

    public FrameClock Clock { get; }

    public FrameDriver Frames { get; }

    public SceneManager Scenes { get; }

    /// <summary>Canvases, pointer routing and the draw list the window renders.</summary>
    public UiSystem Ui { get; }

    /// <summary>The walkable surface of the loaded level and the agents walking on it.</summary>
    public NavigationSystem Navigation { get; }

    /// <summary>Delayed routines of components, stepped after the frame calls.</summary>
    public Routines Routines { get; }

    /// <summary>Running tweens, stepped after the routines.</summary>
    public Tweens Tweens { get; }

    /// <summary>Rigid bodies and trigger contacts, stepped on each fixed step.</summary>
    public PhysicsSystem Physics { get; }

    /// <summary>The screen: size and dpi (shared with the UI), orientation, safe area.</summary>
    public DisplayState Display { get; }

    /// <summary>Frame-rate target, quit, web pages, reachability, device identifier, version, screenshots.</summary>
    public ApplicationServices Application { get; }

    /// <summary>The keys the host reports held.</summary>
    public KeyboardState Keys { get; }

    /// <summary>The buttons and left stick of the first gamepad the host reports.</summary>
    public GamepadState Gamepad { get; }

    /// <summary>The ad network: loads, full-screen ads, banners, consent, mediation partners.</summary>
    public AdNetwork Ads { get; }

    /// <summary>Steering from keys, gamepads, tests and bots, which the on-screen stick adds to its drag.</summary>
    public SteeringAxis Steering { get; } = new();

    /// <summary>
    /// Hears every input the host feeds and every frame's delta (a recording of the run); null when nobody listens.
    /// </summary>
    public Replay.IInputTap? InputTap
    {
        get => Frames.Tap;
        set
        {
            Frames.Tap = value;
            Keys.Tap = value;
            Gamepad.Tap = value;
            Steering.Tap = value;
            Ui.Pointers.Tap = value;
            Display.Tap = value;
            Ads.Tap = value;
        }
    }

    /// <summary>What voices the audio sources; silent until the window installs its sound device.</summary>
    public IAudioBackend Audio { get; set; } = new NullAudioBackend();

    /// <summary>Work other threads hand to the main thread; it runs after the frame calls.</summary>
    public MainThreadQueue MainThread { get; }

    /// <summary>Analytics events, kept in the data folder and sent to an endpoint once one is set.</summary>
    public AnalyticsService Analytics { get; }

    /// <summary>Remote switches with their defaults, fetched from an endpoint once one is set.</summary>
    public RemoteConfigService RemoteConfig { get; }

    /// <summary>Crash reports in the data folder.</summary>
    public CrashReporting Crashes { get; }

    /// <summary>The random source every random draw of the game uses (seeded by <c>--seed</c>).</summary>
    public RandomSource Random { get; } = new();

    internal ComponentRegistry Registry { get; }

    /// <summary>Where saved values go; a memory store until the host installs a durable one (<see cref="SqlitePreferenceStore"/>).</summary>
    public IPreferenceStore Preferences { get; set; } = new MemoryPreferenceStore();

    /// <summary>Components currently enabled and active (diagnostics).</summary>
    public int RunningComponents => Registry.RunningCount;

    /// <summary>The camera the renderer draws with (see <see cref="Camera.Main"/>).</summary>
    internal Camera? MainCamera { get; set; }

    /// <summary>Named figures for run reports (see <see cref="Platform.Counters"/>).</summary>
    public RunCounters Counters { get; } = new();

    public Runtime MakeCurrent()
    {
        FlowCurrent.Value = this;
        return this;
    }

    /// <summary>A new place for one value per runtime (see <see cref="PerRuntime{T}"/>).</summary>
    internal static int NewSlot() => Interlocked.Increment(ref _slotCount) - 1;

    internal object? SlotValue(int slot) => slot < _slots.Length ? _slots[slot] : null;

    internal void SetSlotValue(int slot, object? value)
    {
        if (slot >= _slots.Length) Array.Resize(ref _slots, Math.Max(slot + 1, _slots.Length * 2));
        _slots[slot] = value;
    }

    private void StopRoutinesOf(Component component)
    {
        if (component.RoutineCount > 0) Routines.StopAll(component);
    }

    public void Dispose()
    {
        var previous = FlowCurrent.Value;
        FlowCurrent.Value = this;
        Scenes.UnloadAll();
        Analytics.Dispose();
        Preferences.Dispose();
        FlowCurrent.Value = previous == this ? null : previous;
    }
}
