using System.Numerics;
using Core;
using Platform;

namespace Game.Modules.UISprites;

/// <summary>
/// One progress sprite: it pops out to a point near where the award happened, growing, then flies to the progress
/// icon, shrinking back, and reports its arrival. Positions are in the sprite layer's canvas units.
/// </summary>
public sealed class SpriteView : BehaviourComponent
{
    public const float _introDuration = 0.75f;
    public const float _moveDuration = 1f;
    public const float _scaleDurationKoef = 0.5f;
    public const float _maxScale = 2.5f;

    private Vector3 _endPosition;
    private Action? _onIntroEnd;
    private Action? _onMoveEnd;

    public event Action<SpriteView>? ON_MOVE_COMPLETE;

    public Transform RectTransform => Transform;

    public void DoIntroAnimation(Vector3 endIntroPosition, Vector3 endPosition)
    {
        _endPosition = endPosition;
        _onIntroEnd ??= DoMoveAnimation;
        Transform.KillTweens();
        Transform.TweenLocalMove(endIntroPosition, _introDuration).SetEase(Ease.OutSine).OnComplete(_onIntroEnd);
        Transform.TweenScale(_maxScale, _introDuration * _scaleDurationKoef).SetEase(Ease.OutBack);
    }

    /// <summary>Stops the flight where it is, without reporting an arrival.</summary>
    public void Stop() => Transform.KillTweens();

    private void DoMoveAnimation()
    {
        _onMoveEnd ??= OnMoveEnd;
        Transform.TweenLocalMove(_endPosition, _moveDuration).SetEase(Ease.OutCubic).OnComplete(_onMoveEnd);
        Transform.TweenScale(1f, _moveDuration * _scaleDurationKoef).SetEase(Ease.OutCirc);
    }

    private void OnMoveEnd() => ON_MOVE_COMPLETE.SafeInvoke(this);
}
