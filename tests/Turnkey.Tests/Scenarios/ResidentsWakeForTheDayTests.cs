/*
 * Starts a game, waits until its four residents lie asleep, and tells each to chill while the
 * cells are still shut. They must sleep on until the main gates' lever is worked, and only then
 * change state. One array of residents serves the whole test, so the final room and floor checks
 * judge the same four.
 */
using Turnkey.Engine.Navigation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Generation;
using Turnkey.Game.Prisoners.States.Basic;
using Turnkey.Game.Prisoners.States.Yard;
using Turnkey.Game.World;

namespace Turnkey.Tests.Scenarios;

/// <summary>The residents a new game starts with, asleep in their cells, get up for the day once the lever opens the cells.</summary>
public sealed class ResidentsWakeForTheDayTests
{
    [Fact]
    public void The_residents_stay_in_bed_while_their_cells_are_shut_and_get_up_to_chill_once_the_lever_opens_them()
    {
        using var game = new GameRun();
        game.Host.Step();
        var residents = game.Find<PrisonersGenerator>().GetAcceptedPrisoners();
        Assert.Equal(4, residents.Length);
        game.Host.RunUntil(() => Array.TrueForAll(residents, p => p.BehaviorController.GetCurrentState() is SleepingState { IsLying: true }), maxSeconds: 10f);

        foreach (var resident in residents)
        {
            resident.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChillingInContext);
        }

        // Three seconds give a resident who wrongly obeys time to show it; a check straight after
        // the order could pass too early.
        game.Host.Run(3f);
        Assert.All(residents, p => Assert.IsType<SleepingState>(p.BehaviorController.GetCurrentState()));

        var cells = game.Find<PrisonController>().CellRoomController;
        cells.MainGatesLever.PerformAction();
        game.Host.RunUntil(() => Array.TrueForAll(residents, p => p.BehaviorController.GetCurrentState() is PrisonerChillingState), maxSeconds: 15f);
        // Five more seconds let any later movement play out before the room and footing are
        // checked.
        game.Host.Run(5f);

        Assert.All(residents, p => Assert.Same(cells, p.MovementTracker.CurrentRoom));
        Assert.All(residents, p => Assert.True(Navigation.SamplePosition(p.Transform.Position, 0.05f, out _), $"{p.GameObject.Name} stands off the floor at {p.Transform.Position}"));
    }
}
