using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.UI.Notifications;
using Turnkey.Game.UI.Portraits;

namespace Turnkey.Game.UI;

/// <summary>
/// The HUD: the crosshair with what it aims at, the action, drop and fight buttons, the guard's health in a
/// fight, the prisoners' speech bubbles, the canteen order panel, the markers of what the guard should find, the
/// warning when a fight breaks out, the notice that an alarm rang and the hint that a click takes the pointer back.
/// It fades away as one while a popover or a dialogue is up.
/// </summary>
public sealed class GUIHUDView : Component, IHUDView, IInteractionHud
{
    public required GUIInteractionView InteractionView { get; init; }

    public required GUIActionButton ActionButton { get; init; }

    public required GUIActionButton DropButton { get; init; }

    public required GUIActionButton FightButton { get; init; }

    public required GUICombatView CombatView { get; init; }

    public required GUIHUDViewAnimator Animator { get; init; }

    /// <summary>The prisoners' speech bubbles over their heads.</summary>
    public GUISpeechBubbles? SpeechBubbles { get; init; }

    /// <summary>The canteen order panel, up while the guard fills a tray.</summary>
    public required GUIFoodPanel FoodsPanel { get; init; }

    public required GUIFightWarningView FightFightWarningView { get; init; }

    public required GUIAlarmNotice AlarmNotice { get; init; }

    public required GUIPointerHint PointerHint { get; init; }

    /// <summary>The tasks in hand.</summary>
    public required GUITasksView TasksView { get; init; }

    /// <summary>The task-done banner with the reward it pays.</summary>
    public required GUINotificationView NotificationView { get; init; }

    /// <summary>Who follows the guard and who fights him.</summary>
    public required GUIPrisonersPanels PrisonersPanels { get; init; }

    /// <summary>The prisoners' portraits that the HUD's rows show.</summary>
    public required PrisonerSpriteProvider PrisonerSprites { get; init; }

    /// <summary>The markers over the world objects the guard should find, and the arrows to them at the edges.</summary>
    public required GUIOffScreenMarkers Markers { get; init; }

    /// <summary>The frame-rate label, off unless the developer's options switch it on.</summary>
    public FPSText? FPSCounter { get; set; }

    /// <summary>The hold-to-act test control; the game never switches it on.</summary>
    public DebugActionButton? DebugActionButton { get; set; }

    IInteractionView IInteractionHud.InteractionView => InteractionView;

    IActionButton IInteractionHud.ActionButton => ActionButton;

    IActionButton IInteractionHud.DropButton => DropButton;

    IActionButton IInteractionHud.FightButton => FightButton;

    public void SetHUDHidden(bool isHidden, bool animate) => Animator.SetHUDHidden(isHidden, animate);
}
