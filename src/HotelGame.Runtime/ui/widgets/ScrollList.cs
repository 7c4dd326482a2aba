using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A viewport onto a taller (or wider) <see cref="Content"/> rectangle, usually a <see cref="LayoutGroup"/> that fits
/// its items: dragging or the wheel moves the content, which is clipped to the viewport and kept within its ends.
/// The content is expected to hang from the viewport's top-left (pivot and anchors at the top-left or top edge).
/// Give the viewport a graphic that catches the pointer so drags between items reach it.
/// </summary>
public sealed class ScrollList : UiBehaviour, IDragHandler, IScrollHandler, ILayoutController
{
    private Vector2 _offset;
    private RectTransform? _content;
    private bool _vertical = true;
    private bool _horizontal;

    public RectTransform? Content { get => _content; set => SetLayoutValue(ref _content, value); }

    public bool Vertical { get => _vertical; set => SetLayoutValue(ref _vertical, value); }

    public bool Horizontal { get => _horizontal; set => SetLayoutValue(ref _horizontal, value); }

    /// <summary>Canvas units one wheel step moves.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>How far the content is scrolled from its start (down and right), in canvas units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set => SetLayoutValue(ref _offset, Clamp(value));
    }

    internal override bool ClipsChildren => true;

    /// <summary>Scrolls the least that brings <paramref name="item"/> (laid out in the content) wholly into view, or its start where it is larger.</summary>
    public void ScrollIntoView(RectTransform item)
    {
        var view = RectTransform.ScreenRect;
        var at = item.ScreenRect;
        var scale = RectTransform.ScreenScale;
        var move = Vector2.Zero;
        if (Horizontal)
        {
            if (at.XMax > view.XMax) move.X = (at.XMax - view.XMax) / NonZero(scale.X);
            if (at.X - move.X * scale.X < view.X) move.X = (at.X - view.X) / NonZero(scale.X);
        }
        if (Vertical)
        {
            // Screen rectangles are Y up: an item below the view needs the content moved up, a larger offset.
            if (at.Y < view.Y) move.Y = (view.Y - at.Y) / NonZero(scale.Y);
            if (at.YMax + move.Y * scale.Y > view.YMax) move.Y = (view.YMax - at.YMax) / NonZero(scale.Y);
        }
        Offset = _offset + move;
    }

    void ILayoutController.BeforeLayout(RectTransform self, Vector2 parentSize) { }

    void ILayoutController.AfterLayout(RectTransform self)
    {
        _offset = Clamp(_offset);
        if (Content != null) Content.AnchoredPosition = new Vector2(-_offset.X, _offset.Y);
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        var scale = RectTransform.ScreenScale;
        var move = new Vector2(
            Horizontal ? -eventData.Delta.X / NonZero(scale.X) : 0f,
            Vertical ? eventData.Delta.Y / NonZero(scale.Y) : 0f);
        Offset = _offset + move;
    }

    void IScrollHandler.OnScroll(PointerEventData eventData)
    {
        var step = -eventData.ScrollDelta * WheelStep;
        Offset = Vertical ? _offset + new Vector2(0f, step) : _offset + new Vector2(step, 0f);
    }

    private Vector2 Clamp(Vector2 offset)
    {
        if (Content == null) return Vector2.Zero;
        var room = Vector2.Max(Vector2.Zero, Content.Size - RectTransform.Size);
        return new Vector2(
            Horizontal ? Math.Clamp(offset.X, 0f, room.X) : 0f,
            Vertical ? Math.Clamp(offset.Y, 0f, room.Y) : 0f);
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1e-6f : v;
}
