using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Events;

namespace Turnkey.Game.Sound;

/// <summary>An interface element's tap sound: it plays when a pointer pressed on the element is released over it.</summary>
public sealed class SFXGUITapAudioSource : SFXAudioSource, IPointerUpHandler
{
    public void OnPointerUp(PointerEventData eventData)
    {
        if (GetComponent<RectTransform>() is { } element && element.ContainsScreenPoint(eventData.Position))
        {
            Play();
        }
    }
}
