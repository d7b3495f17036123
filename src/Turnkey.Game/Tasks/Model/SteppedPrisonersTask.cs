using Turnkey.Game.Configs;
using Turnkey.Game.Core.Logging;
using Turnkey.Game.Hud;
using Turnkey.Game.Prisoners;

namespace Turnkey.Game.Tasks.Model;

/// <summary>
/// A task about prisoners that runs its steps in order: a completed step starts the next one and the last completes
/// the task, a spoilt step starts the one before again (the first one fails the task), a failed step fails it.
/// </summary>
public sealed class SteppedPrisonersTask : PrisonersTask, IPrisonTaskStepObserver
{
    private const string LogTag = nameof(SteppedPrisonersTask);

    private readonly Prisoner[] _prisoners;
    private PrisonTaskStep? _observedStep;

    /// <summary>
    /// A task of the prisoners, in the order given, and of the steps. The builder sets the title, icon, label and
    /// kind afterwards. A task without configuration or steps is only ever shown, never started.
    /// </summary>
    public SteppedPrisonersTask(TaskConfig? config, IReadOnlyList<Prisoner> prisoners, PrisonTaskStep[]? steps)
    {
        Config = config;
        _prisoners = [.. prisoners];
        Steps = steps ?? [];
    }

    public override void StartTask() => StartStep(CurrentStepIndex);

    /// <summary>Starts the step at the index afresh and makes it the current one.</summary>
    public void StartStep(int index)
    {
        if (IsFinished || index < 0 || index >= Steps.Length)
        {
            return;
        }

        var step = Steps[index];
        step.ResetStepStatus();
        CurrentStepIndex = index;
        Observe(step);
        step.StartStep();
        Log("Step started: " + step.GetTitleText());
    }

    /// <summary>Stops the step being worked on, so that nothing the guard does afterwards reaches this task.</summary>
    public override void DeinitTask()
    {
        if (_observedStep is { } step)
        {
            Unobserve();
            step.StopStep();
        }
    }

    public override Prisoner[] GetPrisoners() => _prisoners;

    public void PrisonersTaskStepStatusChanged(PrisonTaskStep step, PrisonersTaskStepStatus status)
    {
        switch (status)
        {
            case PrisonersTaskStepStatus.Completed:
                Unobserve(step);
                Log("Step completed: " + step.GetTitleText());
                if (CurrentStepIndex < Steps.Length - 1)
                {
                    StartStep(CurrentStepIndex + 1);
                }
                else
                {
                    CompleteTask();
                }

                break;
            case PrisonersTaskStepStatus.Cancelled:
                Unobserve(step);
                Log("Step canceled: " + step.GetTitleText());
                if (CurrentStepIndex > 0)
                {
                    StartStep(CurrentStepIndex - 1);
                }
                else
                {
                    Log("Canceled first step in task " + GetTitleText());
                    FailTask();
                }

                break;
            case PrisonersTaskStepStatus.Failed:
                Unobserve(step);
                FailTask();
                break;
        }
    }

    public void PrisonersTaskStepOffScreenTargetsChanged(PrisonTaskStep step, OffScreenTarget?[] prev, OffScreenTarget?[] current) =>
        NotifyOffScreenTargetsChanged(prev, current);

    // The task list reads the steps afresh when told the step changed.
    public void PrisonersTaskStepTitleChanged(PrisonTaskStep step) => NotifyStepChanged();

    private static void Log(string message) =>
        MVDebug.Log(message, MVLogLayers.SteppedPrisonersTask, MVLogMessageType.Info, tag: LogTag);

    private void Observe(PrisonTaskStep step)
    {
        if (_observedStep == step)
        {
            return;
        }

        Unobserve();
        step.AddObserver(this);
        _observedStep = step;
    }

    private void Unobserve(PrisonTaskStep step)
    {
        if (_observedStep == step)
        {
            Unobserve();
        }
    }

    private void Unobserve()
    {
        _observedStep?.RemoveObserver(this);
        _observedStep = null;
    }
}
