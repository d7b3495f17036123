using Turnkey.Engine.Localization;
using Turnkey.Game.Configs;

namespace Turnkey.Game.World.Buildings;

/// <summary>
/// What the purchase asks of the screens: the building's info popover, the cursor, the full-screen fade, the money
/// panel, the skip view of the build animation, the HUD and the tooltip at the buildings button. Every operation
/// with a completion calls it exactly once, when its animation has finished.
/// </summary>
public interface IBuildingsGui
{
    /// <summary>Shows the building's popover (hiding the HUD); the choice arrives once, true for yes.</summary>
    void ShowBuildingInfoPopover(BuildingConfig config, bool isMoneyEnough, Action<bool> onSelect);

    /// <summary>Takes the popover away: animated it slides out and shows the HUD again, else it is simply gone.</summary>
    void HideBuildingInfoPopover(bool animated, Action? onHidden);

    void SetCursorVisible(bool isVisible);

    void SetFadeVisible(bool isVisible, Action? onCompletion);

    void SetMoneyPanelVisible(bool isVisible, Action? onCompletion);

    /// <summary>Counts the shown money down by the amount; the saved money is not changed.</summary>
    void ShowSpendMoney(int count, Action? onComplete);

    /// <summary>Shows the skip view with its particles; after the delay (real time) it hides and calls back.</summary>
    void ShowSkipBuildingAnimation(float showSkipDelay, Action? onSkipAction);

    void SetHUDHidden(bool isHidden, bool animate);

    /// <summary>Shows the tooltip at the HUD's buildings button with the text and its arguments.</summary>
    void ShowBuildingsTooltip(LocalizedString description, object[] descriptionParams);
}
