namespace MergeLegion.Engine.UI;

/// <summary>The pointer left this object and its children, also while dragging.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
