/*
 * Puts a request for paper on the prisoner and completes the step once he receives it. StartStep
 * sets the interaction data and subscribes to the prisoner's interactor; PrisonerRecievedObject
 * then clears that data, unsubscribes and sets Status. The _isObserving flag keeps the
 * subscription single, so StopStep can follow completion without a second removal.
 */
using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>The guard fetches toilet paper from its shelf for the prisoner in his cell; done when the prisoner has it.</summary>
public sealed class BringPaperStep(SubTaskData data, SubtaskType taskType, OffScreenTarget? offScreenTarget, Prisoner prisoner, PlayerObjectsInteractor interactor)
    : PrisonTaskStep(data, taskType, offScreenTarget), IPrisonerObjectsInteractorObserver
{
    private bool _isObserving;

    public Prisoner Prisoner { get; } = prisoner;

    public PlayerObjectsInteractor Interactor { get; } = interactor;

    public override void StartStep()
    {
        // The step's own dialogue wins; the prisoner's default stands in only when the step data
        // has none.
        var dialogue = Data.ReplicaseDialogueData ?? Prisoner.Interactor.DefaultDialogueData;
        Prisoner.Interactor.SetInteractionData(PrisonerInteractionData.DataForExpectedObject(dialogue, ExpectedObject.Paper));
        Observe(true);
    }

    public override void StopStep() => Observe(false);

    public override bool IsObjectRequired(PickableObject obj) => obj is Paper;

    public void PrisonerRecievedObject(PrisonerInteractor interactor, ExpectedObject expectedObject, PickableObject obj)
    {
        // Any other object leaves the step as it is: the request stays up and the observer stays
        // subscribed.
        if (obj is not Paper)
        {
            return;
        }

        interactor.SetInteractionData(null);
        Observe(false);
        Status = PrisonersTaskStepStatus.Completed;
    }

    private void Observe(bool isObserving)
    {
        if (isObserving == _isObserving)
        {
            return;
        }

        _isObserving = isObserving;
        if (isObserving)
        {
            Prisoner.Interactor.AddObjectsObserver(this);
        }
        else
        {
            Prisoner.Interactor.RemoveObjectsObserver(this);
        }
    }
}
