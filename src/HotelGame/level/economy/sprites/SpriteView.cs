using System.Numerics;
using Core;
using Platform;

namespace Game.Modules.UISprites;

/// <summary>
/// One progress sprite: it pops out to a point near where the award happened, growing, then flies to the progress
/// icon, shrinking back, and reports its arrival. Positions are in the sprite layer's canvas units. The flight is a
/// function of the game clock since its start, so it lands exactly <see cref="FlightDuration"/> after it, whatever
/// the frame lengths and whichever part of a frame started it.
/// </summary>
public sealed class SpriteView : BehaviourComponent
{
    public const float _introDuration = 0.75f;
    public const float _moveDuration = 1f;
    public const float _scaleDurationKoef = 0.5f;
    public const float _maxScale = 2.5f;

    /// <summary>Start to landing: the pop-out, then the flight to the icon.</summary>
    public const float FlightDuration = _introDuration + _moveDuration;

    // Frame lengths summed into the clock land a hair short of a round time.
    private const double Slack = 1e-5;

    private Vector3 _startPosition;
    private Vector3 _introEndPosition;
    private Vector3 _endPosition;
    private double _startTime;
    private bool _flying;

    public event Action<SpriteView>? ON_MOVE_COMPLETE;

    public Transform RectTransform => Transform;

    /// <summary>
    /// Starts the flight from where the sprite stands as of game time <paramref name="startTime"/>, which may lie a
    /// little before now when its turn came between two frames.
    /// </summary>
    public void DoIntroAnimation(Vector3 endIntroPosition, Vector3 endPosition, double startTime)
    {
        _startPosition = Transform.LocalPosition;
        _introEndPosition = endIntroPosition;
        _endPosition = endPosition;
        _startTime = startTime;
        _flying = true;
        Fly(Elapsed());
    }

    /// <summary>Stops the flight where it is, without reporting an arrival.</summary>
    public void Stop() => _flying = false;

    protected override void Update()
    {
        if (!_flying) return;
        var elapsed = Elapsed();
        if (elapsed < FlightDuration - Slack)
        {
            Fly(elapsed);
            return;
        }
        _flying = false;
        Fly(FlightDuration);
        ON_MOVE_COMPLETE.SafeInvoke(this);
    }

    private double Elapsed() => Runtime.Current.Clock.Time - _startTime;

    // The intro moves out-sine and grows out-back over the first half of it; the move goes out-cubic to the icon
    // and shrinks out-circ over the first half of it.
    private void Fly(double elapsed)
    {
        var t = (float)Math.Max(0.0, elapsed);
        if (t < _introDuration)
        {
            Transform.LocalPosition = Vector3.Lerp(_startPosition, _introEndPosition, Ease(Platform.Ease.OutSine, t, _introDuration));
            Transform.LocalScale = new Vector3(_maxScale * Ease(Platform.Ease.OutBack, t, _introDuration * _scaleDurationKoef));
            return;
        }
        var m = t - _introDuration;
        Transform.LocalPosition = Vector3.Lerp(_introEndPosition, _endPosition, Ease(Platform.Ease.OutCubic, m, _moveDuration));
        var shrink = Ease(Platform.Ease.OutCirc, m, _moveDuration * _scaleDurationKoef);
        Transform.LocalScale = new Vector3(_maxScale + (1f - _maxScale) * shrink);
    }

    private static float Ease(Ease ease, float t, float duration) => Easing.Evaluate(ease, Math.Min(1f, t / duration));
}
