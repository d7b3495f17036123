using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.UI.DayBar;
using Turnkey.Game.UI.Level;
using Turnkey.Game.UI.PrisonInfo;
using Turnkey.Game.UI.Targets;

namespace Turnkey.Content.Screens.Progress;

/// <summary>The handles of the progress screens: the controller the day ends through, the panels and popovers it drives, and the day bar.</summary>
public sealed record ProgressScreensParts(
    LevelController LevelController,
    GUILevelPanel LevelPanel,
    GUILevelUpPopover LevelUpPopover,
    GUIDayCompletePopover DayCompletePopover,
    GUIPrisonDayView DayView,
    GUIPrisonBuildingsPopover BuildingsPopover,
    Button BuildingsButton,
    GUIPrisonInfoPopover PrisonInfoPopover);
