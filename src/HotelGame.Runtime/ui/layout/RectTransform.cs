using System.Numerics;

namespace Platform.UI;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle. Anchors (fractions of the parent, 0..1, Y up) pin the
/// rectangle's edges to the parent, so a widget anchored to a corner stays in that corner when the window is resized;
/// <see cref="SizeDelta"/> is the size beyond the anchors' span, <see cref="Pivot"/> the point the rectangle scales
/// around and is placed by. Units are canvas units, Y up.
/// <para>
/// The object's <see cref="Platform.Transform.LocalPosition"/> is the pivot's place relative to the parent's pivot,
/// so tweens and code that move the transform move the widget. <see cref="AnchoredPosition"/> is the same place
/// measured from the anchors; a layout keeps it when the parent changes size. Rotation is ignored; the local scale
/// scales the rectangle and its children around the pivot.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    private readonly List<Graphic> _graphics = new(1);
    private readonly List<ILayoutController> _controllers = new(0);
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);
    private Vector2 _anchorReference;
    private Vector2 _parentSize;
    private Vector2 _size;
    private Vector2 _screenPivot;
    private Vector2 _screenScale = Vector2.One;
    private UiRect _screenRect;
    private int _clippers;

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }

    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }

    /// <summary>Size beyond the anchors' span: the plain size when both anchors coincide.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>The pivot's offset from the anchor reference point (the anchors' span at the pivot's fraction).</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X - _anchorReference.X, p.Y - _anchorReference.Y);
        }
        set
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(value.X + _anchorReference.X, value.Y + _anchorReference.Y, p.Z);
        }
    }

    /// <summary>Size in canvas units as of the last layout.</summary>
    public Vector2 Size => _size;

    /// <summary>Where the rectangle was drawn at the last layout, in screen pixels from the bottom-left, Y up.</summary>
    public UiRect ScreenRect => _screenRect;

    /// <summary>The pivot in screen pixels from the bottom-left (Y up) as of the last layout.</summary>
    public Vector2 ScreenPivot => _screenPivot;

    /// <summary>Screen pixels per canvas unit on each axis, scales of the parents included.</summary>
    public Vector2 ScreenScale => _screenScale;

    /// <summary>Whether a layout has placed this rectangle since it was made.</summary>
    public bool IsLaidOut { get; private set; }

    /// <summary>Sets both anchors and the pivot at once.</summary>
    public void SetAnchors(Vector2 min, Vector2 max, Vector2 pivot)
    {
        Set(ref _anchorMin, min);
        Set(ref _anchorMax, max);
        Set(ref _pivot, pivot);
    }

    /// <summary>Gives the rectangle this size in canvas units, whatever its anchors span (parent size of the last layout).</summary>
    public void SetSize(Vector2 size) => Set(ref _sizeDelta, size - _parentSize * (_anchorMax - _anchorMin));

    /// <summary>A screen point (pixels from the bottom-left, Y up) in canvas units relative to the pivot.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        var scale = new Vector2(NonZero(_screenScale.X), NonZero(_screenScale.Y));
        return (screenPoint - _screenPivot) / scale;
    }

    /// <summary>A screen point as fractions of the rectangle: (0, 0) at its bottom-left, (1, 1) at its top-right.</summary>
    public Vector2 ScreenToNormalized(Vector2 screenPoint) => new(
        (screenPoint.X - _screenRect.X) / NonZero(_screenRect.Width),
        (screenPoint.Y - _screenRect.Y) / NonZero(_screenRect.Height));

    public bool ContainsScreenPoint(Vector2 screenPoint) => _screenRect.Contains(screenPoint);

    /// <summary>The size this rectangle would get inside a parent of <paramref name="parentSize"/>.</summary>
    public Vector2 SizeIn(Vector2 parentSize) => parentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    internal int GraphicCount => _graphics.Count;

    internal Graphic GetGraphic(int index) => _graphics[index];

    internal int ControllerCount => _controllers.Count;

    internal ILayoutController GetController(int index) => _controllers[index];

    internal bool ClipsChildren => _clippers > 0;

    /// <summary>The canvas on this object, if it is the root of a UI tree of its own.</summary>
    internal Canvas? Canvas { get; private set; }

    internal UiGroup? Group { get; private set; }

    internal void Attach(UiBehaviour behaviour)
    {
        MarkChanged();
        if (behaviour is Graphic graphic) _graphics.Add(graphic);
        if (behaviour is ILayoutController controller) _controllers.Add(controller);
        if (behaviour is Canvas canvas) Canvas = canvas;
        if (behaviour is UiGroup group) Group = group;
        if (behaviour.ClipsChildren) _clippers++;
    }

    internal void Detach(UiBehaviour behaviour)
    {
        MarkChanged();
        if (behaviour is Graphic graphic) _graphics.Remove(graphic);
        if (behaviour is ILayoutController controller) _controllers.Remove(controller);
        if (behaviour is Canvas canvas && Canvas == canvas) Canvas = null;
        if (behaviour is UiGroup group && Group == group) Group = null;
        if (behaviour.ClipsChildren) _clippers--;
    }

    /// <summary>Places this rectangle inside its parent's, keeping the anchored position if the parent changed size.</summary>
    internal void Resolve(Vector2 parentSize, Vector2 parentPivot, Vector2 parentScreenPivot, Vector2 parentScreenScale)
    {
        _parentSize = parentSize;
        var parentMin = -parentPivot * parentSize;
        var anchorMinPoint = parentMin + _anchorMin * parentSize;
        var span = (_anchorMax - _anchorMin) * parentSize;
        _size = span + _sizeDelta;
        var reference = anchorMinPoint + span * _pivot;
        var transform = Transform;
        var local = transform.LocalPosition;
        if (reference != _anchorReference)
        {
            local.X += reference.X - _anchorReference.X;
            local.Y += reference.Y - _anchorReference.Y;
            transform.LocalPosition = local;
            _anchorReference = reference;
        }
        var scale = transform.LocalScale;
        Place(parentScreenPivot + parentScreenScale * new Vector2(local.X, local.Y),
            parentScreenScale * new Vector2(scale.X, scale.Y));
    }

    /// <summary>Places a root rectangle directly (a canvas): its size in canvas units, pivot and scale on screen.</summary>
    internal void ResolveAsRoot(Vector2 size, Vector2 screenPivot, Vector2 screenScale)
    {
        _parentSize = size;
        _size = size;
        Place(screenPivot, screenScale);
    }

    private void Place(Vector2 screenPivot, Vector2 screenScale)
    {
        _screenPivot = screenPivot;
        _screenScale = screenScale;
        var pixels = new Vector2(MathF.Max(0f, _size.X * MathF.Abs(screenScale.X)), MathF.Max(0f, _size.Y * MathF.Abs(screenScale.Y)));
        var min = screenPivot - _pivot * pixels;
        _screenRect = new UiRect(min.X, min.Y, pixels.X, pixels.Y);
        IsLaidOut = true;
    }

    /// <summary>Tells the canvas this rectangle is laid out by that it must be laid out again.</summary>
    internal void MarkChanged() => UiSystem.MarkChanged(AttachedObject?.Transform);

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        MarkChanged();
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1e-6f : v;
}
