namespace Platform;

/// <summary>
/// Which keys are held, fed by the host before each frame (<see cref="Press"/>, <see cref="Release"/>). A key
/// pressed between two frames reads as down during the next frame only.
/// </summary>
public sealed class KeyboardState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly HeldButtons _keys;

    internal KeyboardState(FrameClock clock) => _keys = new HeldButtons(clock, KeyCount);

    internal Replay.IInputTap? Tap { get; set; }

    /// <summary>Key presses so far: a screen that waits compares it with what it saw when it opened.</summary>
    public long Presses { get; private set; }

    public void Press(Key key)
    {
        if (!_keys.Press(Index(key))) return;
        Presses++;
        Tap?.KeyPressed(key);
    }

    public void Release(Key key)
    {
        if (!_keys.Release(Index(key))) return;
        Tap?.KeyReleased(key);
    }

    /// <summary>Releases every key (the window lost focus).</summary>
    public void ReleaseAll()
    {
        for (var i = 0; i < KeyCount; i++)
            if (_keys.Held(i)) Release((Key)i);
    }

    public bool GetKey(Key key) => _keys.Held(Index(key));

    /// <summary>True during the frame after the key went down.</summary>
    public bool GetKeyDown(Key key) => _keys.Down(Index(key));

    public bool GetKeyUp(Key key) => _keys.Up(Index(key));

    /// <summary>The key of a name ("c", "Escape", "F3"); throws naming the unknown name.</summary>
    public static Key Parse(string name)
    {
        if (!string.IsNullOrEmpty(name) && name.Length == 1 && char.IsAsciiDigit(name[0])) return Key.Alpha0 + (name[0] - '0');
        if (Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key != Key.None && Enum.IsDefined(key)
            && !char.IsAsciiDigit(name[0]))
            return key;
        throw new ArgumentException($"\"{name}\" is not a key name", nameof(name));
    }

    private static int Index(Key key)
    {
        if ((uint)key >= (uint)KeyCount) throw new ArgumentOutOfRangeException(nameof(key), key, "not a key");
        return (int)key;
    }
}
