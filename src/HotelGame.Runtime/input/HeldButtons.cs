namespace Platform;

/// <summary>
/// Which of a device's buttons are held and on which frame each last went down or up: a button pressed between two
/// frames reads as down during the next frame only. Shared by the keyboard and the gamepad.
/// </summary>
internal sealed class HeldButtons
{
    private readonly FrameClock _clock;
    private readonly bool[] _held;
    private readonly long[] _downFrame;
    private readonly long[] _upFrame;

    public HeldButtons(FrameClock clock, int count)
    {
        _clock = clock;
        _held = new bool[count];
        _downFrame = new long[count];
        _upFrame = new long[count];
        Array.Fill(_downFrame, -1);
        Array.Fill(_upFrame, -1);
    }

    public int Count => _held.Length;

    /// <summary>False when the button was held already.</summary>
    public bool Press(int i)
    {
        if (_held[i]) return false;
        _held[i] = true;
        _downFrame[i] = _clock.FrameCount + 1;
        return true;
    }

    /// <summary>False when the button was not held.</summary>
    public bool Release(int i)
    {
        if (!_held[i]) return false;
        _held[i] = false;
        _upFrame[i] = _clock.FrameCount + 1;
        return true;
    }

    public bool Held(int i) => _held[i];

    public bool Down(int i) => _downFrame[i] == _clock.FrameCount;

    public bool Up(int i) => _upFrame[i] == _clock.FrameCount;
}
