using System.Numerics;
using Core;
using Platform;
using Platform.UI;

namespace Game;

/// <summary>
/// The floating stick the player walks with: its centre is where the first finger starts to move, and it follows
/// the finger up to <see cref="MaxRadius"/> canvas units from there. Only the first pointer (index 0) steers it.
/// While no finger drags it, the runtime's steering axis (keys, gamepad, tests, bots) steers it the same way. The
/// stick is drawn at a home in the lower left whichever steers it, so it never covers the player in the middle.
/// </summary>
public sealed class Joystick : BehaviourComponent, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const string HandTutorialKey = "HandTut";

    /// <summary>The largest handle offset from the stick's centre, in canvas units: a full deflection.</summary>
    public const float MaxRadius = 55f;

    // Where the stick is drawn, as fractions of the screen (Y up): clear of the player, who stands in the middle.
    private static readonly Vector2 HomeFraction = new(0.2f, 0.25f);

    internal RectTransform? _background;
    internal RectTransform? _handle;
    private SteeringAxis? _axis;
    private UiScreen? _screen;
    private Vector2 _touchPosition;
    private Vector2 _centre;
    private bool _dragging;
    private bool _showingAxis;
    private float _horizontal;
    private float _vertical;

    /// <summary>True while a drag is in progress or the steering axis is held.</summary>
    public bool IsTouched => _dragging || AxisSteers;

    public float Horizontal => AxisSteers ? _axis!.Value.X : _horizontal;

    public float Vertical => AxisSteers ? _axis!.Value.Y : _vertical;

    // A finger on the stick wins over keys held at the same time.
    private bool AxisSteers => !_dragging && _axis is { IsHeld: true } && IsActiveAndEnabled;

    protected override void Awake()
    {
        var runtime = Runtime.Current;
        _axis = runtime.Steering;
        _screen = runtime.Ui.Screen;
    }

    protected override void OnStart() => Show(false);

    protected override void Update()
    {
        if (_dragging) return;
        if (!AxisSteers)
        {
            if (_showingAxis) Show(false);
            _showingAxis = false;
            return;
        }
        // Kept so that the last deflection survives the release, as it does for a drag.
        var value = _axis!.Value;
        _horizontal = value.X;
        _vertical = value.Y;
        if (!_showingAxis)
        {
            _showingAxis = true;
            Show(true);
            Place(_background, Home());
            MarkHandTutorialDone();
        }
        if (_handle != null) _handle.AnchoredPosition = value * MaxRadius;
    }

    // A drag cut off by disabling never hears its pointer up; without ending it here the player would walk on by
    // itself once the stick is enabled again.
    protected override void OnDisable()
    {
        if (_dragging) PointerUp();
        if (_showingAxis) Show(false);
        _showingAxis = false;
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
        MarkHandTutorialDone();
    }

    /// <summary>The pointer moved to <paramref name="screenPosition"/> (screen pixels, Y up).</summary>
    public void Drag(int pointerId, Vector2 screenPosition, bool isMoving)
    {
        if (!IsActiveAndEnabled || pointerId != 0 || !isMoving) return;
        _touchPosition = screenPosition;
        if (!_dragging)
        {
            _dragging = true;
            _showingAxis = false;
            _centre = screenPosition;
            Show(true);
            Place(_background, Home());
        }
        var offset = (_touchPosition - _centre) / CanvasScale();
        if (offset.Length() > MaxRadius) offset = Vector2.Normalize(offset) * MaxRadius;
        if (_handle != null) _handle.AnchoredPosition = offset;
        _horizontal = offset.X / MaxRadius;
        _vertical = offset.Y / MaxRadius;
    }

    /// <summary>The drag ended; the last deflection is kept, readers look at <see cref="IsTouched"/> first.</summary>
    public void PointerUp()
    {
        _dragging = false;
        Show(false);
    }

    // Whoever steers has learnt to walk, with a finger or with keys.
    private static void MarkHandTutorialDone()
    {
        PlayerPrefs.SetInt(HandTutorialKey, 1);
        PlayerPrefs.Save();
        TutorialManagement.instance?.HandTutorialOff();
    }

    private Vector2 Home() => _screen == null ? Vector2.Zero : new Vector2(_screen.Width, _screen.Height) * HomeFraction;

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
