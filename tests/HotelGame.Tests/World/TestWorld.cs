using Game;
using Injection;
using Platform;

namespace HotelGame.Tests.World;

/// <summary>
/// A running game on the virtual clock for world tests: the boot scene and the given hotel scenes, a memory store
/// and a captured log. Step frames and look at what a player would see.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const float FrameDelta = 1f / 60f;

    /// <summary>
    /// Frames from the start until play runs: the boot scene starts and asks for the hotel, the hotel's scene
    /// arrives, play starts on the frame after.
    /// </summary>
    public const int FramesToPlay = 3;

    /// <summary>
    /// The seed of every world's random source: an unseeded world drew other guests, briefcase places and bot
    /// games on every run, so a test could pass or fail by the draw and no failure could be played again.
    /// </summary>
    public const int Seed = 1;

    private readonly IReadOnlyList<SceneDefinition> _hotels;
    private readonly bool _intro;
    private readonly LogScope _logScope;
    private bool _closed;

    private TestWorld(GameSession session, MemoryPreferenceStore store, MemoryLogSink log, LogScope logScope,
        IReadOnlyList<SceneDefinition> hotels, bool intro)
    {
        _logScope = logScope;
        Session = session;
        Store = store;
        Log = log;
        _hotels = hotels;
        _intro = intro;
    }

    public GameSession Session { get; }

    public Runtime Runtime => Session.Runtime;

    public MemoryPreferenceStore Store { get; }

    public MemoryLogSink Log { get; }

    /// <summary>The tutorial steps a returning player has finished; tutorial tests delete them for a fresh install.</summary>
    public static readonly string[] TutorialDoneKeys = { "Tutorial1", "Cashdone", "CleanArrow", "BuyRoom" };

    /// <summary>A game that starts in the hotel, or, with <paramref name="intro"/>, on the splash and the menu.</summary>
    public static TestWorld Start(IReadOnlyList<SceneDefinition>? hotels = null, Action<MemoryPreferenceStore>? prepareStore = null,
        bool intro = false)
    {
        var store = new MemoryPreferenceStore();
        // Worlds play past the guided first steps (no held guest, no hidden room) unless a test clears these.
        foreach (var key in TutorialDoneKeys) store.SetInt(key, 1);
        prepareStore?.Invoke(store);
        // A store that already holds a saved game has been past its first run, where the first-run cash was granted.
        if (store.HasKey("model") && !store.HasKey("FirstTime")) store.SetInt("FirstTime", 1);
        return On(hotels ?? FixtureHotels.Two, store, intro);
    }

    /// <summary>
    /// The game closed where it stands, with no frame more, and started again on what it saved: a new world on the
    /// same store. This world is disposed.
    /// </summary>
    public TestWorld Restart()
    {
        _closed = true;
        Session.Dispose();
        _logScope.Dispose();
        return On(_hotels, Store, _intro);
    }

    private static TestWorld On(IReadOnlyList<SceneDefinition> hotels, MemoryPreferenceStore store, bool intro)
    {
        var log = new MemoryLogSink();
        var logScope = RuntimeLog.Capture(log);
        var session = GameSession.Start(hotels, store, Seed, intro: intro);
        return new TestWorld(session, store, log, logScope, hotels, intro);
    }

    public GameStartBehaviour StartBehaviour => Session.StartBehaviour;

    /// <summary>The root injection context: the game manager, the configuration, the level view and the rest.</summary>
    public Context Context => Session.Context;

    public void Step(int frames = 1) => Runtime.Frames.Run(frames, FrameDelta);

    public void StepSeconds(float seconds) => Runtime.Frames.RunSeconds(seconds, FrameDelta);

    public List<string> StateChanges()
    {
        var result = new List<string>();
        foreach (var (_, text) in Log.Lines)
            if (text.StartsWith("Change state ", StringComparison.Ordinal)) result.Add(text["Change state ".Length..]);
        return result;
    }

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        Session.Dispose();
        _logScope.Dispose();
    }
}
