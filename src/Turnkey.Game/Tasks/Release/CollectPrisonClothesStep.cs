/*
 * Completes through three routes that meet in CompleteWhenNoneLeft: the start, a prisoner's
 * clothes event, and a per-frame check for prisoners who no longer exist. ReleaseStepPrisoners
 * holds the waiting list and the subscriptions, so StartStep fills it before anything is checked.
 */
using Turnkey.Game.Configs;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Release;

/// <summary>The guard takes back the prison clothes of those going home; done once every one has handed them over.</summary>
public sealed class CollectPrisonClothesStep : PrisonTaskStep, IPrisonerBehaviorEventsObserver
{
    private readonly ReleaseStepPrisoners _prisoners;
    private readonly FrameTick _goneCheck;

    public CollectPrisonClothesStep(SubTaskData data, SubtaskType taskType, IReadOnlyList<Prisoner> prisoners)
        : base(data, taskType)
    {
        _prisoners = new ReleaseStepPrisoners(prisoners, this);
        _goneCheck = new FrameTick(_ => DropGone());
    }

    /// <summary>Those who still wear prison clothes.</summary>
    public IReadOnlyList<Prisoner> Prisoners => _prisoners.Waiting;

    public override void StartStep()
    {
        _prisoners.Start();
        _goneCheck.Start();
        CompleteWhenNoneLeft();
    }

    public override void StopStep()
    {
        _goneCheck.Stop();
        _prisoners.Stop();
    }

    public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        // Remove is false for a prisoner not waited for, so a repeated event or a stranger's
        // changes nothing.
        if (behaviorEvent is ReleaseStateEvents.PrisonerClothesCollectedEvent collected && _prisoners.Remove(collected.Prisoner))
        {
            CompleteWhenNoneLeft();
        }
    }

    private void DropGone()
    {
        if (_prisoners.DropGone())
        {
            CompleteWhenNoneLeft();
        }
    }

    private void CompleteWhenNoneLeft()
    {
        // An empty waiting list is not enough: if one of two hands over his clothes and the other
        // vanishes, the step completes, but if both vanish, or there were none, the status stays
        // as it is.
        if (_prisoners.IsDone)
        {
            _goneCheck.Stop();
            Status = PrisonersTaskStepStatus.Completed;
        }
    }
}
