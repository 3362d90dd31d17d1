namespace MergeLegion.Engine.UI;

/// <summary>The pointer moved onto this object or one of its children, also while dragging.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
