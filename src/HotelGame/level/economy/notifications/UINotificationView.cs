using System.Numerics;
using Core;
using Platform;
using Platform.UI;

namespace Game.UI.Notification;

/// <summary>
/// A notice that pops up over a spot on the screen: it grows from half size, rises a little way while it slows
/// down, and asks to be removed when it has risen.
/// </summary>
public sealed class UINotificationView : BehaviourComponent
{
    private const float _duartionMove = 2.5f;
    private const float _initialScale = 0.5f;
    private const float _duartionScale = 0.25f;
    private const float _amplitudeScaleIn = 2.0f;
    private const float _riseMin = 100f;
    private const float _riseMax = 150f;

    public event Action<UINotificationView>? ON_REMOVE;

    internal Label _text = null!;
    internal Label _lvlText = null!;
    internal RectTransform _rectTransform = null!;
    private Action? _onRisen;

    public string Message => _text.Text;

    public string LevelText => _lvlText.Text;

    /// <summary>Shows <paramref name="message"/> at <paramref name="screenPosition"/> (pixels from the bottom-left) and starts it rising.</summary>
    public void Initialize(Vector2 screenPosition, string message, int targetLvl)
    {
        _text.Text = message;
        _lvlText.Text = targetLvl.ToString();
        var transform = _rectTransform.Transform;
        transform.KillTweens();
        transform.LocalScale = new Vector3(_initialScale);
        transform.Position = new Vector3(screenPosition, 0f);
        // Canvas units, so the rise looks the same in any window size.
        var rise = GameRandom.Range(_riseMin, _riseMax) * CanvasScale();
        _onRisen ??= FireRemove;
        transform.TweenMoveY(transform.Position.Y + rise, _duartionMove).SetEase(Ease.OutQuart).OnComplete(_onRisen);
        transform.TweenScale(1f, _duartionScale).SetEase(Ease.OutQuad, _amplitudeScaleIn);
    }

    /// <summary>Stops a notice where it is, without asking for its removal.</summary>
    public void Stop() => _rectTransform.Transform.KillTweens();

    private float CanvasScale()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } canvas) return canvas.ScaleFactor;
        return 1f;
    }

    private void FireRemove() => ON_REMOVE?.Invoke(this);
}
