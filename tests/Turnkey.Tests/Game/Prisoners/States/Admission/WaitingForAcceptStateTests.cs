/*
 * Takes three newcomers through admission in the registry, from walking to their waiting points to
 * one of them being let in. All get the accepting behaviour first and then the shared group, and
 * the dialogue is offered to the three together once the last is waiting. Talk plays the guard's
 * answer by starting and stopping the dialogue behaviour with a chosen result. Waiting looks
 * inside the nested state machine to tell who has arrived.
 */
using System.Numerics;
using Turnkey.Content.People;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Skin;
using Turnkey.Game.Prisoners.States.Admission;
using Turnkey.Game.Tasks.Transition;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Game.Prisoners.States.Admission;

/// <summary>Newcomers waiting in the real registry to be admitted, one group at a time.</summary>
public sealed class WaitingForAcceptStateTests : IDisposable
{
    private readonly PrisonerCrowd crowd = new();

    public void Dispose() => crowd.Dispose();

    [Fact]
    public void The_group_is_offered_the_dialogue_once_the_last_has_reached_his_point_and_agreeing_admits_one()
    {
        var registry = crowd.Prison.RegistryRoomController;
        var points = registry.IdleStateContext.Points;
        // The starting points differ because the test needs a moment when one man is already
        // waiting and another still walks.
        var group = new[]
        {
            crowd.Add(points[0].Transform.Position, registry),
            crowd.Add(points[1].Transform.Position, registry),
            crowd.Add(points[^1].Transform.Position, registry),
        };
        foreach (var newcomer in group)
        {
            // They arrive in their own clothes, so finding prison clothes later proves that
            // admission changed them.
            newcomer.SkinChanger.SetClothesType(ClothesType.NonPrison);
            newcomer.BehaviorController.SetRegularBehavior(PrisonerRegularAction.AcceptToPrison);
        }

        foreach (var newcomer in group)
        {
            // Each receives the same array, himself included, and only after the first loop has
            // put all three into the accepting behaviour.
            newcomer.BehaviorController.SetAdditionalData(group, null);
        }

        // Nobody may be talked to while one of them is still on his way.
        crowd.Game.Host.RunUntil(() => Array.Exists(group, p => Waiting(p) is not null), maxSeconds: 20f);
        // This covers the early arrival as well: he already waits at his point but has no dialogue
        // to offer yet.
        Assert.All(group, p => Assert.Null(p.Interactor.PrisonerInteractionData));
        crowd.Game.Host.RunUntil(() => Array.TrueForAll(group, p => Waiting(p) is not null), maxSeconds: 30f);
        Assert.All(group, p => Assert.Same(PrisonerLines.Dialogues.WaitingForAcceptDialoguesConfig.AcceptPrisonerDialogueData, p.Interactor.PrisonerInteractionData?.DialogueData));
        // Each is measured against the waiting point nearest to him, so the test doesn't depend on
        // who was given which point.
        Assert.All(group, p => Assert.True(Vector3.Distance(p.Transform.Position, Nearest(registry.ToExitIdleContext.WaitingPoints, p)) < 0.1f));

        // Saying no leaves him waiting and asking again; agreeing lets him in.
        var first = group[0];
        Talk(first, OptionResult.CloseDialog);
        Assert.NotNull(Waiting(first));
        Assert.NotNull(first.Interactor.PrisonerInteractionData);

        Talk(first, OptionResult.GameAction);
        // Admission is seen in several places at once: his clothes, room context, collection area,
        // current state and the dialogue being withdrawn.
        Assert.Equal(ClothesType.InPrison, first.SkinChanger.ClothesType);
        Assert.Same(registry.IdleStateContext, first.IdleStateContext);
        Assert.Same(registry.ToYardCollectionArea, first.BehaviorController.CollectionArea);
        Assert.IsType<TransitionToIdleContextState>(first.BehaviorController.GetCurrentState());
        Assert.Null(first.Interactor.PrisonerInteractionData);
        // Agreeing with one man leaves the next still waiting, so the group is not admitted as a
        // whole.
        Assert.NotNull(Waiting(group[1]));
    }

    /// <summary>
    /// Stands in for a full conversation. The option is made on the spot with only its Result set,
    /// and the dialogue passed back is whatever the newcomer offers at that moment.
    /// </summary>
    private void Talk(Prisoner newcomer, OptionResult result)
    {
        var controller = newcomer.BehaviorController;
        controller.StartDialogBehavior(crowd.Game.Find<Strivo.Player>().Transform);
        controller.StopDialogueBehavior(newcomer.Interactor.GetDialogueData(), new DialogueOption { Result = result });
    }

    /// <summary>
    /// Gives null both when he has left the accepting state and when he is in it but still walking,
    /// so null alone doesn't tell the two apart.
    /// </summary>
    private static WaitingInRegistryState? Waiting(Prisoner newcomer) =>
        (newcomer.BehaviorController.GetCurrentState() as WaitingForAcceptState)?.CurrentState as WaitingInRegistryState;

    /// <summary>
    /// Needs at least one point, since the search starts from the first. The comparison is strict,
    /// so of two equally near points the earlier one is kept.
    /// </summary>
    private static Vector3 Nearest(IReadOnlyList<Turnkey.Engine.Scenes.Transform> points, Prisoner prisoner)
    {
        var best = points[0].Position;
        foreach (var point in points)
        {
            if (Vector3.Distance(point.Position, prisoner.Transform.Position) < Vector3.Distance(best, prisoner.Transform.Position))
            {
                best = point.Position;
            }
        }

        return best;
    }
}
