/*
 * Drives a Runtime by hand, one Frames.Step at a time, and checks when components, queued work and
 * scenes get their calls. Recorder components write "object.callback" lines into a list, and the
 * tests compare that list, order included, with what a frame should produce. The list reaches a
 * Recorder through the static _sink, which the constructor points at the current test's _calls, so
 * it has to be set before a Recorder is made. Switcher and Killer change other components from
 * inside their own Update, to disturb a pass while it runs.
 */
using Platform;
using Xunit;

namespace HotelGame.Tests.Platform;

public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// AddComponent takes a type and no arguments, so a Recorder picks its list up from here.
    /// Sharing a static works because xUnit runs the tests of one class one after another.
    /// </summary>
    private static List<string>? _sink;
    private readonly Runtime _runtime = new Runtime().MakeCurrent();
    private readonly List<string> _calls = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so every test starts with an empty list and a
    /// runtime of its own.
    /// </summary>
    public LifecycleTests() => _sink = _calls;

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Calls_come_in_lifecycle_order_within_a_frame()
    {
        var go = new GameObject("A");
        go.AddComponent<Recorder>();
        // Both calls come from inside AddComponent; no frame has run yet.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, _calls);

        // At fifty fixed steps per second, 0.02 s is just enough for one FixedUpdate.
        _runtime.Frames.Step(0.02f);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate" }, _calls);

        GameObject.Destroy(go);
        // The first six entries are those checked above, so the range holds what Destroy added,
        // without waiting for another frame.
        Assert.Equal(new[] { "A.OnDisable", "A.OnDestroy" }, _calls.GetRange(6, 2));
    }

    [Fact]
    public void Building_under_an_inactive_root_waits_until_activation_so_fields_are_set_first()
    {
        var root = new GameObject("Root", false);
        var child = new GameObject("Child", true, root.Transform);
        child.AddComponent<Recorder>();
        // The child is active itself, but its inactive root holds back even Awake.
        Assert.Empty(_calls);

        root.SetActive(true);
        Assert.Equal(new[] { "Child.Awake", "Child.OnEnable" }, _calls);
    }

    [Fact]
    public void Work_asked_for_the_next_frame_start_runs_after_its_scene_loads_and_before_its_new_components_start()
    {
        _runtime.Scenes.Add(new SceneDefinition("Hotel", _ => new GameObject("Floor")));
        _runtime.Scenes.SceneLoaded += (scene, _) => _calls.Add("loaded " + scene.Name);
        void Later() => _calls.Add("frame " + _runtime.Clock.FrameCount + ": asked again");
        // Asked for by the load's notification: waits a frame.
        _runtime.Scenes.SceneLoaded += (_, _) => _runtime.Frames.AtNextFrameStart(() => _calls.Add("frame " + _runtime.Clock.FrameCount + ": after the load"));
        void AtStart()
        {
            _calls.Add("frame " + _runtime.Clock.FrameCount + ": at start");
            new GameObject("New").AddComponent<Recorder>();
            _runtime.Frames.AtNextFrameStart(Later);
        }

        // The load is asked for before AtStart is queued. Frame 1 loads the scene, whose
        // notification queues its own work, then runs AtStart, which queues Later. Frame 2 runs
        // those two in the order they were queued. Steps of zero seconds keep FixedUpdate out of
        // the list.
        _runtime.Scenes.LoadSceneAsync("Hotel");
        _runtime.Frames.AtNextFrameStart(AtStart);
        _runtime.Frames.Step(0f);
        _runtime.Frames.Step(0f);

        Assert.Equal(new[]
        {
            "loaded Hotel", "frame 1: at start", "New.Awake", "New.OnEnable", "New.Start", "New.Update", "New.LateUpdate",
            "frame 2: after the load", "frame 2: asked again", "New.Update", "New.LateUpdate",
        }, _calls);
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void Fixed_steps_catch_up_at_fifty_per_second_of_game_time(float timeScale, int expected)
    {
        var counter = new GameObject("C").AddComponent<Recorder>();
        _runtime.Clock.TimeScale = timeScale;
        // Gets Start out of the way, and the reset below leaves only the measured second in the
        // count.
        _runtime.Frames.Step(0f);
        counter.FixedCount = 0;
        _runtime.Frames.Run(60, 1f / 60f);
        // Sixty frames of 1/60 s make one second, so a scale of 0.5 gives 0.5 s and 25 steps. One
        // fewer is accepted because rounding in the summed frame times can leave the last step
        // just short.
        Assert.InRange(counter.FixedCount, expected - 1, expected);
    }

    // The frame's call list is walked by index while components come and go: whatever is switched during a pass
    // must be called once on every later frame, neither skipped nor twice.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_component_switched_during_the_update_pass_updates_once_on_every_later_frame(bool madeFirst, bool wasOn)
    {
        Recorder? target = null;
        // Whether the target is made before or after the switcher decides which side of the
        // running index the change falls on.
        if (madeFirst) target = new GameObject("Target").AddComponent<Recorder>();
        var switcher = new GameObject("Switcher").AddComponent<Switcher>();
        target ??= new GameObject("Target").AddComponent<Recorder>();
        target.Enabled = wasOn;
        _runtime.Frames.Step(0.001f);

        switcher.Target = target;
        _runtime.Frames.Step(0.001f);
        // The switching lasts one frame only; the two frames counted below run undisturbed, so a
        // skipped call gives fewer than 2 and a doubled entry gives more.
        switcher.Target = null;
        _calls.Clear();
        _runtime.Frames.Run(2, 0.001f);

        Assert.Equal(2, _calls.Count(c => c == "Target.Update"));
        Assert.Equal(2, _calls.Count(c => c == "Target.LateUpdate"));
        Assert.True(target.Enabled);
    }

    [Fact]
    public void A_component_destroyed_by_an_earlier_one_in_the_same_pass_is_not_called()
    {
        // The killer is made first so that its Update comes before the victim's in the pass.
        var killer = new GameObject("Killer").AddComponent<Killer>();
        var victim = new GameObject("Victim").AddComponent<Recorder>();
        _runtime.Frames.Step(0.001f);
        _calls.Clear();

        killer.Target = victim.GameObject;
        _runtime.Frames.Step(0.001f);

        // Neither Update nor LateUpdate of the victim appears, though it was on the frame's list
        // when the pass began.
        Assert.Equal(new[] { "Victim.OnDisable", "Victim.OnDestroy" }, _calls);
        Assert.Throws<InvalidOperationException>(() => victim.Transform);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_and_reactivating_does_not_start_again()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Child", true, root.Transform);
        child.AddComponent<Recorder>();
        _runtime.Frames.Step(0.001f);
        _calls.Clear();

        root.SetActive(false);
        _runtime.Frames.Step(0.001f);
        root.SetActive(true);
        _runtime.Frames.Step(0.001f);

        // The frame run while the root was off adds nothing, and Start is missing after the second
        // OnEnable because it already ran in the first frame.
        Assert.Equal(new[] { "Child.OnDisable", "Child.OnEnable", "Child.Update", "Child.LateUpdate" }, _calls);
    }

    [Fact]
    public void Scenes_load_and_unload_on_a_later_frame_and_report_it()
    {
        _runtime.Scenes.Add(new SceneDefinition("Boot", _ => { }));
        _runtime.Scenes.Add(new SceneDefinition("Level", _ => new GameObject("Thing").AddComponent<Recorder>()));
        var loaded = new List<string>();
        _runtime.Scenes.SceneLoaded += (scene, mode) => loaded.Add($"{scene.Name}:{mode}");

        // Scenes are numbered in the order they were added: Boot is 0 and Level is 1.
        var op = _runtime.Scenes.LoadSceneAsync(1);
        Assert.False(op.IsDone);
        Assert.False(_runtime.Scenes.IsLoaded(1));
        _runtime.Frames.Step(0.01f);
        Assert.True(op.IsDone);
        Assert.Equal(new[] { "Level:Additive" }, loaded);
        var scene = _runtime.Scenes.FindLoaded(1)!;
        Assert.Equal("Thing", scene.GetRoot(0).Name);

        _runtime.Scenes.UnloadSceneAsync(1);
        // Unloading waits for the next step just as loading does, so the scene still counts as
        // loaded here.
        Assert.True(scene.IsLoaded);
        _runtime.Frames.Step(0.01f);
        Assert.False(scene.IsLoaded);
        Assert.Contains("Thing.OnDestroy", _calls);
    }

    [Fact]
    public void A_scene_that_fails_to_build_leaves_nothing_behind()
    {
        _runtime.Scenes.Add(new SceneDefinition("Broken", _ =>
        {
            new GameObject("Half built").AddComponent<Recorder>();
            throw new ContentException("broken on purpose");
        }));
        _runtime.Scenes.LoadSceneAsync(0);
        // The builder's exception comes out of the Step that does the load, not out of
        // LoadSceneAsync.
        Assert.Throws<ContentException>(() => _runtime.Frames.Step(0.01f));
        Assert.False(_runtime.Scenes.IsLoaded(0));
        // The Recorder was added before the throw, yet not even its Awake is heard: waking has to
        // wait until the whole scene is built.
        Assert.Empty(_calls);
    }

    private sealed class Recorder : Component
    {
        /// <summary>
        /// Taken once, when the component is constructed; pointing _sink elsewhere later does not
        /// redirect an existing Recorder.
        /// </summary>
        public readonly List<string>? Calls = _sink;
        public int FixedCount;

        private void Note(string what) => Calls?.Add(GameObject.Name + "." + what);

        protected internal override void Awake() => Note("Awake");
        protected internal override void OnEnable() => Note("OnEnable");
        protected internal override void Start() => Note("Start");
        protected internal override void FixedUpdate() { FixedCount++; Note("FixedUpdate"); }
        protected internal override void Update() => Note("Update");
        protected internal override void LateUpdate() => Note("LateUpdate");
        protected internal override void OnDisable() => Note("OnDisable");
        protected internal override void OnDestroy() => Note("OnDestroy");
    }

    /// <summary>Switches its target off and on again (or just on) in its own update.</summary>
    private sealed class Switcher : Component
    {
        public Component? Target;

        protected internal override void Update()
        {
            if (Target == null) return;
            if (Target.Enabled) Target.Enabled = false;
            // Setting this unconditionally covers both cases: a target that was on has just been
            // turned off, and one that was off is simply turned on.
            Target.Enabled = true;
        }
    }

    private sealed class Killer : Component
    {
        public GameObject? Target;

        /// <summary>
        /// Target is still null in the first frame, so the test relies on Destroy accepting null.
        /// </summary>
        protected internal override void Update() => GameObject.Destroy(Target);
    }
}
