using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Services;

public sealed class KeyboardTests : IDisposable
{
    private readonly Runtime _runtime = new Runtime().MakeCurrent();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void A_key_reads_down_for_one_frame_and_held_until_released()
    {
        var seen = new List<(bool Down, bool Held, bool Up)>();
        void Frame()
        {
            _runtime.Frames.Step(1f / 60f);
            seen.Add((Input.GetKeyDown(Key.C), Input.GetKey(Key.C), Input.GetKeyUp(Key.C)));
        }
        Frame();
        _runtime.Keys.Press(Key.C);
        Frame();
        Frame();
        _runtime.Keys.Release(Key.C);
        Frame();
        Frame();
        Assert.Equal(new[] { (false, false, false), (true, true, false), (false, true, false), (false, false, true), (false, false, false) }, seen);
    }

    [Theory]
    [InlineData("c", Key.C)]
    [InlineData("C", Key.C)]
    [InlineData("escape", Key.Escape)]
    [InlineData("F3", Key.F3)]
    [InlineData("7", Key.Alpha7)]
    public void Keys_are_found_by_name(string name, Key key) => Assert.Equal(key, KeyboardState.Parse(name));

    [Theory]
    [InlineData("")]
    [InlineData("None")]
    [InlineData("banana")]
    [InlineData("12")]
    public void An_unknown_key_name_is_an_error_naming_it(string name)
    {
        var e = Assert.Throws<ArgumentException>(() => Input.GetKeyDown(name));
        Assert.Contains($"\"{name}\"", e.Message);
    }
}
