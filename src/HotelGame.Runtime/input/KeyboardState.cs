namespace Platform;

/// <summary>
/// Which keys are held, fed by the host before each frame (<see cref="Press"/>, <see cref="Release"/>). A key
/// pressed between two frames reads as down during the next frame only.
/// </summary>
public sealed class KeyboardState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly FrameClock _clock;
    private readonly bool[] _held = new bool[KeyCount];
    private readonly long[] _downFrame = new long[KeyCount];
    private readonly long[] _upFrame = new long[KeyCount];

    internal KeyboardState(FrameClock clock)
    {
        _clock = clock;
        Array.Fill(_downFrame, -1);
        Array.Fill(_upFrame, -1);
    }

    internal Replay.IInputTap? Tap { get; set; }

    /// <summary>Key presses so far: a screen that waits compares it with what it saw when it opened.</summary>
    public long Presses { get; private set; }

    public void Press(Key key)
    {
        var i = Index(key);
        if (_held[i]) return;
        _held[i] = true;
        Presses++;
        _downFrame[i] = _clock.FrameCount + 1;
        Tap?.KeyPressed(key);
    }

    public void Release(Key key)
    {
        var i = Index(key);
        if (!_held[i]) return;
        _held[i] = false;
        _upFrame[i] = _clock.FrameCount + 1;
        Tap?.KeyReleased(key);
    }

    /// <summary>Releases every key (the window lost focus).</summary>
    public void ReleaseAll()
    {
        for (var i = 0; i < KeyCount; i++)
            if (_held[i]) Release((Key)i);
    }

    public bool GetKey(Key key) => _held[Index(key)];

    /// <summary>True during the frame after the key went down.</summary>
    public bool GetKeyDown(Key key) => _downFrame[Index(key)] == _clock.FrameCount;

    public bool GetKeyUp(Key key) => _upFrame[Index(key)] == _clock.FrameCount;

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
