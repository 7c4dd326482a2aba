/*
 * Checks how OneListener behaves when handlers are added and removed, above all while Invoke is
 * running. Removing a handler leaves an empty slot instead of shifting the list, so a running pass
 * can go on by index, and a pass that had live handlers compacts the slots at its end. Count
 * reports live handlers, while enumerating the listener also yields the empty slots. Handlers
 * record their names in _calls, which gives the tests the order of the calls.
 */
using Core;
using Xunit;

namespace HotelGame.Tests.Core;

public sealed class OneListenerTests
{
    private readonly List<string> _calls = new();
    private readonly OneListener _listener = new();

    private Action Record(string name) => () => _calls.Add(name);

    /// <summary>
    /// Enumeration yields null for a slot whose handler was removed, so this shows whether
    /// compaction has taken place.
    /// </summary>
    private int EmptySlots()
    {
        var empty = 0;
        foreach (var slot in _listener)
            if (slot == null) empty++;
        return empty;
    }

    [Fact]
    public void Handler_that_unsubscribes_itself_runs_once_and_the_list_is_compacted_after()
    {
        Action? self = null;
        self = () =>
        {
            _calls.Add("self");
            _listener.Remove(self!);
        };
        _listener.Add(self);
        _listener.Add(Record("other"));

        _listener.Invoke();
        _listener.Invoke();

        Assert.Equal(new[] { "self", "other", "other" }, _calls);
        Assert.Equal(1, _listener.Count);
        Assert.Equal(0, EmptySlots());
    }

    [Fact]
    public void Handler_subscribed_during_invoke_is_first_called_by_the_next_invoke()
    {
        var late = Record("late");
        Action? adder = null;
        adder = () =>
        {
            _calls.Add("adder");
            _listener.Add(late);
            // The adder leaves as well, yet late is not called in this pass, because a pass stops
            // at the length it had when it began.
            _listener.Remove(adder!);
        };
        _listener.Add(adder);

        _listener.Invoke();
        Assert.Equal(new[] { "adder" }, _calls);

        _listener.Invoke();
        Assert.Equal(new[] { "adder", "late" }, _calls);
    }

    [Fact]
    public void Re_adding_a_present_handler_during_invoke_moves_it_past_the_running_pass()
    {
        var moved = Record("moved");
        _listener.Add(() =>
        {
            _calls.Add("mover");
            // Moving empties slot 1 and appends the handler at slot 2, beyond the end of the
            // running pass, so it is not called this time.
            _listener.Add(moved);
        });
        _listener.Add(moved);

        _listener.Invoke();

        Assert.Equal(new[] { "mover" }, _calls);
        // First() is the mover, whose lambda was not kept in a variable; the emptied slot between
        // the two is gone.
        Assert.Equal(new Action?[] { _listener.First(), moved }, _listener.ToArray());
    }

    [Fact]
    public void Handler_removed_by_an_earlier_one_during_invoke_is_skipped()
    {
        var victim = Record("victim");
        _listener.Add(() =>
        {
            _calls.Add("killer");
            // The slot of victim is emptied before the pass gets there, and empty slots are
            // skipped.
            _listener.Remove(victim);
        });
        _listener.Add(victim);

        _listener.Invoke();

        Assert.Equal(new[] { "killer" }, _calls);
        Assert.Equal(0, EmptySlots());
    }

    [Fact]
    public void Adding_the_only_live_handler_again_changes_nothing_even_with_stale_slots()
    {
        var a = Record("a");
        var b = Record("b");
        _listener.Add(a);
        _listener.Add(b);
        _listener.Remove(b);

        _listener.Add(a);

        Assert.Equal(1, _listener.Count);
        // Moving a would have given an empty slot followed by a; the unchanged order proves that
        // nothing was moved.
        Assert.Equal(new Action?[] { a, null }, _listener.ToArray());
    }

    [Fact]
    public void Adding_a_present_handler_among_others_moves_it_to_the_end_without_duplicating_it()
    {
        var a = Record("a");
        _listener.Add(a);
        _listener.Add(Record("b"));

        _listener.Add(a);
        Assert.Equal(2, _listener.Count);
        // The slots are now empty, b, a: two live handlers and one hole, which the next Invoke
        // removes.
        Assert.Equal(1, EmptySlots());

        _listener.Invoke();
        Assert.Equal(new[] { "b", "a" }, _calls);
        Assert.Equal(0, EmptySlots());
    }

    [Fact]
    public void Invoke_with_no_live_handler_calls_nothing_and_leaves_stale_slots()
    {
        var a = Record("a");
        _listener.Add(a);
        _listener.Remove(a);

        _listener.Invoke();

        Assert.Empty(_calls);
        Assert.Equal(0, _listener.Count);
        // With no live handler the pass ends early, before the compaction, so the slot stays.
        Assert.Equal(1, EmptySlots());
        Assert.False(_listener.Contains(a));
    }

    [Fact]
    public void Nested_invoke_compacts_and_the_outer_invoke_continues_by_index()
    {
        Action? first = null;
        var nested = false;
        first = () =>
        {
            _calls.Add("first");
            // Stops the recursion after one level; without the flag, first would invoke the
            // listener again without end.
            if (nested) return;
            nested = true;
            _listener.Invoke();
        };
        _listener.Add(first);
        _listener.Add(() =>
        {
            _calls.Add("second");
            _listener.Remove(first!);
        });
        _listener.Add(Record("third"));

        _listener.Invoke();

        // The inner pass drops "first"'s slot, so "second" slides to index 0, which the outer pass has passed.
        Assert.Equal(new[] { "first", "first", "second", "third", "third" }, _calls);
        Assert.Equal(2, _listener.Count);
        Assert.Equal(0, EmptySlots());
    }

    [Fact]
    public void Handlers_are_the_same_when_they_call_the_same_method_on_the_same_target()
    {
        var one = new Counter();
        var two = new Counter();
        _listener.Add(one.Hit);
        _listener.Add(two.Hit);

        // Each method group makes a new delegate, but delegates are equal when target and method
        // are equal. So this line adds no duplicate, the next one finds two.Hit, and the fresh
        // Counter matches nothing.
        _listener.Add(one.Hit);
        _listener.Remove(two.Hit);
        _listener.Remove(new Counter().Hit);
        _listener.Invoke();

        Assert.Equal(1, _listener.Count);
        Assert.Equal((1, 0), (one.Hits, two.Hits));
    }

    [Fact]
    public void RemoveAll_during_invoke_stops_the_pass()
    {
        _listener.Add(() =>
        {
            _calls.Add("clear");
            _listener.RemoveAll();
        });
        _listener.Add(Record("after"));

        _listener.Invoke();

        Assert.Equal(new[] { "clear" }, _calls);
        Assert.Equal(0, _listener.Count);
        // Unlike Remove, RemoveAll leaves no empty slots behind.
        Assert.Empty(_listener);
    }

    [Fact]
    public void Typed_lists_pass_their_arguments_and_share_the_slot_rules()
    {
        var got = new List<string>();
        var listener = new OneListener<int, string, bool, double>();
        Action<int, string, bool, double>? self = null;
        self = (a, b, c, d) =>
        {
            got.Add($"self {a} {b} {c} {d}");
            listener.Remove(self!);
        };
        listener.Add(self);
        listener.Add((a, b, c, d) => got.Add($"stay {a}"));

        listener.Invoke(1, "x", true, 2.5);
        listener.Invoke(2, "y", false, 0);

        // The handler that removed itself is missing from the second call, as in the untyped
        // listener.
        Assert.Equal(new[] { "self 1 x True 2.5", "stay 1", "stay 2" }, got);
    }

    private sealed class Counter
    {
        /// <summary>
        /// A plain count per target, which tells calls on one and two apart.
        /// </summary>
        public int Hits;

        public void Hit() => Hits++;
    }
}
