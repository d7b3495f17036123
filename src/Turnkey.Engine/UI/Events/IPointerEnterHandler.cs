namespace Turnkey.Engine.UI.Events;

/// <summary>Told when the pointer comes over it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
