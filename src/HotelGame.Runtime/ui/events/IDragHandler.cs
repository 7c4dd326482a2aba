namespace Platform.UI;

public interface IDragHandler
{
    /// <summary>The pointer that went down on this object moved, once it has moved past the drag threshold; only sent while it moves.</summary>
    void OnDrag(PointerEventData eventData);
}
