/*
 * Tests the guard's combat rules by driving a real PlayerCombatController inside a running game.
 * xUnit builds a new instance of the class for each test, so guard, enemy log and health start
 * fresh and nothing carries over. A test calls the controller directly, or raises events on a
 * TestFighter, then steps the game host wherever an effect takes time, such as the camera shake,
 * the fall or the ad. EnemyLog records additions and removals in order, which lets a test check
 * sequence as well as the final state.
 */
using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Hands;

namespace Turnkey.Tests.Game.Player.Combat;

/// <summary>The guard as a fighter in the running game: his enemies, the punches he takes, his fall and his getting up.</summary>
public sealed class PlayerCombatControllerTests : IDisposable
{
    /// <summary>Long enough for the camera to fall, the popover's pause after it and its fade.</summary>
    private const float FallSeconds = 2f;

    /// <summary>
    /// Owns the running game, so it has to be disposed after the test.
    /// </summary>
    private readonly GuardInCombat guard = new();
    private readonly EnemyLog log = new();

    /// <summary>
    /// Registered before any test body runs, so the log holds the enemy changes from the very first
    /// one.
    /// </summary>
    public PlayerCombatControllerTests() => guard.Combat.AddEnemyObserver(log);

    public void Dispose() => guard.Dispose();

    private PlayerCombatController Combat => guard.Combat;

    private sealed class EnemyLog : IPlayerCombatControllerEnemyObserver
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// IFighter as used here gives no name, so the enemy is cast to Component to reach its
        /// GameObject. An enemy that is not a Component would throw here.
        /// </summary>
        public void OnPlayerEnemyAdded(PlayerCombatController playerCombatController, IFighter enemy) =>
            Calls.Add($"+{((Component)enemy).GameObject.Name}");

        public void OnPlayerEnemyRemoved(PlayerCombatController playerCombatController, IFighter enemy) =>
            Calls.Add($"-{((Component)enemy).GameObject.Name}");
    }

    [Fact]
    public void A_prisoner_joins_the_fight_once_and_leaves_it_when_he_goes_down_or_gives_up()
    {
        var a = Named(guard.FighterAhead(1f), "A");
        var b = Named(guard.FighterAhead(1f), "B");
        Combat.NotifyTargetedForAttack(a);
        // Targeting the same prisoner twice must add him once: the log below holds a single +A.
        Combat.NotifyTargetedForAttack(a);
        // A hit by the guard's own weapon is the second way into the fight, with no targeting
        // beforehand.
        Combat.WeaponHitTarget(guard.Hands.Weapon, b);
        Assert.Equal([a, b], Combat.EnemyList);
        Assert.True(Combat.HasEnemies());

        a.GoDown();
        b.LeaveFight(Combat);
        // He has already left the list, so going down again must not log a second -A.
        a.GoDown();
        Assert.Equal(["+A", "+B", "-A", "-B"], log.Calls);
        Assert.False(Combat.HasEnemies());
    }

    [Fact]
    public void A_blow_of_damage_below_zero_heals_nothing()
    {
        var prisoner = guard.FighterAhead(1f);
        // At full health this alone would also pass if healing were merely capped at the maximum.
        // The second half starts from 30 below it, where a blow of -20 would show up as a gain.
        Combat.TakeHit(Combat.Transform, -50, AttackType.Slap, prisoner);
        Assert.Equal(Combat.MaxHealth, Combat.CurrentHealth);

        Combat.TakeHit(Combat.Transform, 30, AttackType.Slap, prisoner);
        Combat.TakeHit(Combat.Transform, -20, AttackType.Slap, prisoner);
        Assert.Equal(Combat.MaxHealth - 30, Combat.CurrentHealth);
    }

    [Fact]
    public void A_prisoner_who_joins_the_fight_again_and_again_is_listened_to_only_while_he_fights()
    {
        var a = Named(guard.FighterAhead(1f), "A");
        for (var round = 0; round < 3; round++)
        {
            Combat.NotifyTargetedForAttack(a);
            Combat.NotifyTargetedForAttack(a);
            // Listeners adds up the callbacks on both of the fighter's events. It stays at 2 after
            // the repeated notification, where subscribing twice would give 4.
            Assert.Equal(2, a.Listeners);
            a.GoDown();
            Assert.Equal(0, a.Listeners);
        }

        // The fourth round enters through a weapon hit and ends by leaving instead of going down,
        // so both exits are checked for leftover callbacks.
        Combat.WeaponHitTarget(guard.Hands.Weapon, a);
        a.LeaveFight(Combat);
        Assert.Equal(0, a.Listeners);
        Assert.Equal(["+A", "-A", "+A", "-A", "+A", "-A", "+A", "-A"], log.Calls);
    }

    [Fact]
    public void The_combat_view_shows_while_fighting_or_fought_and_restoring_health_leaves_it_alone()
    {
        Combat.TakeHit(Combat.Transform, 30, AttackType.Slap, guard.FighterAhead(1f));
        Combat.StartCombat();
        Assert.True(guard.IsCombatViewShown);
        Assert.Equal((70, 100), guard.ShownHealth);

        Combat.NotifyTargetedForAttack(guard.FighterAhead(1f));
        // One enemy is still in the list, and that keeps the view up although combat has been
        // stopped.
        Combat.StopCombat();
        Assert.True(guard.IsCombatViewShown);

        Combat.RestoreHealth();
        Assert.Equal(100, Combat.CurrentHealth);
        // Health is back at 100 while the view still shows the 70 it was given by the blow:
        // restoring does not refresh it.
        Assert.Equal((70, 100), guard.ShownHealth);
    }

    [Fact]
    public void A_punch_shakes_the_view_and_a_second_restarts_the_shake_which_ends_level()
    {
        var view = Combat.PlayerCamera;
        var puncher = guard.FighterAhead(1f);
        Combat.TakeHit(Combat.Transform, 10, AttackType.Slap, puncher);
        guard.Game.Host.Run(0.3f);
        Assert.NotEqual(Quaternion.Identity, view.LocalRotation);

        Combat.TakeHit(Combat.Transform, 10, AttackType.Slap, puncher);
        // This is 0.7 s after the first punch and 0.4 s after the second. The view is still turned
        // here and level 0.2 s later, so a shake lasts over 0.4 s and at most 0.6 s. Without the
        // restart the first one would already have ended.
        guard.Game.Host.Run(0.4f);
        Assert.NotEqual(Quaternion.Identity, view.LocalRotation);
        guard.Game.Host.Run(0.2f);
        Assert.Equal(Quaternion.Identity, view.LocalRotation);
        Assert.Equal(80, Combat.CurrentHealth);
    }

    [Fact]
    public void Beaten_the_guard_loses_every_enemy_last_first_then_falls_once_and_is_offered_the_popover()
    {
        var defeats = new List<string>();
        // The log is read inside the handler, so the text proves that the enemies were removed
        // before OnDefeated was raised, not just by the end of the test.
        Combat.OnDefeated += _ => defeats.Add($"defeated after {string.Join(" ", log.Calls)}");
        var a = Named(guard.FighterAhead(1f), "A");
        var b = Named(guard.FighterAhead(1f), "B");
        Combat.NotifyTargetedForAttack(a);
        Combat.NotifyTargetedForAttack(b);
        guard.Arm();

        Combat.TakeHit(Combat.Transform, 60, AttackType.Series, a);
        // The first two blows add up to 120 against 100 health, so this one beats him and health
        // stops at 0. The third strikes a guard already down and must not raise a second defeat.
        Combat.TakeHit(Combat.Transform, 60, AttackType.Series, b);
        Combat.TakeHit(Combat.Transform, 60, AttackType.Series, b);

        Assert.Equal(0, Combat.CurrentHealth);
        Assert.Equal(["defeated after +A +B -B -A"], defeats);
        Assert.False(Combat.IsCombatActive);
        Assert.False(guard.IsCombatViewShown);
        Assert.True(guard.IsHUDHidden);
        Assert.False(guard.Game.Find<GameController>().Player.CameraRotation.IsEnabled);
        // No frame has run since the blows. The lost controls and the hidden HUD are immediate,
        // while the popover waits for the fall.
        Assert.False(guard.Popover.IsShown);

        guard.Game.Host.Run(FallSeconds);
        Assert.True(guard.Popover.IsShown);
        Assert.False(guard.Hands.Bit.GameObject.ActiveSelf);
        var eyes = guard.Game.Find<GameController>().PlayerCamera!.Transform;
        // The eyes end between the guard's own height and 0.8 above it, which shows the camera
        // really went down.
        Assert.InRange(eyes.Position.Y - Combat.Transform.Position.Y, 0f, 0.8f);
    }

    [Fact]
    public void Recovering_on_the_spot_gets_the_guard_up_with_full_health_and_his_controls_back()
    {
        BeatTheGuard();
        var where = Combat.Transform.Position;
        guard.Click(guard.Popover.RecoverButton);
        // The click only starts the ad; health must not come back before it ends.
        Assert.Equal(0, Combat.CurrentHealth);

        // Getting up is paid for with a rewarded ad, watched to its end.
        guard.Game.Host.Run(Turnkey.Content.Tuning.AdsTuning.Settings.StandIns.AdSeconds + 0.5f);
        Assert.Equal(100, Combat.CurrentHealth);
        // Health returns when the ad ends, but looking around stays off until he has finished
        // getting up, which the next run covers.
        Assert.False(guard.Game.Find<GameController>().Player.CameraRotation.IsEnabled);

        guard.Game.Host.Run(FallSeconds);
        Assert.False(guard.Popover.IsShown);
        Assert.False(guard.Popover.GameObject.ActiveSelf);
        Assert.False(guard.IsHUDHidden);
        Assert.True(guard.Game.Find<GameController>().Player.CameraRotation.IsEnabled);
        // The animator must let go of the camera, and the hands must be back in their idle loop,
        // for normal play to go on.
        Assert.False(guard.Game.Find<PlayerCameraAnimator>().CameraAnimator.Enabled);
        Assert.Equal(HandAnimatorTrigger.HandsIdle, guard.Hands.HandAnimator.CurrentTrigger);
        Assert.True(Vector3.Distance(where, Combat.Transform.Position) < 0.1f);

        // Beaten again, he falls again.
        Combat.TakeHit(Combat.Transform, 100, AttackType.Body, guard.FighterAhead(1f));
        guard.Game.Host.Run(FallSeconds);
        Assert.True(guard.Popover.IsShown);
    }

    [Fact]
    public void Waking_in_the_cells_room_puts_the_guard_on_its_start_point_standing()
    {
        var game = guard.Game.Find<GameController>();
        var start = game.PrisonController.CellRoomController.PlayerStartPoint!.Position;
        var fall = guard.Game.Find<PlayerCameraAnimator>();
        // Moved 6 away from the start point first, so that ending up there can only come from the
        // waking.
        guard.Game.Find<Strivo.Player>().SetPosition(start + new Vector3(0f, 0f, -6f));
        guard.Game.Host.Run(0.1f);
        BeatTheGuard();
        // A blow while he lies beaten must change nothing; health is still 0 on the next line.
        Combat.TakeHit(Combat.Transform, 10, AttackType.Body, guard.FighterAhead(1f));
        Assert.Equal(0, Combat.CurrentHealth);

        guard.Click(guard.Popover.DefeatButton);
        // Unlike recovering, this choice needs no ad: health is full directly after the click.
        Assert.Equal(100, Combat.CurrentHealth);
        guard.Game.Host.Run(0.5f);
        Assert.False(guard.Popover.IsShown);
        Assert.True(Vector3.Distance(start, Combat.Transform.Position) < 0.2f, $"the guard is at {Combat.Transform.Position}");
        Assert.False(fall.CameraAnimator.Enabled);
        // An identity rotation on the rig means no tilt from the fall is left over.
        Assert.Equal(Quaternion.Identity, fall.Rig.LocalRotation);
        Assert.True(game.Player.CameraRotation.IsEnabled);
        Assert.False(guard.IsHUDHidden);
    }

    [Fact]
    public void The_baton_reaches_exactly_its_reach_and_never_hits_a_fighter_already_down()
    {
        var bit = guard.Hands.Bit;
        var owner = Combat.Transform.Position;
        var atReach = guard.FighterAhead(1f);
        // Placed at precisely MaxDistance, so the test fails if the reach check leaves out its own
        // limit.
        atReach.Transform.Position = owner + new Vector3(0f, 0f, bit.MaxDistance);
        var down = guard.FighterAhead(1f);
        // Health is set directly and no event is raised, so zero health alone has to mark him as
        // down.
        down.CurrentHealth = 0;
        bit.Init(Combat);

        bit.TryHitTarget(AttackType.RightHand, atReach, null, Combat);
        // The fighter who is down takes the third argument here. The count for atReach stays at
        // one, so this swing lands on neither of them.
        bit.TryHitTarget(AttackType.RightHand, atReach, down, Combat);
        Assert.Single(atReach.Hits);
        Assert.Empty(down.Hits);
    }

    [Fact]
    public void An_ad_not_watched_to_its_end_leaves_the_guard_down_with_the_popover_up()
    {
        var ad = new HeldAd();
        // Replaces the popover's ad player, so the test itself decides when the ad ends and
        // whether it was watched.
        guard.Popover.RewardedAd = ad;
        BeatTheGuard();
        guard.Click(guard.Popover.RecoverButton);
        // Both buttons are locked while the ad runs, so a second choice cannot be made on top of
        // the first.
        Assert.False(guard.Popover.RecoverButton.Interactable);
        Assert.False(guard.Popover.DefeatButton.Interactable);

        ad.End(watched: false);
        // Gives a wrongly started recovery time to show itself before the state is checked.
        guard.Game.Host.Run(FallSeconds);
        Assert.True(guard.Popover.IsShown);
        Assert.True(guard.Popover.DefeatButton.Interactable);
        Assert.Equal(0, Combat.CurrentHealth);

        guard.Click(guard.Popover.RecoverButton);
        ad.End(watched: true);
        Assert.Equal(100, Combat.CurrentHealth);
    }

    /// <summary>
    /// Keeps the callback it is given instead of playing anything. A new request replaces the held
    /// callback, and End does nothing if no ad was requested.
    /// </summary>
    private sealed class HeldAd : Turnkey.Game.UI.IRewardedAdPlayer
    {
        private Action<bool>? ending;

        public void ShowRewardedAd(Action<bool> onAdEnded) => ending = onAdEnded;

        public void End(bool watched) => ending?.Invoke(watched);
    }

    /// <summary>
    /// Takes the guard from full health to the popover with one blow of 100. The closing assertion
    /// makes a failed fall show up here and not as a puzzling click failure in the caller.
    /// </summary>
    private void BeatTheGuard()
    {
        Combat.TakeHit(Combat.Transform, 100, AttackType.Body, guard.FighterAhead(1f));
        guard.Game.Host.Run(FallSeconds);
        Assert.True(guard.Popover.IsShown);
    }

    /// <summary>
    /// Renames the fighter in place and returns the same one, so that EnemyLog entries can be told
    /// apart.
    /// </summary>
    private static TestFighter Named(TestFighter fighter, string name)
    {
        fighter.GameObject.Name = name;
        return fighter;
    }
}
