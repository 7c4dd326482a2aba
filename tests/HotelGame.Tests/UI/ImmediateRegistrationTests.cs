using Platform;
using Platform.UI;
using Xunit;

namespace HotelGame.Tests.UI;

/// <summary>
/// The immediate pass runs its callbacks in registration order from a copy kept between frames: a callback that
/// registers or unregisters others changes the next frame's run, and one unregistered during the pass is not called.
/// </summary>
public sealed class ImmediateRegistrationTests : IDisposable
{
    private readonly UiHarness _ui = new();
    private readonly List<string> _called = new();

    public void Dispose() => _ui.Dispose();

    private UiImmediate Immediate => _ui.Ui.Immediate;

    private List<string> Frame()
    {
        _called.Clear();
        _ui.Runtime.Frames.Step(1f / 60f);
        return new List<string>(_called);
    }

    [Fact]
    public void Registrations_made_during_or_between_passes_show_in_the_next_pass_in_their_order()
    {
        var a = new Recorder("A", _called);
        var b = new Recorder("B", _called);
        var c = new Recorder("C", _called);
        var d = new Recorder("D", _called);
        a.During = gui =>
        {
            gui.Unregister(b);
            gui.Register(d);
        };
        foreach (var gui in new[] { a, b, c }) Immediate.Register(gui);

        Assert.Equal(new[] { "A", "C" }, Frame());
        Assert.Equal(new[] { "A", "C", "D" }, Frame());
        Assert.Equal(new[] { "A", "C", "D" }, Frame());

        Immediate.Unregister(c);
        Assert.Equal(new[] { "A", "D" }, Frame());
        Immediate.Register(c);
        Immediate.Register(c);
        Assert.Equal(new[] { "A", "D", "C" }, Frame());

        foreach (var gui in new[] { a, c, d }) Immediate.Unregister(gui);
        Assert.Empty(Frame());
        Immediate.Register(b);
        Assert.Equal(new[] { "B" }, Frame());
    }

    private sealed class Recorder(string name, List<string> called) : IImmediateGui
    {
        public Action<UiImmediate>? During { get; set; }

        public void OnImmediateGui(UiImmediate gui)
        {
            called.Add(name);
            During?.Invoke(gui);
        }
    }
}
