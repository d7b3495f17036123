/*
 * Stands in for the screens that the buildings controller drives, writing each request to Calls in
 * order. Completion callbacks run before the method returns, except the skip action, which waits
 * out its delay, so a purchase still needs the world to run. The popover's answer is held until a
 * test gives it through Choose.
 */
using Turnkey.Engine.Localization;
using Turnkey.Engine.Timing;
using Turnkey.Game.Configs;
using Turnkey.Game.World.Buildings;

namespace Turnkey.Tests.Game.World.Buildings;

/// <summary>Screens that finish every animation at once and write down what was asked of them.</summary>
public sealed class RecordingBuildingsGui : IBuildingsGui
{
    private Action<bool>? pendingChoice;

    public List<string> Calls { get; } = [];

    public bool IsPopoverOpen => pendingChoice is not null;

    public void Choose(bool yes)
    {
        var choice = pendingChoice ?? throw new InvalidOperationException("No popover is open");
        // Cleared before the answer is passed on, so a popover opened from within the callback is
        // not wiped afterwards.
        pendingChoice = null;
        choice(yes);
    }

    public void ShowBuildingInfoPopover(BuildingConfig config, bool isMoneyEnough, Action<bool> onSelect)
    {
        Calls.Add($"popover {config.Id} {(isMoneyEnough ? "affordable" : "too dear")}");
        pendingChoice = onSelect;
    }

    /// <summary>
    /// Only records and reports back: IsPopoverOpen depends on Choose alone.
    /// </summary>
    public void HideBuildingInfoPopover(bool animated, Action? onHidden)
    {
        Calls.Add(animated ? "popover slides out" : "popover gone");
        onHidden?.Invoke();
    }

    public void SetCursorVisible(bool isVisible) => Calls.Add(isVisible ? "cursor free" : "cursor back");

    public void SetFadeVisible(bool isVisible, Action? onCompletion)
    {
        Calls.Add(isVisible ? "fade in" : "fade out");
        onCompletion?.Invoke();
    }

    public void SetMoneyPanelVisible(bool isVisible, Action? onCompletion)
    {
        Calls.Add(isVisible ? "money panel in" : "money panel out");
        onCompletion?.Invoke();
    }

    public void ShowSpendMoney(int count, Action? onComplete)
    {
        Calls.Add($"spend {count}");
        onComplete?.Invoke();
    }

    public void ShowSkipBuildingAnimation(float showSkipDelay, Action? onSkipAction)
    {
        Calls.Add("skip view");
        // Calls the skip action after the delay, as if the player had let the view run its time.
        Delayed.CallInRealTime(showSkipDelay, () => onSkipAction?.Invoke());
    }

    public void SetHUDHidden(bool isHidden, bool animate) => Calls.Add(isHidden ? "hud hidden" : "hud shown");

    /// <summary>
    /// Writes down the parameters alone, joined by commas, and leaves the description out.
    /// </summary>
    public void ShowBuildingsTooltip(LocalizedString description, object[] descriptionParams) =>
        Calls.Add($"tooltip {string.Join(",", descriptionParams)}");
}
