/*
 * Runs each script once on a Hub over a real C# event and once on a Hub over a SubscriberList,
 * then compares the calls the two recorded. The event's result is the expectation, so scripts
 * carry no expected values. Calls are kept per hub, so a script must build its handlers from the
 * hub it is given.
 */
using Core;
using Xunit;

namespace HotelGame.Tests.Core;

/// <summary>
/// A subscriber list stands in for C# events the game already fires, so it must call exactly whom a C# event
/// would, in the same order: each script runs against both and the calls must match.
/// </summary>
public sealed class SubscriberListTests
{
    /// <summary>Add, remove and fire, over a C# event or a subscriber list.</summary>
    public sealed class Hub
    {
        /// <summary>
        /// Null selects the C# event. Add, Remove and Fire all branch on this field, so a hub stays
        /// with one mechanism for life.
        /// </summary>
        private readonly SubscriberList<Action<int>>? _list;
        private event Action<int>? Event;

        public Hub(bool list) => _list = list ? new SubscriberList<Action<int>>() : null;

        public List<string> Calls { get; } = new();

        public void Add(Action<int> a)
        {
            if (_list != null) _list.Add(a);
            else Event += a;
        }

        public void Remove(Action<int> a)
        {
            if (_list != null) _list.Remove(a);
            else Event -= a;
        }

        public void Fire(int n)
        {
            if (_list != null) _list.Invoke(n);
            else Event?.Invoke(n);
        }

        /// <summary>
        /// Each call captures its own name, so two delegates made with the same name are not equal.
        /// A script that wants to remove one must keep it in a variable. Firing 1 at "a" records
        /// "a1".
        /// </summary>
        public Action<int> Named(string name) => n => Calls.Add(name + n);
    }

    public static TheoryData<string, Action<Hub>> Scripts => new()
    {
        { "order, and a subscriber added twice is called twice", h =>
            {
                Action<int> a = h.Named("a"), b = h.Named("b");
                h.Add(a); h.Add(b); h.Add(a);
                h.Fire(1);
            } },
        { "removing takes the last one that equals it", h =>
            {
                Action<int> a = h.Named("a"), b = h.Named("b");
                h.Add(a); h.Add(b); h.Add(a);
                // Takes the last a and leaves a, b, so the firing records a1, b1. The next removal
                // leaves b alone, the third finds nothing and must do no harm, and the second
                // firing records b2.
                h.Remove(a);
                h.Fire(1);
                h.Remove(a);
                h.Remove(a);
                h.Fire(2);
            } },
        { "one removed during a firing is still called in it, not in the next", h =>
            {
                Action<int> b = h.Named("b");
                // An event fires over the subscribers it had at the start, so the calls are a1,
                // b1, and then only a2.
                h.Add(n => { h.Calls.Add("a" + n); h.Remove(b); });
                h.Add(b);
                h.Fire(1);
                h.Fire(2);
            } },
        { "one added during a firing waits for the next", h =>
            {
                Action<int> late = h.Named("late");
                // The test for 1 keeps the second firing from adding it again: a1, then a2, late2.
                h.Add(n => { h.Calls.Add("a" + n); if (n == 1) h.Add(late); });
                h.Fire(1);
                h.Fire(2);
            } },
        { "a firing inside a firing", h =>
            {
                // Inner firings finish before the outer one reaches b, which gives a1, a2, a3, b3,
                // b2, b1.
                h.Add(n => { h.Calls.Add("a" + n); if (n < 3) h.Fire(n + 1); });
                h.Add(h.Named("b"));
                h.Fire(1);
            } },
        { "a subscriber that throws stops the rest, and the next firing is whole", h =>
            {
                h.Add(h.Named("a"));
                // Gives a1, thrown, then a2, t2, b2. The exception must reach the caller without
                // leaving the list in a half-fired condition.
                h.Add(n => { if (n == 1) throw new InvalidOperationException(); h.Calls.Add("t" + n); });
                h.Add(h.Named("b"));
                try { h.Fire(1); } catch (InvalidOperationException) { h.Calls.Add("thrown"); }
                h.Fire(2);
            } },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Calls_whom_a_csharp_event_would_in_the_same_order(string name, Action<Hub> script)
    {
        var csharp = new Hub(list: false);
        var list = new Hub(list: true);
        script(csharp);
        script(list);
        Assert.True(csharp.Calls.SequenceEqual(list.Calls), $"{name}: [{string.Join(", ", list.Calls)}], an event calls [{string.Join(", ", csharp.Calls)}]");
    }
}
