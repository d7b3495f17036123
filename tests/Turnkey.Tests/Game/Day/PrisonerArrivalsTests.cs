using System.Numerics;
using Turnkey.Content.People;
using Turnkey.Content.Prison;
using Turnkey.Game.Day.Stages;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Tasks.Transition;
using Turnkey.Game.World;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Day;

/// <summary>How the canteen and the evening wait for the group they walked to a room.</summary>
public sealed class PrisonerArrivalsTests : IDisposable
{
    private readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_group_is_in_once_armed_and_every_one_still_here_reached_the_room_counting_those_who_came_early()
    {
        game.Host.Step();
        var prison = game.Find<PrisonController>();
        var kitchen = prison.KitchenRoomController.IdleStateContext;
        var yard = prison.YardRoomController.IdleStateContext;
        Prisoner[] group = [Make(200), Make(201), Make(202)];
        var told = 0;
        var arrivals = new PrisonerArrivals(kitchen, () => told++);
        arrivals.Watch(group);

        // The first gets there before the walk counts as done; the second reaches the yard, which is not the room.
        Arrive(arrivals, group[0], kitchen);
        Arrive(arrivals, group[1], yard);
        arrivals.Arm();
        Assert.Equal(0, told);
        Assert.Equal(1, arrivals.ArrivedCount);

        // The third is let go on the way: he is no longer waited for.
        group[2].GameObject.Destroy();
        game.Host.Step();
        Arrive(arrivals, group[1], kitchen);
        Assert.Equal(1, told);

        Arrive(arrivals, group[1], kitchen);
        Assert.Equal(1, told);
    }

    private static void Arrive(PrisonerArrivals arrivals, Prisoner prisoner, PrisonerIdleStateContext context) =>
        arrivals.BehaviorControllerSentEvent(prisoner.BehaviorController, new TransitionStateEvents.PrisonerReachedTargetContextEvent(prisoner, context));

    private Prisoner Make(int id) =>
        PrisonerInGame.Make(game, id, PrisonerNames.Config.Names[0], FloorPlan.Yard.Area.CentreAt(0f) + new Vector3(id - 200, 0f, 0f), Quaternion.Identity);
}
