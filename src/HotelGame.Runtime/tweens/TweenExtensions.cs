/*
 * Forwards each call to the Tweens object found through the target's GameObject and Runtime, so no
 * state is kept here. The starting methods hand back a TweenHandle, on which ease, delay and
 * completion can be chained while the tween is active.
 */
using System.Numerics;

namespace Platform;

/// <summary>Tweens started from the transform they move, on the transform's runtime. Each starts with an out-quad ease.</summary>
public static class TweenExtensions
{
    public static TweenHandle TweenMove(this Transform target, Vector3 to, float duration) =>
        Of(target).Move(target, to, duration);

    /// <summary>
    /// Axes are passed by index: 0 is X, 1 is Y and 2 is Z, here and in the local variants.
    /// </summary>
    public static TweenHandle TweenMoveX(this Transform target, float to, float duration) =>
        Of(target).MoveAxis(target, 0, to, duration);

    public static TweenHandle TweenMoveY(this Transform target, float to, float duration) =>
        Of(target).MoveAxis(target, 1, to, duration);

    public static TweenHandle TweenMoveZ(this Transform target, float to, float duration) =>
        Of(target).MoveAxis(target, 2, to, duration);

    /// <summary>
    /// Local moves take a target in the parent's space, so the same vector can mean a different
    /// place than in TweenMove.
    /// </summary>
    public static TweenHandle TweenLocalMove(this Transform target, Vector3 to, float duration) =>
        Of(target).LocalMove(target, to, duration);

    public static TweenHandle TweenLocalMoveX(this Transform target, float to, float duration) =>
        Of(target).LocalMoveAxis(target, 0, to, duration);

    public static TweenHandle TweenLocalMoveY(this Transform target, float to, float duration) =>
        Of(target).LocalMoveAxis(target, 1, to, duration);

    public static TweenHandle TweenLocalMoveZ(this Transform target, float to, float duration) =>
        Of(target).LocalMoveAxis(target, 2, to, duration);

    /// <summary>Scales all three axes to <paramref name="to"/>.</summary>
    public static TweenHandle TweenScale(this Transform target, float to, float duration) =>
        Of(target).Scale(target, new Vector3(to), duration);

    /// <summary>
    /// Takes a separate factor per axis, for stretching or squashing.
    /// </summary>
    public static TweenHandle TweenScale(this Transform target, Vector3 to, float duration) =>
        Of(target).Scale(target, to, duration);

    /// <summary>Kills every tween of this transform; returns how many ran.</summary>
    public static int KillTweens(this Transform target, bool complete = false) => Of(target).Kill(target, complete);

    private static Tweens Of(Transform target)
    {
        // An extension method can be called on a null reference, so this check stops it before the
        // property chain below dereferences the target.
        ArgumentNullException.ThrowIfNull(target, "a tween needs a target");
        return target.GameObject.Runtime.Tweens;
    }
}
