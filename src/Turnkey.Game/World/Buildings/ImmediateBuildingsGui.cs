using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Game.Configs;

namespace Turnkey.Game.World.Buildings;

/// <summary>
/// The purchase's screens before the real ones are in: no popover is drawn, so an affordable building is taken
/// as confirmed and a dear one as declined; fades and the money panel finish at once, the skip view waits its
/// delay in real time. The tooltip's last text is kept for whoever shows it.
/// </summary>
public sealed class ImmediateBuildingsGui(Component owner) : IBuildingsGui
{
    public string? LastTooltip { get; private set; }

    public void ShowBuildingInfoPopover(BuildingConfig config, bool isMoneyEnough, Action<bool> onSelect) => onSelect(isMoneyEnough);

    public void HideBuildingInfoPopover(bool animated, Action? onHidden) => onHidden?.Invoke();

    public void SetCursorVisible(bool isVisible)
    {
    }

    public void SetFadeVisible(bool isVisible, Action? onCompletion) => onCompletion?.Invoke();

    public void SetMoneyPanelVisible(bool isVisible, Action? onCompletion) => onCompletion?.Invoke();

    public void ShowSpendMoney(int count, Action? onComplete) => onComplete?.Invoke();

    public void ShowSkipBuildingAnimation(float showSkipDelay, Action? onSkipAction) =>
        Delayed.CallInRealTime(showSkipDelay, () => onSkipAction?.Invoke(), owner);

    public void SetHUDHidden(bool isHidden, bool animate)
    {
    }

    public void ShowBuildingsTooltip(LocalizedString description, object[] descriptionParams) =>
        LastTooltip = description.GetLocalizedString(descriptionParams);
}
