using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Events;
using Turnkey.Game.Player.Interaction;

namespace Turnkey.Game.UI;

/// <summary>
/// One of the HUD's action, drop and fight buttons. It raises its command as the pointer goes down on it, and
/// shows itself for hands or for the baton: it may hide while the guard fights, or change its face.
/// </summary>
public sealed class GUIActionButton : Component, IActionButton, IPointerDownHandler
{
    /// <summary>Hides the whole button while the guard fights (the drop button has nothing to do then).</summary>
    public bool HideInCombat { get; init; }

    /// <summary>The face shown outside a fight; swapped for <see cref="CombatFace"/> in one.</summary>
    public GameObject? RegularFace { get; init; }

    public GameObject? CombatFace { get; init; }

    public PlayerInteractionType Status { get; private set; }

    public event Action? OnPressed;

    public void OnPointerDown(PointerEventData eventData) => Press();

    /// <summary>Raises the button's command, as a press on it does.</summary>
    public void Press() => OnPressed?.Invoke();

    public void ChangeStatus(PlayerInteractionType interactionType)
    {
        Status = interactionType;
        var inCombat = interactionType == PlayerInteractionType.Combat;
        if (HideInCombat)
        {
            GameObject.SetActive(!inCombat);
        }

        RegularFace?.SetActive(!inCombat);
        CombatFace?.SetActive(inCombat);
    }
}
