/*
 * Passes the purchase's requests to the views that show them, along with their completion
 * callbacks, and turns the popover's OnSelect event into a single answer. ShowBuildingInfoPopover
 * stores the callback and subscribes; OnSelect unsubscribes, clears the callback and calls it.
 * HideBuildingInfoPopover either leaves the completion to the popover's own animated hide or
 * switches the popover off and calls back at once.
 */
using Turnkey.Engine.Localization;
using Turnkey.Game.Configs;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Money;
using Turnkey.Game.UI.Purchase;
using Turnkey.Game.UI.Tooltips;

namespace Turnkey.Game.World.Buildings;

/// <summary>
/// The purchase's screens: the building's popover, the full-screen fade, the HUD and its money panel, the
/// celebration of a building going up, and the tooltip at the HUD's buildings button.
/// </summary>
public sealed class BuildingsScreensGui : IBuildingsGui
{
    private Action<bool>? pendingSelect;

    public required GUIController GuiController { get; init; }

    public required GUIBuildingInfoPopover BuildingInfoPopover { get; init; }

    public required GUIFadePanel FadePanel { get; init; }

    public required IHUDView HudView { get; init; }

    public required GUIMoneyPanel MoneyPanel { get; init; }

    public required GUISkipBuildingAnimationView SkipBuildingAnimationView { get; init; }

    public required GUITooltipView BuildingButtonTooltipView { get; init; }

    public void ShowBuildingInfoPopover(BuildingConfig config, bool isMoneyEnough, Action<bool> onSelect)
    {
        // Unsubscribing first keeps a single subscription when the popover is opened again without
        // an answer; the earlier callback is then replaced and not called. Removing a handler that
        // is not subscribed does nothing.
        BuildingInfoPopover.OnSelect -= OnSelect;
        pendingSelect = onSelect;
        BuildingInfoPopover.Init(config, isMoneyEnough);
        BuildingInfoPopover.OnSelect += OnSelect;
        BuildingInfoPopover.Show(null);
    }

    public void HideBuildingInfoPopover(bool animated, Action? onHidden)
    {
        if (animated)
        {
            BuildingInfoPopover.Hide(onHidden);
            return;
        }

        // Taken away without its hide, so the HUD stays hidden for the cut scene.
        BuildingInfoPopover.PopoverCanvas.Enabled = false;
        BuildingInfoPopover.GameObject.SetActive(false);
        onHidden?.Invoke();
    }

    public void SetCursorVisible(bool isVisible) => GuiController.SetCursorVisible(isVisible);

    public void SetFadeVisible(bool isVisible, Action? onCompletion) => FadePanel.SetVisible(isVisible, animated: true, onCompletion);

    public void SetMoneyPanelVisible(bool isVisible, Action? onCompletion) => MoneyPanel.Animator.SetVisible(isVisible, animated: true, onCompletion);

    public void ShowSpendMoney(int count, Action? onComplete) => MoneyPanel.ShowSpendMoney(count, onComplete);

    public void ShowSkipBuildingAnimation(float showSkipDelay, Action? onSkipAction) =>
        SkipBuildingAnimationView.Show(showSkipDelay, onSkipAction);

    public void SetHUDHidden(bool isHidden, bool animate) => HudView.SetHUDHidden(isHidden, animate);

    public void ShowBuildingsTooltip(LocalizedString description, object[] descriptionParams)
    {
        // The text is set before the view is shown, so the tooltip does not appear with its
        // previous content.
        BuildingButtonTooltipView.Set(LocalizedString.Empty, description, descriptionParams);
        BuildingButtonTooltipView.SetVisible(true, isAnimated: true);
    }

    private void OnSelect(bool isYes)
    {
        // Detached and cleared before the call, so a second press has nothing left to answer. It
        // also lets the callback open the popover again: clearing afterwards would wipe the new
        // pendingSelect.
        BuildingInfoPopover.OnSelect -= OnSelect;
        var select = pendingSelect;
        pendingSelect = null;
        select?.Invoke(isYes);
    }
}
