using Turnkey.Engine.UI.Events;

namespace Turnkey.Engine.UI.Widgets;

/// <summary>A control that does something when clicked: pressed and released on it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
