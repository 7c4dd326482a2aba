using System.Numerics;
using Core;
using Platform;
using Platform.UI;

namespace Game;

/// <summary>
/// The floating stick the player walks with: it appears where the first finger starts to move and follows it up
/// to 55 canvas units from that centre. Only the first pointer (index 0) steers it.
/// </summary>
public sealed class Joystick : BehaviourComponent, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const string HandTutorialKey = "HandTut";

    private const float _maxRadius = 55f;

    internal RectTransform? _background;
    internal RectTransform? _handle;
    private Vector2 _touchPosition;
    private Vector2 _centre;

    /// <summary>True while a drag is in progress.</summary>
    public bool IsTouched { get; private set; }

    public float Horizontal { get; private set; }

    public float Vertical { get; private set; }

    protected override void OnStart() => Show(false);

    // A drag cut off by disabling never hears its pointer up; without ending it here the player would walk on by
    // itself once the stick is enabled again.
    protected override void OnDisable()
    {
        if (IsTouched) PointerUp();
    }

    public void OnPointerDown(PointerEventData eventData) => PointerDown(eventData.PointerId, eventData.Position, eventData.IsPointerMoving);

    public void OnDrag(PointerEventData eventData) => Drag(eventData.PointerId, eventData.Position, eventData.IsPointerMoving);

    public void OnPointerUp(PointerEventData eventData) => PointerUp();

    /// <summary>
    /// A pointer went down: it steers only if it is already moving; the hand tutorial is done either way, and its
    /// hand hint hides.
    /// </summary>
    public void PointerDown(int pointerId, Vector2 screenPosition, bool isMoving)
    {
        Drag(pointerId, screenPosition, isMoving);
        PlayerPrefs.SetInt(HandTutorialKey, 1);
        PlayerPrefs.Save();
        TutorialManagement.instance?.HandTutorialOff();
    }

    /// <summary>The pointer moved to <paramref name="screenPosition"/> (screen pixels, Y up).</summary>
    public void Drag(int pointerId, Vector2 screenPosition, bool isMoving)
    {
        if (!IsActiveAndEnabled || pointerId != 0 || !isMoving) return;
        _touchPosition = screenPosition;
        if (!IsTouched)
        {
            IsTouched = true;
            _centre = screenPosition;
            Show(true);
            Place(_background, screenPosition);
        }
        var offset = (_touchPosition - _centre) / CanvasScale();
        if (offset.Length() > _maxRadius) offset = Vector2.Normalize(offset) * _maxRadius;
        if (_handle != null) _handle.AnchoredPosition = offset;
        Horizontal = offset.X / _maxRadius;
        Vertical = offset.Y / _maxRadius;
    }

    /// <summary>The drag ended; the last deflection is kept, readers look at <see cref="IsTouched"/> first.</summary>
    public void PointerUp()
    {
        IsTouched = false;
        Show(false);
    }

    private void Show(bool visible)
    {
        _background?.GameObject.SetActive(visible);
        _handle?.GameObject.SetActive(visible);
    }

    private float CanvasScale()
    {
        var scale = _background?.ScreenScale.X ?? 1f;
        return scale > 0f ? scale : 1f;
    }

    private static void Place(RectTransform? rect, Vector2 screenPosition)
    {
        if (rect == null) return;
        var parent = rect.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        rect.AnchoredPosition = parent != null && parent.IsLaidOut ? parent.ScreenToLocal(screenPosition) : screenPosition;
    }
}
