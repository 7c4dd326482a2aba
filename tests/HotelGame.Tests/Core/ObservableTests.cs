/*
 * Checks the changed flag of Observable and how it treats its observers. CountingModel records
 * each reported observer count, and Observer forwards a notification to an optional callback, so
 * the tests can see both sides.
 */
using Core;
using Xunit;

namespace HotelGame.Tests.Core;

public sealed class ObservableTests
{
    private readonly CountingModel _model = new();

    [Fact]
    public void SetChanged_without_observers_still_marks_the_model_changed_until_commit()
    {
        _model.SetChanged();
        Assert.True(_model.IsChanged);

        _model.Commit();
        Assert.False(_model.IsChanged);
    }

    [Fact]
    public void SetChangedAndCommit_notifies_while_changed_and_leaves_it_committed()
    {
        var seen = new List<bool>();
        // The flag is read inside the notification, which shows that the commit happens only after
        // observers have run.
        _model.AddObserver(new Observer(m => seen.Add(m.IsChanged)));

        _model.SetChangedAndCommit();

        Assert.Equal(new[] { true }, seen);
        Assert.False(_model.IsChanged);
    }

    [Fact]
    public void Observer_count_is_reported_only_on_genuine_adds_and_removes()
    {
        var a = new Observer();
        var b = new Observer();

        _model.AddObserver(a);
        _model.AddObserver(a);
        _model.AddObserver(b);
        _model.AddObserver(a);
        _model.RemoveObserver(new Observer());
        _model.RemoveObserver(b);
        _model.Clear();

        // Adding a gives 1, adding b gives 2, removing b gives 1 and Clear gives 0; the repeated
        // adds of a and the removal of an unknown observer report nothing.
        Assert.Equal(new[] { 1, 2, 1, 0 }, _model.Reported);
    }

    [Fact]
    public void Observers_coming_and_going_during_notification_take_effect_like_a_listener_list()
    {
        var calls = new List<string>();
        var late = new Observer(_ => calls.Add("late"));
        // Declared first so that the lambda can refer to the observer that holds it.
        Observer? self = null;
        self = new Observer(m =>
        {
            calls.Add("self");
            m.RemoveObserver(self!);
            m.AddObserver(late);
        });
        var moved = new Observer(_ => calls.Add("moved"));
        _model.AddObserver(moved);
        _model.AddObserver(self);
        // Adding it again moves it behind self, so the first change calls self and then moved. By
        // then self has removed itself and added late, which waits for the second change: moved,
        // then late.
        _model.AddObserver(moved);

        _model.SetChanged();
        _model.SetChanged();

        Assert.Equal(new[] { "self", "moved", "moved", "late" }, calls);
    }

    [Fact]
    public void Observer_is_told_which_model_changed()
    {
        Observable? told = null;
        _model.AddObserver(new Observer(m => told = m));

        _model.SetChanged();

        Assert.Same(_model, told);
    }

    private sealed class CountingModel : Observable
    {
        public List<int> Reported { get; } = new();

        protected override void OnObserversChanged(int count) => Reported.Add(count);
    }

    private sealed class Observer : IObserver
    {
        private readonly Action<Observable>? _onChanged;

        public Observer(Action<Observable>? onChanged = null) => _onChanged = onChanged;

        public void OnObjectChanged(Observable observable) => _onChanged?.Invoke(observable);
    }
}
