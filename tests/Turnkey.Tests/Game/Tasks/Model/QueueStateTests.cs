using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Tasks.Model;

/// <summary>Prisoners joining the real food queue, walking to their places and standing busy once at its front.</summary>
public sealed class QueueStateTests
{
    private const float WalkSeconds = 20f;

    [Fact]
    public void TheFirstInLineEndsBusyInTheQueuesPlaceAndTheNextWaitsForHisTurn()
    {
        using var crowd = new PrisonerCrowd();
        var kitchen = crowd.Prison.KitchenRoomController;
        var queue = kitchen.QueueController;
        var prisoners = crowd.AddOnPoints(kitchen, 2);
        var states = prisoners.Select(prisoner => new QueueState(StateType.InKitchen, prisoner, queue)).ToArray();
        foreach (var state in states)
        {
            state.OnEnter();
        }

        crowd.Game.Host.Run(WalkSeconds);
        Assert.Equal(prisoners, queue.PrisonersInQueue);
        var idle = Assert.IsAssignableFrom<IPrisonerState>(states[0].CurrentState);
        Assert.True(idle.IsBusy);
        Assert.Equal(StateType.InKitchen, idle.Location);
        Assert.IsNotAssignableFrom<IPrisonerState>(states[1].CurrentState);

        // Once the first is served and leaves the line, the second moves up and reaches his turn.
        queue.RemovePrisoner(prisoners[0]);
        crowd.Game.Host.Run(WalkSeconds);
        Assert.IsAssignableFrom<IPrisonerState>(states[1].CurrentState);
        Assert.True(states[1].IsBusy);

        states[1].OnExit();
        Assert.Null(states[1].CurrentState);
    }
}
