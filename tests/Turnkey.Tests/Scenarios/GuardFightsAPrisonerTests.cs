/*
 * Stages two fights in a running game: one the guard fights with his keys, and one between two
 * prisoners that is started directly on their behavior controllers. xUnit creates the class anew
 * for each test, so the game field, already stepped once by the constructor, is never carried over
 * from one test to the next. Both tests set the prisoners idle and let three steps pass before the
 * fight, and both expect regular behavior again at the end.
 */
using Turnkey.Engine.Input;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;

namespace Turnkey.Tests.Scenarios;

/// <summary>The guard takes his baton to a prisoner in the real prison: the prisoner fights back, falls and gets up.</summary>
public sealed class GuardFightsAPrisonerTests : IDisposable
{
    private const float SecondsBetweenBlows = 1.2f;
    /// <summary>
    /// Twice the four blows expected, so a fight that drags on ends the loop and fails on the
    /// count.
    /// </summary>
    private const int MostBlows = 8;

    private static readonly LocalizedString Name = new("Prisoners", "Big Lou");

    /// <summary>
    /// The triggers that count as a swing under way when the second test picks its moment.
    /// </summary>
    private static readonly PrisonerAnimatorTrigger[] Swings =
    [
        PrisonerAnimatorTrigger.SlapAttack, PrisonerAnimatorTrigger.BodyAttack, PrisonerAnimatorTrigger.RightHandAttack,
        PrisonerAnimatorTrigger.SeriesAttack1, PrisonerAnimatorTrigger.SeriesAttack2,
    ];

    private readonly GameRun game = new();

    public GuardFightsAPrisonerTests() => game.Host.Step();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Four_baton_blows_knock_a_prisoner_down_and_he_gets_up_within_five_seconds_at_full_health()
    {
        var prisoner = PrisonerInGame.InFrontOfGuard(game, 7, Name, distance: 1.2f);
        prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.Idle, false);
        var fighter = prisoner.CombatController;
        // A count and not a flag, so that a defeat reported twice would fail the test as well.
        var defeats = 0;
        fighter.OnDefeated += _ => defeats++;
        game.Host.Step(3);

        Tap(Key.T);
        game.Host.Run(SecondsBetweenBlows);
        var blows = 0;
        // The handler raises defeats while the host runs inside the loop, so the blow that fells
        // him is the last one struck.
        while (defeats == 0 && blows < MostBlows)
        {
            Tap(Key.E);
            blows++;
            game.Host.Run(SecondsBetweenBlows);
            // Looked at after the first blow only, while he is still standing and exactly one
            // baton's damage is off his health.
            if (blows == 1)
            {
                Assert.Equal(PrisonerBehavior.Combat, prisoner.BehaviorController.CurrentBehavior);
                Assert.False(prisoner.Interactor.IsInteractable);

                // His marker over his head turns to a fighter's, with the first blow off his health bar.
                var marker = prisoner.Interactor.OffScreenTarget;
                Assert.True(marker.IsVisible);
                Assert.True(marker.IsInCombat);
                Assert.Equal((fighter.MaxHealth - Turnkey.Content.People.HandsRig.BatonDamage, fighter.MaxHealth), marker.Health);

                // The HUD lists him, with his face, as fighting the guard.
                var enemies = game.Find<Turnkey.Game.UI.GUIController>().HudView.PrisonersPanels.EnemyPanel;
                Assert.True(enemies.GameObject.ActiveSelf);
                // Names are compared through the fitter's FullName, not through the text the label
                // displays.
                Assert.Equal([prisoner.Name.GetLocalizedString()], enemies.Rows.Select(row => row.PrisonerName.GameObject.RequireComponent<Turnkey.Game.UI.GUINameFitter>().FullName));
            }
        }

        Assert.Equal(4, blows);
        Assert.Equal(1, defeats);

        // He fought back meanwhile, and his fists reached the guard.
        var guard = game.Find<PlayerCombatController>();
        // At least one point lost shows that he was hit, at least one left that he is still
        // standing.
        Assert.InRange(guard.CurrentHealth, 1, guard.MaxHealth - 1);
        Assert.True(fighter.CurrentHealth <= 0);
        Assert.False(game.Find<Turnkey.Game.UI.GUIController>().HudView.PrisonersPanels.EnemyPanel.GameObject.ActiveSelf);

        // By the end of this run his behavior, health, defeat flags and collider must all be back,
        // not just his stance.
        game.Host.Run(5f);
        Assert.Equal(PrisonerBehavior.Regular, prisoner.BehaviorController.CurrentBehavior);
        Assert.Equal(fighter.MaxHealth, fighter.CurrentHealth);
        Assert.False(fighter.IsDefeated);
        Assert.False(prisoner.AnimatorController.IsDefeated);
        Assert.True(prisoner.CapsuleCollider.Enabled);
    }

    [Fact]
    public void A_fight_whose_opponent_is_taken_away_mid_swing_ends_quietly()
    {
        var guard = game.Find<Strivo.Player>().Transform;
        var first = PrisonerInGame.InFrontOfGuard(game, 8, Name, distance: 4f);
        // Placed 0.9 ahead of the first prisoner, while the guard is 4 away from that first one
        // and takes no part.
        var second = PrisonerInGame.Make(game, 9, Name, first.Transform.Position + first.Transform.Forward * 0.9f, guard.Rotation);
        foreach (var prisoner in new[] { first, second })
        {
            prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.Idle, false);
        }

        game.Host.Step(3);
        // Each gets the other as his only opponent, so removing one leaves the other with nobody
        // to fight.
        first.BehaviorController.StartCombatBehavior([second.CombatController], (0, AttackType.Body));
        second.BehaviorController.StartCombatBehavior([first.CombatController], (0, AttackType.Body));

        // Wait for the first swing to be under way, then take the one it is aimed at out of the prison.
        game.Host.RunUntil(() => Swings.Contains(first.AnimatorController.CurrentTrigger), 10f);
        // Confirms that the swing is still the current trigger when its target goes; otherwise the
        // removal would not test the middle of a swing.
        Assert.Contains(first.AnimatorController.CurrentTrigger, Swings);
        second.GameObject.Destroy();
        // Time for the swing to play out against an opponent who no longer exists and for the
        // fight to be given up.
        game.Host.Run(6f);

        Assert.Equal(PrisonerBehavior.Regular, first.BehaviorController.CurrentBehavior);
        Assert.True(first.Interactor.IsInteractable);
    }

    /// <summary>
    /// One step with the key down and one with it up, so that two taps in a row count as two
    /// separate presses.
    /// </summary>
    private void Tap(Key key)
    {
        game.Host.Input.Press(key);
        game.Host.Step();
        game.Host.Input.Release(key);
        game.Host.Step();
    }
}
