using System.Numerics;

namespace Platform;

/// <summary>
/// Runs every tween once per frame after the frame calls, in the order they were started, on game time unless
/// set unscaled. Completion callbacks run in that order; a tween started from one begins on the next frame. A
/// tween whose target was destroyed stops silently. Tween objects are pooled.
/// </summary>
public sealed class Tweens : IFrameSystem
{
    private readonly List<Tween> _live = new();
    private readonly Stack<Tween> _pool = new();
    private int _dead;

    internal Tweens()
    {
    }

    /// <summary>Tweens still running.</summary>
    public int Count => _live.Count - _dead;

    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public TweenHandle Move(Transform target, Vector3 to, float duration) =>
        Begin(TweenKind.Move, target, Known(target).Position, to, duration);

    /// <summary>Moves the world position along one axis (0 = X, 1 = Y, 2 = Z) to <paramref name="to"/>.</summary>
    public TweenHandle MoveAxis(Transform target, int axis, float to, float duration)
    {
        var from = Known(target).Position;
        return Begin(AxisKind(TweenKind.MoveX, axis), target, from, WithAxis(from, axis, to), duration);
    }

    public TweenHandle LocalMove(Transform target, Vector3 to, float duration) =>
        Begin(TweenKind.LocalMove, target, Known(target).LocalPosition, to, duration);

    /// <summary>Moves the local position along one axis (0 = X, 1 = Y, 2 = Z) to <paramref name="to"/>.</summary>
    public TweenHandle LocalMoveAxis(Transform target, int axis, float to, float duration)
    {
        var from = Known(target).LocalPosition;
        return Begin(AxisKind(TweenKind.LocalMoveX, axis), target, from, WithAxis(from, axis, to), duration);
    }

    /// <summary>Scales the local scale to <paramref name="to"/> on each axis.</summary>
    public TweenHandle Scale(Transform target, Vector3 to, float duration) =>
        Begin(TweenKind.Scale, target, Known(target).LocalScale, to, duration);

    /// <summary>
    /// Drives a number from <paramref name="from"/> to <paramref name="to"/> through <paramref name="setter"/>
    /// (a fill amount, a camera depth). With an <paramref name="owner"/> it is killed by <see cref="Kill(Transform, bool)"/>
    /// on that transform and stops when the owner is destroyed.
    /// </summary>
    public TweenHandle Value(float from, float to, float duration, Action<float> setter, Transform? owner = null)
    {
        ArgumentNullException.ThrowIfNull(setter);
        var handle = Begin(TweenKind.Value, owner, new Vector3(from, 0f, 0f), new Vector3(to, 0f, 0f), duration);
        _live[^1].Setter = setter;
        return handle;
    }

    /// <summary>Kills every tween of <paramref name="target"/>; with <paramref name="complete"/> each jumps to its end first.</summary>
    public int Kill(Transform target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        for (var i = 0; i < _live.Count; i++)
        {
            var tween = _live[i];
            if (!tween.Alive || tween.Target != target) continue;
            KillTween(tween, complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every tween.</summary>
    public void KillAll()
    {
        for (var i = 0; i < _live.Count; i++)
            if (_live[i].Alive) KillTween(_live[i], false);
    }

    public void Step(FrameClock clock)
    {
        Compact();
        var count = _live.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _live[i];
            if (!tween.Alive) continue;
            if (tween.Target != null && tween.Target.GameObject.IsDestroyed)
            {
                Retire(tween);
                continue;
            }
            if (tween.Advance(tween.Unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime)) Finish(tween);
        }
        Compact();
    }

    internal static void KillTween(Tween tween, bool complete)
    {
        var owner = tween.Owner;
        if (complete && (tween.Target == null || !tween.Target.GameObject.IsDestroyed))
        {
            tween.Elapsed = MathF.Max(tween.Elapsed, 0f) + tween.Duration;
            tween.Advance(0f);
            owner!.Finish(tween);
            return;
        }
        owner!.Retire(tween);
    }

    private TweenHandle Begin(TweenKind kind, Transform? target, Vector3 from, Vector3 to, float duration)
    {
        if (float.IsNaN(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "a tween lasts zero seconds or more");
        var tween = _pool.Count > 0 ? _pool.Pop() : new Tween();
        tween.Owner = this;
        tween.Alive = true;
        tween.Kind = kind;
        tween.Target = target;
        tween.From = from;
        tween.To = to;
        tween.Duration = duration;
        tween.Elapsed = 0f;
        tween.Ease = Ease.OutQuad;
        tween.Overshoot = Easing.DefaultOvershoot;
        tween.Unscaled = false;
        _live.Add(tween);
        return new TweenHandle(tween);
    }

    private void Finish(Tween tween)
    {
        var completed = tween.Completed;
        Retire(tween);
        completed?.Invoke();
    }

    private void Retire(Tween tween)
    {
        tween.Clear();
        _dead++;
    }

    /// <summary>Returns retired tweens to the pool between passes, never during one, so a slot is not reused mid-pass.</summary>
    private void Compact()
    {
        if (_dead == 0) return;
        var write = 0;
        for (var read = 0; read < _live.Count; read++)
        {
            var tween = _live[read];
            if (tween.Alive) _live[write++] = tween;
            else _pool.Push(tween);
        }
        _live.RemoveRange(write, _live.Count - write);
        _dead = 0;
    }

    private static Transform Known(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target, "a tween needs a target");
        if (target.GameObject.IsDestroyed)
            throw new InvalidOperationException($"A tween cannot start on {target.GameObject.Name}: it was destroyed");
        return target;
    }

    private static TweenKind AxisKind(TweenKind x, int axis)
    {
        if ((uint)axis > 2) throw new ArgumentOutOfRangeException(nameof(axis), axis, "the axis is 0 (X), 1 (Y) or 2 (Z)");
        return x + axis;
    }

    private static Vector3 WithAxis(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
