namespace Turnkey.Engine.UI.Events;

/// <summary>Told when a pointer dragging it is released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
