using Strivo.Input;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.UI.Purchase;
using Turnkey.Game.UI.Targets;
using Turnkey.Game.UI.Tooltips;

namespace Turnkey.Game.UI;

/// <summary>
/// The root of the game scene's interface: it holds the HUD, the dialogue panel and the popovers, opens them from
/// the HUD's buttons and offers the switches the game's controllers flip on the interface, such as freeing the
/// pointer, showing the fight view or the dialogue.
/// </summary>
public sealed class GUIController : Component, IPlayerCombatGui
{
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

    public required PlayerInputTuner InputTuner { get; init; }

    public GUIHUDView HUDView => HudView;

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
