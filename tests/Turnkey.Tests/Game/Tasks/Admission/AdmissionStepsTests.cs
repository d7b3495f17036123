/*
 * Runs the two admission steps directly, each built from its own entry in the accept task's
 * configuration. Doors are moved for real on simulated time, while Arrive and Ready stand in for
 * the newcomers' behaviour by sending its events through their controllers. The first test follows
 * the off-screen markers as doors open and shut, and the second follows the list of prisoners
 * still waited for. Both end when the last newcomer has reported.
 */
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Admission;
using Turnkey.Game.Tasks.Model;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Tasks.Admission;

/// <summary>The admission's two steps over three newcomers in the real registry, told what the newcomers' states report.</summary>
public sealed class AdmissionStepsTests : IDisposable
{
    /// <summary>
    /// Simulated time given to a door after each Open or Close, so that it has finished moving
    /// before the markers are read.
    /// </summary>
    private const float DoorSeconds = 1.5f;

    private readonly PrisonerCrowd crowd = new();

    public void Dispose() => crowd.Dispose();

    [Fact]
    public void The_marker_leads_through_the_registry_door_to_the_pen_door_only_while_the_pen_is_shut_and_the_step_ends_on_the_last_newcomer_at_his_point_counted_once()
    {
        var registry = crowd.Prison.RegistryRoomController;
        var newcomers = crowd.AddOnPoints(registry, 3);
        var config = crowd.Game.Find<TasksController>().TasksConfig.AcceptTaskConfig;
        var step = new BringPrisonersToRegistryStep(config.SubTasksData[0], SubtaskType.Interact, newcomers, registry);
        var door = registry.CellDoor;
        // The pen is opened before the step starts, so the step begins with nothing to point at.
        door.Open();
        crowd.Game.Host.Run(DoorSeconds);

        step.StartStep();
        Assert.Empty(step.OffScreenTargets);
        door.Close();
        crowd.Game.Host.Run(DoorSeconds);

        // With the guard outside, the way to the shut pen starts at the registry's own door while that is shut.
        Assert.False(registry.IsGuardInside);
        Assert.Equal([registry.RegistryDoor.OffScreenTarget], step.OffScreenTargets);
        registry.RegistryDoor.Open();
        crowd.Game.Host.Run(DoorSeconds);
        // With the registry door open, the marker moves on to the pen door, which is still shut.
        Assert.Equal([door.OffScreenTarget], step.OffScreenTargets);

        Arrive(newcomers[0]);
        // The repeat makes three arrival events by the time the second newcomer reports. A step
        // that counted events instead of newcomers would end one man short.
        Arrive(newcomers[0]);
        Arrive(newcomers[1]);
        Assert.Equal(PrisonersTaskStepStatus.InProgress, step.Status);
        Arrive(newcomers[2]);
        Assert.Equal(PrisonersTaskStepStatus.Completed, step.Status);

        // Done, it hears neither the newcomers nor the door any more.
        door.Open();
        crowd.Game.Host.Run(DoorSeconds);
        // The marker stays although the pen is open. A step still listening would have cleared it,
        // as at the start of this test.
        Assert.Equal([door.OffScreenTarget], step.OffScreenTargets);
    }

    [Fact]
    public void Signing_in_ends_once_every_newcomer_is_ready_for_the_yard_in_any_order_and_an_outsider_changes_nothing()
    {
        var registry = crowd.Prison.RegistryRoomController;
        var newcomers = crowd.AddOnPoints(registry, 3);
        // A real prisoner standing in the yard who is not on the step's list.
        var outsider = crowd.Add(crowd.Prison.YardRoomController.IdleStateContext.Points[0].Transform.Position, crowd.Prison.YardRoomController);
        var config = crowd.Game.Find<TasksController>().TasksConfig.AcceptTaskConfig;
        var step = new AcceptPrisonersStep(config.SubTasksData[1], SubtaskType.Interact, newcomers);
        step.StartStep();

        Ready(newcomers[2]);
        // His is one of the first three events, so a plain count of events would end the step
        // while newcomers[1] is still waiting.
        Ready(outsider);
        Ready(newcomers[0]);
        Assert.Equal([newcomers[1]], step.Prisoners);
        Assert.Equal(PrisonersTaskStepStatus.InProgress, step.Status);
        Ready(newcomers[1]);
        Assert.Equal(PrisonersTaskStepStatus.Completed, step.Status);
        // Prisoners holds those still to sign in, so it is empty at the end.
        Assert.Empty(step.Prisoners);
    }

    /// <summary>
    /// The new idle state only serves as the sender; the event names the newcomer. Ready works the
    /// same way.
    /// </summary>
    private static void Arrive(Prisoner newcomer) =>
        newcomer.BehaviorController.StateSentEvent(newcomer.CreateIdleState(false, StateType.InCell), new WaitingForAcceptStateEvents.PrisonerComeToAcceptPointEvent(newcomer));

    private static void Ready(Prisoner prisoner) =>
        prisoner.BehaviorController.StateSentEvent(prisoner.CreateIdleState(false, StateType.InCell), new PrisonerReadyToTransitEvent(prisoner));
}
