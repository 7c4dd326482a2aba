/*
 * Checks the SafeInvoke extensions on delegates of several arities: a null delegate is a no-op,
 * arguments pass through, and a thrown exception goes to the exception action if one is given and
 * to the caller otherwise.
 */
using Core;
using Xunit;

namespace HotelGame.Tests.Core;

public sealed class ActionExtentionsTests
{
    private static readonly InvalidOperationException Boom = new("boom");

    /// <summary>
    /// Each row closes over one delegate shape that throws Boom, so the theory body stays the same
    /// for zero to three arguments.
    /// </summary>
    public static TheoryData<string, Action<Action<Exception>>> FailingCallbacks => new()
    {
        { "none", caught => ((Action)(() => throw Boom)).SafeInvoke(caught) },
        { "1", caught => ((Action<int>)(_ => throw Boom)).SafeInvoke(1, caught) },
        { "1 2", caught => ((Action<int, string>)((_, _) => throw Boom)).SafeInvoke(1, "2", caught) },
        { "1 2 3", caught => ((Action<int, string, bool>)((_, _, _) => throw Boom)).SafeInvoke(1, "2", true, caught) },
    };

    [Theory]
    [MemberData(nameof(FailingCallbacks))]
    public void Exception_action_receives_what_the_callback_threw(string arity, Action<Action<Exception>> fire)
    {
        var caught = new List<Exception>();

        fire(caught.Add);

        // The arity string serves as the failure message, naming the row that broke.
        Assert.True(caught.Count == 1, arity);
        Assert.Same(Boom, caught[0]);
    }

    [Fact]
    public void Empty_callbacks_do_nothing_and_present_ones_get_their_arguments()
    {
        var got = new List<string>();
        Action? none = null;
        Action<int>? noneOne = null;
        Action<int, int, int, int>? noneFour = null;
        // Extension methods can be called on a null delegate, so these lines pass simply by not
        // throwing.
        none.SafeInvoke();
        noneOne.SafeInvoke(1);
        noneFour.SafeInvoke(1, 2, 3, 4);
        none.SafeInvoke(_ => got.Add("caught"));

        Action<int, string, bool, char> four = (a, b, c, d) => got.Add($"{a}{b}{c}{d}");
        four.SafeInvoke(1, "b", false, 'd');
        Action<int, int> two = (a, b) => got.Add($"{a + b}");
        two.SafeInvoke(2, 3, _ => got.Add("caught"));

        Assert.Equal(new[] { "1bFalsed", "5" }, got);
    }

    [Fact]
    public void Without_an_exception_action_errors_reach_the_caller()
    {
        Action<int> failing = _ => throw Boom;

        // Assert.Same shows that the very exception object arrives, unwrapped.
        Assert.Same(Boom, Assert.Throws<InvalidOperationException>(() => failing.SafeInvoke(1)));
    }
}
