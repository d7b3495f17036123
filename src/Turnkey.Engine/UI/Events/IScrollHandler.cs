namespace Turnkey.Engine.UI.Events;

/// <summary>Told when the mouse wheel turns over it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
