namespace Turnkey.Engine.UI.Events;

/// <summary>Told when the pointer is pressed and released on it without dragging away.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
