/*
 * Plays the fight controls through simulated keys, mouse and touch in a full game set up by
 * GuardInCombat. Each test sends input with Tap or TapOn, waits until the hands can act again, and
 * then checks the combat state, the baton and the HUD. The waits matter, because input sent while
 * the hands are still busy is dropped.
 */
using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Hands;
using Turnkey.Game.Player.Interaction;

namespace Turnkey.Tests.Game.Player.Combat;

/// <summary>The fight and action keys in the running game, as a player presses them.</summary>
public sealed class GuardFightKeysTests : IDisposable
{
    private readonly GuardInCombat guard = new();

    public void Dispose() => guard.Dispose();

    [Fact]
    public void T_does_nothing_once_Esc_frees_the_pointer_and_after_a_click_on_the_world_arms_swings_and_puts_the_baton_away()
    {
        var host = guard.Game.Host;
        Tap(Key.Escape);
        Tap(Key.T);
        // A full second passes, so a baton that armed late would be noticed too.
        host.Run(1f);
        Assert.False(guard.Combat.IsCombatActive);

        // A click on the world takes the pointer back, and from then on T works again.
        host.Input.MousePosition = new Vector2(640f, 360f);
        host.Input.Press(MouseButton.Left);
        host.Input.Release(MouseButton.Left);
        host.Step();
        Tap(Key.T);
        Assert.True(guard.Combat.IsCombatActive);
        Assert.True(guard.IsCombatViewShown);
        var hud = guard.Gui.HudView;
        Assert.False(hud.DropButton.GameObject.ActiveSelf);
        Assert.True(hud.FightButton.CombatFace!.ActiveSelf);
        Assert.Equal(PlayerInteractionType.Combat, hud.ActionButton.Status);

        // A second T while the baton comes up is dropped.
        Tap(Key.T);
        Assert.True(guard.Combat.IsCombatActive);
        // Combat counts as active at once, but the hands need up to three seconds to bring the
        // baton up.
        host.RunUntil(() => guard.Hands.CanDoAction, 3f);
        Assert.True(guard.Hands.Bit.GameObject.ActiveSelf);

        Tap(Key.E);
        // Either of the two swings is accepted.
        Assert.Contains(guard.Hands.HandAnimator.CurrentTrigger, new[] { HandAnimatorTrigger.HitBit, HandAnimatorTrigger.Hit2Bit });
        host.RunUntil(() => guard.Hands.CanDoAction, 2f);

        Tap(Key.T);
        Assert.False(guard.Combat.IsCombatActive);
        // Combat ends with the key press, while the baton is hidden only once the hands have
        // finished.
        host.RunUntil(() => guard.Hands.CanDoAction, 3f);
        Assert.False(guard.Hands.Bit.GameObject.ActiveSelf);
        Assert.Equal(HandAnimatorTrigger.HandsIdle, guard.Hands.HandAnimator.CurrentTrigger);
        Assert.True(hud.DropButton.GameObject.ActiveSelf);
        Assert.False(hud.FightButton.CombatFace!.ActiveSelf);
    }

    [Fact]
    public void With_touch_controls_a_tap_on_the_fight_button_arms_the_baton_and_another_puts_it_away()
    {
        var host = guard.Game.Host;
        // F2 switches to touch controls, so the fight button can be tapped directly.
        Tap(Key.F2);
        var fight = guard.Gui.HudView.FightButton;
        TapOn(fight.GameObject.GetComponent<Turnkey.Engine.UI.RectTransform>()!);
        Assert.True(guard.Combat.IsCombatActive);
        host.RunUntil(() => guard.Hands.CanDoAction, 3f);

        TapOn(fight.GameObject.GetComponent<Turnkey.Engine.UI.RectTransform>()!);
        Assert.False(guard.Combat.IsCombatActive);
    }

    [Fact]
    public void The_beaten_guard_cannot_arm_or_swing_while_he_lies_waiting_for_the_popover()
    {
        // A single hit of 200 is enough to beat the guard.
        guard.Combat.TakeHit(guard.Combat.Transform, 200, AttackType.Body, guard.FighterAhead(1f));
        guard.Game.Host.RunUntil(() => guard.Hands.CanDoAction, 2f);
        // Makes sure the keys below fall in the gap between the defeat and the popover, so an open
        // popover cannot be what blocks them.
        Assert.False(guard.Gui.DefeatPopover.IsShown);
        Tap(Key.T);
        Tap(Key.E);
        guard.Game.Host.Run(0.5f);
        Assert.False(guard.Combat.IsCombatActive);
        Assert.False(guard.Hands.Bit.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Unlike a click within one frame, the press is held for a step before the release, so the
    /// button sees down and up in separate frames.
    /// </summary>
    private void TapOn(Turnkey.Engine.UI.RectTransform target)
    {
        Turnkey.Engine.UI.UiSystem.ForceLayout();
        guard.Game.Host.Input.MousePosition = target.WorldRect.Center;
        guard.Game.Host.Input.Press(MouseButton.Left);
        guard.Game.Host.Step();
        guard.Game.Host.Input.Release(MouseButton.Left);
        guard.Game.Host.Step();
    }

    /// <summary>
    /// Down and up each get their own step, so that a second Tap of the same key counts as a new
    /// press.
    /// </summary>
    private void Tap(Key key)
    {
        guard.Game.Host.Input.Press(key);
        guard.Game.Host.Step();
        guard.Game.Host.Input.Release(key);
        guard.Game.Host.Step();
    }
}
