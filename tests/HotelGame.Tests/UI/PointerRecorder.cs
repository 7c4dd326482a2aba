using Platform;
using Platform.UI;

namespace HotelGame.Tests.UI;

/// <summary>Writes down every pointer event it gets, as "kind id x,y" in screen pixels (Y up).</summary>
internal sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IPointerClickHandler
{
    public List<string> Events { get; } = new();

    /// <summary>When set, only events of this pointer are written down (the joystick follows the first finger only).</summary>
    public int? OnlyPointer { get; set; }

    public void OnPointerDown(PointerEventData e) => Write("down", e);

    public void OnPointerUp(PointerEventData e) => Write("up", e);

    public void OnDrag(PointerEventData e) => Write("drag", e);

    public void OnPointerClick(PointerEventData e) => Write("click", e);

    private void Write(string kind, PointerEventData e)
    {
        if (OnlyPointer is { } only && e.PointerId != only) return;
        Events.Add($"{kind} {e.PointerId} {e.Position.X:0},{e.Position.Y:0}");
    }
}
