/*
 * Checks how KeyboardFeed.Apply turns queued key presses and a "is it held" query into the
 * runtime's KeyboardState. Frame plays one frame in a fixed order: forget the old presses, queue
 * the new ones, apply them, step the runtime. The _held set plays the physical keyboard and lasts
 * from frame to frame until a test changes it.
 */
using HotelGame.Desktop.Input;
using Platform;
using Raylib_cs;
using Xunit;

namespace HotelGame.Tests.Desktop;

public sealed class KeyboardFeedTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly KeyPresses _presses = new();
    private readonly HashSet<KeyboardKey> _held = new();

    public void Dispose() => _runtime.Dispose();

    private KeyboardState Keys => _runtime.Keys;

    private void Frame(params KeyboardKey[] pressed)
    {
        _presses.Clear();
        foreach (var key in pressed) _presses.Add((int)key);
        KeyboardFeed.Apply(Keys, _presses, _held.Contains);
        _runtime.Frames.Step(1f / 60f);
    }

    [Fact]
    public void A_key_tapped_between_two_frames_reads_as_pressed_for_one_frame_and_not_held()
    {
        Frame(KeyboardKey.F3);

        Assert.True(Keys.GetKeyDown(Key.F3));
        // The key was queued but is not in _held, so its press and its release both fall into this
        // one frame.
        Assert.True(Keys.GetKeyUp(Key.F3));
        Assert.False(Keys.GetKey(Key.F3));
        Frame();
        Assert.False(Keys.GetKeyDown(Key.F3));
    }

    [Fact]
    public void A_held_key_is_pressed_once_and_released_when_let_go()
    {
        _held.Add(KeyboardKey.W);
        Frame(KeyboardKey.W);
        Assert.True(Keys.GetKeyDown(Key.W));
        Frame();
        Assert.True(Keys.GetKey(Key.W));
        Assert.False(Keys.GetKeyDown(Key.W));

        _held.Clear();
        Frame();

        Assert.False(Keys.GetKey(Key.W));
        Assert.True(Keys.GetKeyUp(Key.W));
    }

    [Fact]
    public void The_same_key_queued_twice_in_a_frame_counts_once_and_clearing_forgets_it()
    {
        _presses.Add((int)KeyboardKey.F11);
        _presses.Add((int)KeyboardKey.F11);
        // No key has the code 100000; adding it must neither throw nor disturb F11.
        _presses.Add(100000);
        Assert.True(_presses.WasPressed(KeyboardKey.F11));
        _presses.Clear();
        Assert.False(_presses.WasPressed(KeyboardKey.F11));
    }
}
