using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.States;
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
    private readonly FrameTick _goneCheck;
    private bool _isStarted;

    public AcceptPrisonersStep(SubTaskData data, SubtaskType taskType, IReadOnlyList<Prisoner> prisoners)
        : base(data, taskType)
    {
        _all = [.. prisoners];
        _prisoners.AddRange(prisoners);
        _goneCheck = new FrameTick(_ => DropGone());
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
        _goneCheck.Start();
        CompleteWhenNoneLeft();
    }

    public override void StopStep()
    {
        if (!_isStarted)
        {
            return;
        }

        _isStarted = false;
        _goneCheck.Stop();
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
        CompleteWhenNoneLeft();
    }

    /// <summary>A newcomer gone from the prison (his object destroyed) is not waited for.</summary>
    private void DropGone()
    {
        if (_prisoners.RemoveAll(prisoner => !prisoner.Exists()) > 0)
        {
            CompleteWhenNoneLeft();
        }
    }

    /// <summary>Done once nobody is waited for, unless every newcomer is gone, which ends the task unpaid instead.</summary>
    private void CompleteWhenNoneLeft()
    {
        if (_prisoners.Count == 0 && _all.Any(prisoner => prisoner.Exists()))
        {
            StopStep();
            Status = PrisonersTaskStepStatus.Completed;
        }
    }
}
