/*
 * Plays one duel from the order to the first moment of the fight. The prisoner is told to prepare,
 * the guard is put in the ring's target area, and frames run until the prisoner's state is
 * CombatState. The test class registers itself as his behaviour observer, so the events he sends
 * collect in heard and can be counted at the end.
 */
using System.Numerics;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States.Combat;
using Turnkey.Game.Prisoners.States.Duel;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Prisoners.States.Duel;

/// <summary>A duel in the real yard's ring: the duellist takes his point, the guard steps into the zone.</summary>
public sealed class PrepareForDuelStateTests : IDisposable, IPrisonerBehaviorEventsObserver
{
    private readonly PrisonerCrowd crowd = new();
    private readonly List<IBehaviorEvent> heard = [];

    public void Dispose() => crowd.Dispose();

    void IPrisonerBehaviorEventsObserver.BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent) => heard.Add(behaviorEvent);

    [Fact]
    public void The_guard_waiting_in_the_zone_before_the_duellist_arrives_starts_the_duel_the_moment_he_stands_at_his_point()
    {
        var yard = crowd.Prison.YardRoomController;
        var ring = yard.CombatArea;
        var duellist = crowd.Add(yard.IdleStateContext.Points[0].Transform.Position, yard);
        duellist.BehaviorController.AddEventsObserver(this);
        var guard = crowd.Game.Find<PlayerCombatController>();

        duellist.BehaviorController.SetRegularBehavior(PrisonerRegularAction.PrepareForDuel);
        Assert.IsType<PrepareForDuelState>(duellist.BehaviorController.GetCurrentState());
        // The pair is registered, guard first, before a single frame has run, while the duellist's
        // own combat controller is still off.
        Assert.Equal<IFighter>([guard, duellist.CombatController], crowd.CombatSystem.GetDuelFighters()!);
        Assert.False(duellist.CombatController.Enabled);

        crowd.Game.Find<Strivo.Player>().SetPosition(ring.TargetArea!.Transform.Position);
        // The guard is placed in one step but the prisoner still has to reach his point, so the
        // guard is the one who waits.
        crowd.Game.Host.RunUntil(() => duellist.BehaviorController.GetCurrentState() is CombatState, maxSeconds: 30f);

        // The run ends as soon as CombatState is seen, so this is where he stood when the duel
        // began.
        Assert.True(Vector3.Distance(duellist.Transform.Position, ring.FighterTransform!.Position) < 0.1f, $"the duel began with him at {duellist.Transform.Position}");
        Assert.Single(heard.OfType<PrepareForDuelCompletedEvent>());
        Assert.True(duellist.CombatController.Enabled);
        Assert.Contains(duellist.CombatController, guard.LegalTargets);
        Assert.Equal<IFighter>([guard], ((CombatState)duellist.BehaviorController.GetCurrentState()!).Targets);
    }
}
