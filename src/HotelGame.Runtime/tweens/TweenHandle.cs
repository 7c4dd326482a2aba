namespace Platform;

/// <summary>
/// Refers to one tween while it runs; once it completes or is killed the handle goes stale and every call on it
/// does nothing (the pooled tween may be running something else by then). The settings return the handle, so
/// they chain: <c>t.MoveY(2f, 0.5f).SetEase(Ease.OutBack).OnComplete(done)</c>.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tween? _tween;
    private readonly int _version;

    internal TweenHandle(Tween tween)
    {
        _tween = tween;
        _version = tween.Version;
    }

    /// <summary>True while the tween runs.</summary>
    public bool IsActive => _tween != null && _tween.Version == _version && _tween.Alive;

    public TweenHandle SetEase(Ease ease, float overshoot = Easing.DefaultOvershoot)
    {
        if (IsActive)
        {
            _tween!.Ease = ease;
            _tween.Overshoot = overshoot;
        }
        return this;
    }

    /// <summary>Called once when the tween reaches its end (not when it is killed).</summary>
    public TweenHandle OnComplete(Action? completed)
    {
        if (IsActive) _tween!.Completed = completed;
        return this;
    }

    /// <summary>Holds the start by <paramref name="seconds"/>.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (IsActive) _tween!.Elapsed = -MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs on real time, so it keeps moving at time scale 0 (pause screens).</summary>
    public TweenHandle SetUnscaled(bool unscaled = true)
    {
        if (IsActive) _tween!.Unscaled = unscaled;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (IsActive) Tweens.KillTween(_tween!, complete);
    }
}
