using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Game.Tasks.Admission;

/// <summary>
/// The guard signs each newcomer in; the newcomer changes into prison clothes and gathers for the yard. The step
/// is done once every one of them stands at his place in the gathering area.
/// </summary>
public sealed class AcceptPrisonersStep : PrisonTaskStep, IPrisonerBehaviorEventsObserver
{
    private readonly IReadOnlyList<Prisoner> _all;
    private readonly List<Prisoner> _prisoners = [];
    private bool _isStarted;

    public AcceptPrisonersStep(SubTaskData data, SubtaskType taskType, IReadOnlyList<Prisoner> prisoners)
        : base(data, taskType)
    {
        _all = [.. prisoners];
        _prisoners.AddRange(prisoners);
    }

    /// <summary>The newcomers not yet gathered for the yard.</summary>
    public IReadOnlyList<Prisoner> Prisoners => _prisoners;

    public override void StartStep()
    {
        // Started again after a spoilt later step, it waits for everybody once more.
        StopStep();
        _prisoners.Clear();
        _prisoners.AddRange(_all.Where(prisoner => prisoner.Exists()));
        foreach (var prisoner in _prisoners)
        {
            prisoner.BehaviorController.AddEventsObserver(this);
        }

        _isStarted = true;
        if (_prisoners.Count == 0)
        {
            Status = PrisonersTaskStepStatus.Completed;
        }
    }

    public override void StopStep()
    {
        if (!_isStarted)
        {
            return;
        }

        _isStarted = false;
        foreach (var prisoner in _prisoners)
        {
            if (prisoner.Exists())
            {
                prisoner.BehaviorController.RemoveEventsObserver(this);
            }
        }
    }

    public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        if (behaviorEvent is not PrisonerReadyToTransitEvent ready || !_prisoners.Remove(ready.Prisoner))
        {
            return;
        }

        ready.Prisoner.BehaviorController.RemoveEventsObserver(this);
        if (_prisoners.Count == 0)
        {
            _isStarted = false;
            Status = PrisonersTaskStepStatus.Completed;
        }
    }
}
