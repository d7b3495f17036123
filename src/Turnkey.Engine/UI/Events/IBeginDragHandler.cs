namespace Turnkey.Engine.UI.Events;

/// <summary>Told when a pointer pressed on it has moved far enough to count as a drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
