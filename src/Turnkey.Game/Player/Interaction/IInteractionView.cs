using System.Numerics;
using Turnkey.Engine.Localization;

namespace Turnkey.Game.Player.Interaction;

/// <summary>The HUD's crosshair as the aim sees it: where it sits on screen and what it shows beside it.</summary>
public interface IInteractionView
{
    /// <summary>The crosshair's screen point in pixels, origin bottom left.</summary>
    Vector2 CrossPosition { get; }

    void SetInteractionData(PlayerInteractionType interactionType, InteractionIcon icon, LocalizedString label);

    void SetDaysLeftData(bool isShown, string text);

    void SetBuildingData(bool isShown, string text);

    void SetRewardableMoneyData(bool isShown, string text);
}
