namespace Platform.UI;

public interface IPointerEnterHandler
{
    /// <summary>The mouse, not pressed, came over this object (or a child of it without a hover handler of its own).</summary>
    void OnPointerEnter(PointerEventData eventData);
}
