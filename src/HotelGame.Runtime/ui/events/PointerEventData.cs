using System.Numerics;

namespace Platform.UI;

/// <summary>
/// One pointer (the mouse or a finger) as a handler sees it. Positions are screen pixels from the bottom-left with
/// Y up, the space of <see cref="RectTransform.ScreenRect"/>. The same object is reused for every event of a pointer,
/// so handlers copy what they want to keep.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>0 for the mouse and the first finger, 1 for a second finger, and so on.</summary>
    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since its previous event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    public bool IsPointerMoving => Delta != Vector2.Zero;

    /// <summary>True once the pointer has moved farther than the drag threshold since it went down.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Wheel steps of a scroll event; positive scrolls toward the top.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object that received the pointer-down (null when it has been handed over to a drag).</summary>
    public GameObject? PressTarget { get; internal set; }
}
