namespace Platform.UI;

public interface IPointerExitHandler
{
    /// <summary>The mouse left this object, or went down on it.</summary>
    void OnPointerExit(PointerEventData eventData);
}
