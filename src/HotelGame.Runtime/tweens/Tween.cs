using System.Numerics;

namespace Platform;

/// <summary>One running tween. Pooled: the game holds a <see cref="TweenHandle"/>, never the tween itself.</summary>
internal sealed class Tween
{
    public Tweens? Owner;
    public int Version;
    public bool Alive;
    public TweenKind Kind;
    public Transform? Target;
    public Vector3 From;
    public Vector3 To;
    public float Duration;
    public float Elapsed;
    public Ease Ease;
    public float Overshoot;
    public bool Unscaled;
    public Action? Completed;
    public Action<float>? Setter;

    /// <summary>Moves the tween on by <paramref name="delta"/> seconds and applies it; true when it reached its end.</summary>
    public bool Advance(float delta)
    {
        Elapsed += delta;
        if (Elapsed < 0f) return false;
        // A little slack: frame deltas summed in single precision land a hair short of a round duration.
        var progress = Duration <= 0f || Elapsed >= Duration - 1e-5f ? 1f : Elapsed / Duration;
        Apply(Easing.Evaluate(Ease, progress, Overshoot));
        return progress >= 1f;
    }

    private void Apply(float e)
    {
        var v = From + (To - From) * e;
        var t = Target;
        switch (Kind)
        {
            case TweenKind.Move: t!.Position = v; break;
            case TweenKind.MoveX: t!.Position = t.Position with { X = v.X }; break;
            case TweenKind.MoveY: t!.Position = t.Position with { Y = v.Y }; break;
            case TweenKind.MoveZ: t!.Position = t.Position with { Z = v.Z }; break;
            case TweenKind.LocalMove: t!.LocalPosition = v; break;
            case TweenKind.LocalMoveX: t!.LocalPosition = t.LocalPosition with { X = v.X }; break;
            case TweenKind.LocalMoveY: t!.LocalPosition = t.LocalPosition with { Y = v.Y }; break;
            case TweenKind.LocalMoveZ: t!.LocalPosition = t.LocalPosition with { Z = v.Z }; break;
            case TweenKind.Scale: t!.LocalScale = v; break;
            default: Setter!(v.X); break;
        }
    }

    public void Clear()
    {
        Version++;
        Alive = false;
        Target = null;
        Completed = null;
        Setter = null;
    }
}
