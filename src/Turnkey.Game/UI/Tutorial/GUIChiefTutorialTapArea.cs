using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI.Events;

namespace Turnkey.Game.UI.Tutorial;

/// <summary>The tap area over the whole view while the chief's card is up: any press there is a tap on the card.</summary>
public sealed class GUIChiefTutorialTapArea : Component, IPointerDownHandler
{
    public required GUIChiefTutorialView View { get; init; }

    public void OnPointerDown(PointerEventData eventData) => View.OnBackgroundTapped();
}
