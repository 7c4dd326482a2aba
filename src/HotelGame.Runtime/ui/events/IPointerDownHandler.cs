namespace Platform.UI;

public interface IPointerDownHandler
{
    /// <summary>The pointer went down on this object's rectangle (or on a child that does not handle it).</summary>
    void OnPointerDown(PointerEventData eventData);
}
