using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Localization;

using Turnkey.Game.Player.Interaction;

namespace Turnkey.Tests.Game.Player.Interaction;

/// <summary>
/// The crosshair in the middle of the screen, until the HUD draws its own: it keeps what it was last told to
/// show so the HUD can pick it up.
/// </summary>
internal sealed class ScreenCentreCrosshair : IInteractionView
{
    public Vector2 CrossPosition => new(Screen.Width * 0.5f, Screen.Height * 0.5f);

    public PlayerInteractionType InteractionType { get; private set; }

    public InteractionIcon Icon { get; private set; }

    public LocalizedString Label { get; private set; }

    public void SetInteractionData(PlayerInteractionType interactionType, InteractionIcon icon, LocalizedString label)
    {
        InteractionType = interactionType;
        Icon = icon;
        Label = label;
    }

    public void SetDaysLeftData(bool isShown, string text)
    {
    }

    public void SetBuildingData(bool isShown, string text)
    {
    }

    public void SetRewardableMoneyData(bool isShown, string text)
    {
    }
}
