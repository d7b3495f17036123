using Turnkey.Game.Configs;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Release;

/// <summary>The guard takes back the prison clothes of those going home; done once every one has handed them over.</summary>
public sealed class CollectPrisonClothesStep : PrisonTaskStep, IPrisonerBehaviorEventsObserver
{
    private readonly ReleaseStepPrisoners _prisoners;

    public CollectPrisonClothesStep(SubTaskData data, SubtaskType taskType, IReadOnlyList<Prisoner> prisoners)
        : base(data, taskType) =>
        _prisoners = new ReleaseStepPrisoners(prisoners, this);

    /// <summary>Those who still wear prison clothes.</summary>
    public IReadOnlyList<Prisoner> Prisoners => _prisoners.Waiting;

    public override void StartStep()
    {
        _prisoners.Start();
        CompleteWhenNoneLeft();
    }

    public override void StopStep() => _prisoners.Stop();

    public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        if (behaviorEvent is ReleaseStateEvents.PrisonerClothesCollectedEvent collected && _prisoners.Remove(collected.Prisoner))
        {
            CompleteWhenNoneLeft();
        }
    }

    private void CompleteWhenNoneLeft()
    {
        if (_prisoners.Waiting.Count == 0)
        {
            Status = PrisonersTaskStepStatus.Completed;
        }
    }
}
