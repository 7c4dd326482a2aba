using Platform;

namespace Game.Menu;

/// <summary>
/// A wait on the way in. Its length is the longest it may last: it ends sooner when nothing is left to wait for,
/// or, where the screen only waits, when the player presses a key, clicks or taps.
/// </summary>
public sealed class IntroWait
{
    private readonly float _longest;
    private readonly long _keys;
    private readonly long _pointers;
    private float _waited;

    public IntroWait(float longest)
    {
        _longest = longest;
        var runtime = Runtime.Current;
        _keys = runtime.Keys.Presses;
        _pointers = runtime.Ui.Pointers.Presses;
    }

    /// <summary>How much of the longest wait has passed, 0 to 1, for a loading bar.</summary>
    public float Share => _longest > 0f ? Math.Clamp(_waited / _longest, 0f, 1f) : 1f;

    /// <summary>One frame of <paramref name="deltaTime"/> seconds; true once the wait is over.</summary>
    public bool Tick(float deltaTime, bool nothingLeft, bool skippable = true)
    {
        _waited += deltaTime;
        return nothingLeft || _waited >= _longest || (skippable && Skipped());
    }

    private bool Skipped()
    {
        var runtime = Runtime.Current;
        return runtime.Keys.Presses != _keys || runtime.Ui.Pointers.Presses != _pointers;
    }
}
