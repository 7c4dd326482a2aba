/*
 * Pins down when BehaviourWithModel starts, applies, redraws and releases, by having a recording
 * view write each callback to a journal in order. A view starts on the first frame after it is
 * created, so a test chooses between the before-start and after-start paths by where it calls
 * Frame. Changes reach the view through the model's SetChanged or through a direct OnObjectChanged
 * call. Tests clear the journal when only later callbacks matter.
 */
using Core;
using Platform;
using Xunit;

namespace HotelGame.Tests.Core;

public sealed class BehaviourWithModelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test, so each one gets its own current runtime and
    /// Dispose ends it.
    /// </summary>
    private readonly Runtime _runtime = new Runtime().MakeCurrent();
    private readonly Model _first = new("first");
    private readonly Model _second = new("second");

    public void Dispose() => _runtime.Dispose();

    private void Frame() => _runtime.Frames.Step(1f / 60);

    [Fact]
    public void Model_set_before_start_is_bound_at_start_with_one_apply_and_one_change()
    {
        var view = new GameObject("View").AddComponent<RecordingView>();
        view.Model = _first;
        // A change before the start must leave no trace in the journal.
        _first.SetChanged();
        Assert.Empty(view.Journal);

        Frame();
        // The model was stored when it was set, so at the start the view already has "first" while
        // applying it.
        Assert.Equal(new[] { "start", "apply first (had first)", "changed first" }, view.Journal);

        _first.SetChanged();
        Assert.Equal("changed first", view.Journal[^1]);
        // Three entries from the start plus one for this change: a double subscription would make
        // it five.
        Assert.Equal(4, view.Journal.Count);
    }

    [Fact]
    public void Replacing_the_model_after_start_applies_while_the_old_one_is_readable_and_drops_the_old_subscription()
    {
        var view = new GameObject("View").AddComponent<RecordingView>();
        Frame();
        view.Model = _first;
        view.Model = _second;
        view.Journal.Clear();

        _first.SetChanged();
        _second.SetChanged();

        Assert.Equal(new[] { "changed second" }, view.Journal);
    }

    [Fact]
    public void Replacing_the_model_after_start_reports_both_models_in_order()
    {
        var view = new GameObject("View").AddComponent<RecordingView>();
        Frame();
        view.Model = _first;
        view.Model = _second;

        // Each "had" names the model in place before the assignment, so the new one is stored only
        // after it has been applied.
        Assert.Equal(new[]
        {
            "start",
            "apply first (had none)", "changed first",
            "apply second (had first)", "changed second",
        }, view.Journal);
    }

    [Fact]
    public void Destroying_the_view_releases_once_and_lets_go_of_the_model()
    {
        var go = new GameObject("View");
        var view = go.AddComponent<RecordingView>();
        view.Model = _first;
        Frame();
        view.Journal.Clear();

        GameObject.Destroy(go);
        // The second Destroy must add nothing to the journal.
        GameObject.Destroy(go);
        _first.SetChanged();

        Assert.Equal(new[] { "release", "apply none (had first)" }, view.Journal);
        // No observers left means the model no longer holds on to the destroyed view.
        Assert.Equal(0, _first.Observers);
    }

    [Fact]
    public void View_destroyed_before_it_starts_releases_without_apply()
    {
        var go = new GameObject("View");
        var view = go.AddComponent<RecordingView>();
        view.Model = _first;

        GameObject.Destroy(go);

        // Nothing was applied before the start, so there is no "apply none" entry to undo it.
        Assert.Equal(new[] { "release" }, view.Journal);
    }

    [Fact]
    public void A_change_from_another_observable_redraws_the_bound_model()
    {
        var view = new GameObject("View").AddComponent<RecordingView>();
        view.Model = _first;
        Frame();
        view.Journal.Clear();

        view.OnObjectChanged(new OtherModel());
        view.OnObjectChanged(_second);

        // An observable of another type falls back to the bound model, while one of the model's
        // own type is passed on as it is, even though "second" was never bound.
        Assert.Equal(new[] { "changed first", "changed second" }, view.Journal);
    }

    private sealed class Model : Observable
    {
        public Model(string name) => Name = name;

        public string Name { get; }

        public int Observers { get; private set; }

        /// <summary>
        /// Keeps the latest count reported by the base class, which lets a test see subscriptions
        /// from outside.
        /// </summary>
        protected override void OnObserversChanged(int count) => Observers = count;
    }

    private sealed class OtherModel : Observable
    {
    }

    private sealed class RecordingView : BehaviourWithModel<Model>
    {
        public List<string> Journal { get; } = new();

        protected override void OnStart() => Journal.Add("start");

        protected override void OnReleaseResources() => Journal.Add("release");

        /// <summary>
        /// The parameter is the incoming model and the property is the one still held, so one entry
        /// shows both sides of a replacement.
        /// </summary>
        protected override void OnApplyModel(Model? model) =>
            Journal.Add($"apply {model?.Name ?? "none"} (had {Model?.Name ?? "none"})");

        protected override void OnModelChanged(Model model) => Journal.Add($"changed {model.Name}");
    }
}
