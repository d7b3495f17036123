/*
 * Checks how a SteppedPrisonersTask reacts to the status of its steps. The tests set a step's
 * Status by hand, and the task answers by starting the next step, going back one, completing or
 * failing. Task builds the task over CountingStep objects that only count starts and stops, while
 * Heard and StatusLog record the notices in the order they arrive. Two further tests cover the
 * random rewards and the replacing of a step's markers.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Tasks;
using Turnkey.Game.Tasks.Model;

namespace Turnkey.Tests.Game.Tasks.Model;

/// <summary>A stepped task walking its steps: on, back, failing, finishing, and what its observers hear on the way.</summary>
public sealed class SteppedPrisonersTaskTests
{
    /// <summary>
    /// The steps share one blank data object, as nothing here depends on its content.
    /// </summary>
    private static readonly SubTaskData StepData = new();

    [Fact]
    public void CompletedStepsStartTheNextInTurnAndTheLastCompletesTheTaskForGood()
    {
        var (task, steps) = Task(3);
        var heard = new Heard();
        task.AddTaskObserver(heard);
        task.AddOffScreenTargetsObserver(heard);

        task.StartTask();
        // Starting the task starts its first step without a notice; a step change is told only on
        // moving to another step.
        Assert.Empty(heard.Notices);
        Assert.Equal([1, 0, 0], steps.Select(step => step.Starts));

        steps[0].Status = PrisonersTaskStepStatus.Completed;
        Assert.Equal(1, task.CurrentStepIndex);
        Assert.Equal([1, 1, 0], steps.Select(step => step.Starts));
        // The step change is told before the markers. Step 0 has no marker and step 1 has one,
        // hence 0 -> 1.
        Assert.Equal(["step changed", "markers 0 -> 1"], heard.Notices);

        steps[1].Status = PrisonersTaskStepStatus.Completed;
        steps[2].Status = PrisonersTaskStepStatus.Completed;
        Assert.True(task.IsCompleted);
        Assert.False(task.IsFailed);
        // The last step has no successor, so its completion adds only one notice, with no step or
        // marker change.
        Assert.Equal(["step changed", "markers 0 -> 1", "step changed", "markers 1 -> 2", "completed"], heard.Notices);

        // Finished is final: later step events and another completion reach nobody.
        steps[2].ResetStepStatus();
        // After the reset this is a real change of status, so the silence comes from the task
        // being finished.
        steps[2].Status = PrisonersTaskStepStatus.Completed;
        task.CompleteTask();
        task.FailTask();
        // Still the same five notices as above, although both ways of ending the task were tried
        // again.
        Assert.Equal(5, heard.Notices.Count);
        Assert.False(task.IsFailed);
    }

    [Fact]
    public void ASpoiltStepRestartsTheOneBeforeAndASpoiltFirstStepFailsTheTask()
    {
        var (task, steps) = Task(2);
        var heard = new Heard();
        task.AddTaskObserver(heard);
        task.StartTask();
        steps[0].Status = PrisonersTaskStepStatus.Completed;
        var told = new List<PrisonersTaskStepStatus>();
        // Added after the first completion, so the log holds only what the cancelling brings
        // about.
        steps[0].AddObserver(new StatusLog(told));

        // Cancelling step 1 takes the task back to step 0, which returns from Completed to
        // InProgress with a single notice and is started a second time.
        steps[1].Status = PrisonersTaskStepStatus.Cancelled;
        Assert.Equal(0, task.CurrentStepIndex);
        Assert.Equal(PrisonersTaskStepStatus.InProgress, steps[0].Status);
        Assert.Equal([PrisonersTaskStepStatus.InProgress], told);
        Assert.Equal(2, steps[0].Starts);
        Assert.False(task.IsFinished);

        // Taken again, the second step starts afresh from in progress.
        steps[0].Status = PrisonersTaskStepStatus.Completed;
        // CountingStep.StartStep doesn't touch the status, so it is the task that clears the old
        // Cancelled. The next cancelling is then a change again.
        Assert.Equal(PrisonersTaskStepStatus.InProgress, steps[1].Status);
        Assert.Equal(2, steps[1].Starts);

        steps[1].Status = PrisonersTaskStepStatus.Cancelled;
        // The cancelling above has led back to step 0. No step comes before that one, so
        // cancelling it fails the whole task.
        steps[0].Status = PrisonersTaskStepStatus.Cancelled;
        Assert.True(task.IsFailed);
        Assert.False(task.IsCompleted);
        Assert.Equal("failed", heard.Notices[^1]);
    }

    [Fact]
    public void AFailedStepFailsTheTaskAndATaskEndedFromOutsideStopsItsCurrentStep()
    {
        var (failing, failingSteps) = Task(3);
        failing.StartTask();
        failingSteps[0].Status = PrisonersTaskStepStatus.Completed;
        // Failed, unlike Cancelled, doesn't lead back: the task ends at once and step 2 is never
        // started.
        failingSteps[1].Status = PrisonersTaskStepStatus.Failed;
        Assert.True(failing.IsFailed);
        Assert.Equal(0, failingSteps[2].Starts);
        // A step that failed by itself is not stopped as well; StopStep is for a step still
        // running when the task is ended from outside, as below.
        Assert.Equal(0, failingSteps[1].Stops);

        var (ended, endedSteps) = Task(2);
        ended.StartTask();
        ended.FailTask();
        Assert.Equal(1, endedSteps[0].Stops);
        // The ended task ignores its step's late completion, so the index stays at 0 and step 1 is
        // not started.
        endedSteps[0].Status = PrisonersTaskStepStatus.Completed;
        Assert.Equal(0, ended.CurrentStepIndex);
        Assert.Equal(0, endedSteps[1].Starts);
    }

    [Fact]
    public void EachTaskDrawsItsOwnRewardFromTheTokensAndMoneyOnOffer()
    {
        // The reward is drawn on construction, so a task without configuration or steps will do.
        // With 400 draws, each value on offer should turn up at least once.
        var rewards = Enumerable.Range(0, 400).Select(_ => new SteppedPrisonersTask(null, [], null).Reward).ToArray();
        // The drawn values are made distinct but the table is not, so a value listed twice in the
        // table would break this check.
        Assert.Equal(PrisonTask.RewardTokens.Order(), rewards.Select(reward => reward.Tokens).Distinct().Order());
        Assert.Equal(PrisonTask.RewardMoney.Order(), rewards.Select(reward => reward.Money).Distinct().Order());
    }

    [Fact]
    public void AStepsMarkersKeepAnAbsentOneInPlaceOnlyWhenBuiltWithIt()
    {
        // The cast makes the null count as one marker, giving a list of one empty place; leaving
        // the argument out gives an empty list.
        var step = new PrisonTaskStep(StepData, SubtaskType.Interact, (OffScreenTarget?)null);
        Assert.Equal([null], step.OffScreenTargets);
        Assert.Empty(new PrisonTaskStep(StepData, SubtaskType.Take).OffScreenTargets);

        var task = new SteppedPrisonersTask(null, [], [step]);
        var heard = new Heard();
        task.AddOffScreenTargetsObserver(heard);
        // The task must be running on this step to pass its marker changes on to the observer.
        task.StartTask();
        var marker = new GameObject("Marker").Add(new OffScreenTarget());
        step.SetOffscreenTarget(marker);
        Assert.Equal([marker], task.OffScreenTargets);
        // Setting null later empties the list instead of leaving an empty place, so the notice
        // reads 1 -> 0.
        step.SetOffscreenTarget(null);
        Assert.Empty(step.OffScreenTargets);
        Assert.Equal(["markers 1 -> 1", "markers 1 -> 0"], heard.Notices);
    }

    /// <summary>
    /// The steps are returned beside the task so that a test can set their status directly. The
    /// marker arrays hold only nulls, as just their lengths are read.
    /// </summary>
    private static (SteppedPrisonersTask Task, CountingStep[] Steps) Task(int count)
    {
        // Each step has as many markers as its index, so the marker notices tell the steps apart.
        var steps = Enumerable.Range(0, count).Select(index => new CountingStep(new OffScreenTarget?[index])).ToArray();
        return (new SteppedPrisonersTask(new TaskConfig(), [], steps), steps);
    }

    /// <summary>
    /// Neither override calls the base method, so starting and stopping have no effect but the
    /// count.
    /// </summary>
    private sealed class CountingStep(OffScreenTarget?[] markers) : PrisonTaskStep(StepData, SubtaskType.Interact, markers)
    {
        public int Starts { get; private set; }

        public int Stops { get; private set; }

        public override void StartStep() => Starts++;

        public override void StopStep() => Stops++;
    }

    private sealed class StatusLog(List<PrisonersTaskStepStatus> told) : IPrisonTaskStepObserver
    {
        public void PrisonersTaskStepStatusChanged(PrisonTaskStep step, PrisonersTaskStepStatus status) => told.Add(status);

        public void PrisonersTaskStepOffScreenTargetsChanged(PrisonTaskStep step, OffScreenTarget?[] prev, OffScreenTarget?[] current)
        {
        }

        public void PrisonersTaskStepTitleChanged(PrisonTaskStep step)
        {
        }
    }

    /// <summary>
    /// One object hears both kinds of notice and keeps them in one list, which lets a test check
    /// their order against each other.
    /// </summary>
    private sealed class Heard : IPrisonTaskObserver, IPrisonTaskOffScreenTargetsObserver
    {
        public List<string> Notices { get; } = [];

        public void PrisonTaskStepChanged(PrisonTask task) => Notices.Add("step changed");

        public void PrisonTaskCompleted(PrisonTask task) => Notices.Add("completed");

        public void PrisonTaskFailed(PrisonTask task) => Notices.Add("failed");

        public void PrisonTaskOffScreenTargetsChanged(PrisonTask task, OffScreenTarget?[] prev, OffScreenTarget?[] current) =>
            Notices.Add($"markers {prev.Length} -> {current.Length}");
    }
}
