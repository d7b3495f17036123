using Strivo.Input;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Saving;
using Turnkey.Game.UI.Level;
using Turnkey.Game.UI.Purchase;
using Turnkey.Game.UI.Targets;
using Turnkey.Game.UI.Tooltips;
using Turnkey.Game.UI.Tutorial;

namespace Turnkey.Game.UI;

/// <summary>
/// The root of the game scene's interface: it holds the HUD, the dialogue panel and the popovers, opens them from
/// the HUD's buttons and offers the switches the game's controllers flip on the interface, such as freeing the
/// pointer, showing the fight view or the dialogue.
/// </summary>
public sealed class GUIController : Component, IPlayerCombatGui
{
    /// <summary>The level, tokens and money <see cref="ShowLevelUp"/> puts on the level-up popover to look at it.</summary>
    public static readonly LevelData SampleLevelUp = new(CurrentTokens: 0, Level: 2, LevelTokens: 0, Money: 50, ItemConfig: null);

    /// <summary>Raised each time the buildings popover has come up from the HUD's button, once its animation has ended.</summary>
    public event Action? OnBuildingsPopoverShowed;

    /// <summary>Raised each time the targets popover has come up from the HUD's button, once its animation has ended.</summary>
    public event Action? OnTargetsPopoverShowed;

    public required GUIHUDView HudView { get; init; }

    public required GUIDialogueView DialogueView { get; init; }

    public required GUIDefeatPopover DefeatPopover { get; init; }

    public required GUISettingsPopover SettingsPopover { get; init; }

    /// <summary>
    /// The purchase's screens: the building's question, the full-screen fade, the celebration over a building going
    /// up, the tooltip at the buildings button and the prison's targets. They are made after this root, so they are
    /// handed to it as they come.
    /// </summary>
    public GUIBuildingInfoPopover? GuiBuildingInfoPopover { get; set; }

    public GUIFadePanel? FadePanel { get; set; }

    public GUISkipBuildingAnimationView? SkipBuildingAnimationView { get; set; }

    public GUITooltipView? BuildingButtonTooltipView { get; set; }

    public GUIPrisonTargetsPopover? PrisonTargetsPopover { get; set; }

    /// <summary>The popover of a timed ad break, which the ad-break controller opens and closes.</summary>
    public Ads.IAdBreakPopover? AdBreakPopover { get; set; }

    /// <summary>The progress screens, made after this root: the buildings, the level up and the day's end.</summary>
    public GUIPrisonBuildingsPopover? PrisonBuildingsPopover { get; set; }

    public GUILevelUpPopover? LevelUpPopover { get; set; }

    public GUIDayCompletePopover? DayCompletePopover { get; set; }

    /// <summary>The first start's lessons: the pointing hand and the chief's card.</summary>
    public GUIHandTutorialView? HandTutorial { get; set; }

    public GUIChiefTutorialView? ChiefTutorialView { get; set; }

    public required PlayerInputTuner InputTuner { get; init; }

    public GUIHUDView HUDView => HudView;

    public GUIBuildingInfoPopover? BuildingInfoPopover => GuiBuildingInfoPopover;

    public Ads.IAdBreakPopover? AdBreakPopup => AdBreakPopover;

    IDefeatPopover IPlayerCombatGui.DefeatPopover => DefeatPopover;

    /// <summary>
    /// Sets the interface up once the scene is built: the HUD's fades, an empty crosshair, the pointer for the
    /// dialogue, the popovers and the HUD's pointer hint, and the HUD that every popover hides while it is up.
    /// </summary>
    public void Init()
    {
        HudView.Animator.Init();
        DialogueView.Pointer = InputTuner.Pointer;
        DefeatPopover.Pointer = InputTuner.Pointer;
        HudView.PointerHint.Pointer = InputTuner.Pointer;
        HudView.InteractionView.SetInteractionData(PlayerInteractionType.Regular, InteractionIcon.None, LocalizedString.Empty);
        DefeatPopover.Init(HudView);
        SettingsPopover.Init(HudView);
    }

    /// <summary>For the HUD's settings button.</summary>
    public void OnSettings() => SettingsPopover.Show(null);

    /// <summary>
    /// For the HUD's buildings button: brings up the buildings popover and tells <see cref="OnBuildingsPopoverShowed"/>
    /// once it is up. A second press while it is up changes nothing.
    /// </summary>
    public void OnBuilding()
    {
        if (PrisonBuildingsPopover is not { } popover || popover.IsShown)
        {
            return;
        }

        popover.GameObject.SetActive(true);
        popover.Show(OnBuildingsPopoverShowed);
    }

    /// <summary>For the HUD's targets button: brings up the targets popover and tells <see cref="OnTargetsPopoverShowed"/> once it is up.</summary>
    public void OnTargets()
    {
        if (PrisonTargetsPopover is not { } popover || popover.IsShown)
        {
            return;
        }

        popover.Show(OnTargetsPopoverShowed);
    }

    /// <summary>Brings up the level-up popover over sample figures, to look at it.</summary>
    public void ShowLevelUp()
    {
        if (LevelUpPopover is not { } popover)
        {
            return;
        }

        popover.SetData(SampleLevelUp, null);
        popover.Show();
    }

    /// <summary>Plays the day's end on its popover, to look at it, with nothing waiting for it to finish.</summary>
    public void ShowDayCompleted() => DayCompletePopover?.DayCompletedAnimator.AnimateDayComplete(static () => { }, static () => { }, static () => { });

    /// <summary>
    /// Frees the pointer while something on screen takes clicks; hiding it again lets the current controls set it
    /// up: free for touch, captured for keyboard and mouse.
    /// </summary>
    public void SetCursorVisible(bool isVisible)
    {
        if (isVisible)
        {
            InputTuner.Pointer.Hold(this);
            return;
        }

        InputTuner.Pointer.Release(this);
        InputTuner.SetupCursor();
    }

    public void SetDialogueUIHidden(bool isHidden) => DialogueView.GameObject.SetActive(!isHidden);

    /// <summary>Shows the guard's health bar, or takes it away.</summary>
    public void SetCombatUIShown(bool isShown) => HudView.CombatView.GameObject.SetActive(isShown);

    public void SetCombatHealth(int current, int max) => HudView.CombatView.SetHealth(current, max);

    public void SetHUDHidden(bool isHidden, bool animated) => HudView.Animator.SetHUDHidden(isHidden, animated);
}
