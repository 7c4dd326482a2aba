using Core;
using Platform;

namespace Game.Core;

/// <summary>
/// The game clock. The start behaviour forwards the frame, late-frame and fixed-step calls to it, and it turns them
/// into the four tick signals. <see cref="ONE_SECOND_TICK"/> follows whole seconds of the runtime's unscaled clock,
/// so it ignores the time scale and fires at most once per frame.
/// </summary>
public sealed class Timer
{
    private readonly OneListener _tickListener = new();
    private readonly OneListener _postTickListener = new();
    private readonly OneListener _fixedTickListener = new();
    private readonly OneListener _oneSecondTickListener = new();
    private readonly Func<long> _clockMilliseconds;

    private float _unscaledTime;
    private float _lastTime;
    private float _deltaTime;
    private float _scaleTime;
    private float _time;

    public Timer() : this(static () => Runtime.Current.Clock.TickMilliseconds) { }

    /// <summary>Reads its clock from <paramref name="clockMilliseconds"/>, milliseconds since some fixed start.</summary>
    internal Timer(Func<long> clockMilliseconds)
    {
        _clockMilliseconds = clockMilliseconds;
        _lastTime = Now();
        _deltaTime = 0f;
        _scaleTime = 1f;
        _time = 0f;
        _unscaledTime = 0f;
    }

    public event Action TICK
    {
        add => _tickListener.Add(value);
        remove => _tickListener.Remove(value);
    }

    public event Action POST_TICK
    {
        add => _postTickListener.Add(value);
        remove => _postTickListener.Remove(value);
    }

    public event Action FIXED_TICK
    {
        add => _fixedTickListener.Add(value);
        remove => _fixedTickListener.Remove(value);
    }

    public event Action ONE_SECOND_TICK
    {
        add => _oneSecondTickListener.Add(value);
        remove => _oneSecondTickListener.Remove(value);
    }

    /// <summary>Scaled seconds since the timer was made.</summary>
    public float Time => _time;

    /// <summary>Scaled length of the last frame in seconds.</summary>
    public float DeltaTime => _deltaTime;

    /// <summary>Unscaled seconds since the timer was made.</summary>
    public float UnscaladeTime => _unscaledTime;

    /// <summary>Multiplies <see cref="Time"/> and <see cref="DeltaTime"/>; negative values (and NaN) are stored as 0.</summary>
    public float TimeScale
    {
        get => _scaleTime;
        set => _scaleTime = value > 0f ? value : 0f;
    }

    public void OnFrame()
    {
        var now = Now();
        var dt = now - _lastTime;
        var previous = _lastTime;
        _lastTime = now;

        _deltaTime = dt * _scaleTime;
        _time += dt * _scaleTime;
        _unscaledTime += dt;

        _tickListener.Invoke();
        if (MathF.Floor(now) > MathF.Floor(previous)) _oneSecondTickListener.Invoke();
    }

    public void OnLateFrame() => _postTickListener.Invoke();

    public void OnFixedStep() => _fixedTickListener.Invoke();

    private float Now() => _clockMilliseconds() / 1000f;
}
