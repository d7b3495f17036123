namespace Turnkey.Engine.UI.Events;

/// <summary>Told when the pointer that was pressed on it is released, wherever that is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
