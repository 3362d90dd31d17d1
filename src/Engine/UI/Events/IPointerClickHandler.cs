namespace MergeLegion.Engine.UI;

/// <summary>Pressed and released over the same object without dragging.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
