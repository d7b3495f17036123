/*
 * Plays one fight through in a crowd's game: two prisoners are set on each other, and the guard
 * strikes the first until his combat state reports him defeated. The game time of that fall is
 * kept, and the check on how long he lay is measured from it. The pointer is captured and T tapped
 * before the first E, since the blows need the baton in hand.
 */
using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Timing;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States.Combat;
using Turnkey.Game.Prisoners.States.Yard;

namespace Turnkey.Tests.Scenarios;

/// <summary>Two prisoners fight in the yard; the guard takes his baton with T and strikes one down with E.</summary>
public sealed class GuardBreaksUpAFightTests : IDisposable
{
    /// <summary>
    /// Ends the striking loop if he never falls; eight blows then fail the range check below.
    /// </summary>
    private const int MostBlows = 8;
    private const float BlowSeconds = 1f;

    private readonly PrisonerCrowd crowd = new();

    public void Dispose() => crowd.Dispose();

    [Fact]
    public void The_baton_knocks_a_fighter_down_in_about_four_blows_he_gets_up_whole_and_both_go_back_to_the_yard()
    {
        var yard = crowd.Prison.YardRoomController;
        var spot = yard.IdleStateContext.Points[0].Transform.Position;
        var first = crowd.Add(spot, yard);
        var second = crowd.Add(spot + new Vector3(1.5f, 0f, 0f), yard);
        foreach (var prisoner in new[] { first, second })
        {
            prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
        }

        crowd.Game.Host.Step();
        // Each is given the other as his only opponent, which is why one fall is enough to end
        // both fights.
        first.BehaviorController.StartCombatBehavior([second.CombatController], CombatState.NoEntryHit);
        second.BehaviorController.StartCombatBehavior([first.CombatController], CombatState.NoEntryHit);
        crowd.Game.Host.Run(1f);
        Assert.Equal(PrisonerBehavior.Combat, first.BehaviorController.CurrentBehavior);

        GuardAim.StandBefore(crowd.Game, first, first.Transform.Position + new Vector3(0f, 0f, 3f), 1.2f);
        GuardAim.CapturePointer(crowd.Game);
        GuardAim.Tap(crowd.Game, Key.T);
        var blows = 0;
        // NaN stands for not fallen yet, and both loops stop once a time replaces it.
        var fellAt = float.NaN;
        while (float.IsNaN(fellAt) && blows < MostBlows)
        {
            // The aim is taken afresh for each blow because fighters move. Settling it runs a
            // second of the fight, in which the opponent can strike too.
            GuardAim.StandBefore(crowd.Game, first, first.Transform.Position + new Vector3(0f, 0f, 3f), 1.2f);
            // Pressed by hand because Tap would run two seconds without looking at his state, and
            // the fall would be timed late.
            crowd.Game.Host.Input.Press(Key.E);
            crowd.Game.Host.Step();
            crowd.Game.Host.Input.Release(Key.E);
            blows++;
            for (var t = 0f; t < BlowSeconds && float.IsNaN(fellAt); t += crowd.Game.Host.FrameSeconds)
            {
                crowd.Game.Host.Step();
                if (first.BehaviorController.GetCurrentState() is CombatState { CurrentState: DefeatedState })
                {
                    fellAt = Time.Now;
                }
            }
        }

        // Four blows of the baton take his health; his opponent's fists may have taken a share first.
        Assert.InRange(blows, 3, 4);
        Assert.Equal(0, first.CombatController.CurrentHealth);

        // The other fighter's only opponent is down: his fight ends at once, and he goes back to chilling.
        crowd.Game.Host.RunUntil(() => second.BehaviorController.CurrentBehavior == PrisonerBehavior.Regular, maxSeconds: 1f);
        Assert.IsType<PrisonerChillingState>(second.BehaviorController.GetCurrentState());

        crowd.Game.Host.RunUntil(() => first.BehaviorController.CurrentBehavior == PrisonerBehavior.Regular, maxSeconds: 10f);
        // Counted from the fall itself, so it includes the time spent waiting for the other
        // fighter above.
        Assert.True(Time.Now - fellAt < 5f, $"he lay {Time.Now - fellAt:0.0} s");
        Assert.Equal(first.CombatController.MaxHealth, first.CombatController.CurrentHealth);
        Assert.True(first.Agent.IsActiveAndEnabled);
        Assert.IsType<PrisonerChillingState>(first.BehaviorController.GetCurrentState());
    }
}
