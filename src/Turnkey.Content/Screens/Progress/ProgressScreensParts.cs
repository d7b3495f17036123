using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.UI;
using Turnkey.Game.UI.DayBar;
using Turnkey.Game.UI.Level;
using Turnkey.Game.UI.PrisonInfo;
using Turnkey.Game.UI.Targets;

namespace Turnkey.Content.Screens.Progress;

/// <summary>
/// The handles of the progress screens: the controller the day ends through, the panels and popovers it drives, the
/// day bar, and the fades of the level ring and the buildings button, which the first start's lessons bring in.
/// </summary>
public sealed record ProgressScreensParts(
    LevelController LevelController,
    GUILevelPanel LevelPanel,
    GUILevelUpPopover LevelUpPopover,
    GUIDayCompletePopover DayCompletePopover,
    GUIPrisonDayView DayView,
    GUIPrisonBuildingsPopover BuildingsPopover,
    Button BuildingsButton,
    GUIPrisonInfoPopover PrisonInfoPopover,
    GUIFadeAnimator LevelFade,
    GUIFadeAnimator BuildingsButtonFade);
