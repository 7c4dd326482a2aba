namespace Platform.UI;

public interface IScrollHandler
{
    /// <summary>The mouse wheel turned over this object.</summary>
    void OnScroll(PointerEventData eventData);
}
