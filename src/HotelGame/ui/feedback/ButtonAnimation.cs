using Core;
using Platform;
using Platform.UI;

namespace Game.UI;

/// <summary>
/// Press feedback for a HUD button: it shrinks while pressed and bounces back when released, and grows a little
/// while the mouse hovers over it. It answers only while
/// the button counts as interactable: a button component decides by its own interactability; without one, the
/// object counts as interactable exactly when <see cref="depensOnInteactability"/> is off. The button's rectangle
/// scales with its transform, around its pivot.
/// </summary>
public sealed class ButtonAnimation : BehaviourComponent, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool depensOnInteactability = true;
    public float animationDurationIn = 0.05f;
    public float animationDurationOut = 0.15f;
    public float toScaleIn = 0.9f;
    public float amplitude = 1f;
    public float toScaleHover = 1.06f;
    public float animationDurationHover = 0.08f;

    private Button? _button;
    private HudSound? _click;
    private bool _shrunk;

    private bool IsInteractable => _button != null ? _button.Interactable : !depensOnInteactability;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _click = HudSound.ClickFor(GameObject);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable) return;
        _shrunk = true;
        _click?.Play();
        Transform.KillTweens();
        Transform.TweenScale(toScaleIn, animationDurationIn).SetEase(Ease.InOutQuad);
    }

    /// <summary>The mouse came over the button: it grows a little, inviting the click.</summary>
    public void OnPointerEnter(PointerEventData eventData)
    {
        if (!IsInteractable || _shrunk) return;
        Transform.KillTweens();
        Transform.TweenScale(toScaleHover, animationDurationHover).SetEase(Ease.OutQuad);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (_shrunk) return;
        Transform.KillTweens();
        Transform.TweenScale(1f, animationDurationHover).SetEase(Ease.OutQuad);
    }

    // A button that stopped being interactable while held still comes back to full size, or it would stay shrunk.
    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsInteractable && !_shrunk) return;
        _shrunk = false;
        Transform.KillTweens();
        Transform.TweenScale(1f, animationDurationOut).SetEase(Ease.OutBack, amplitude);
    }
}
