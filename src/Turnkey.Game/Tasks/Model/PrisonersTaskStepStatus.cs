namespace Turnkey.Game.Tasks.Model;

/// <summary>How far a step has got: still worked on, done, spoilt (the task goes back a step) or failed (the task fails).</summary>
public enum PrisonersTaskStepStatus
{
    InProgress = 0,
    Completed = 1,
    Cancelled = 2,
    Failed = 3,
}
