namespace MergeLegion.Engine.UI;

/// <summary>The drag of this object ended (after the drop was delivered).</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
