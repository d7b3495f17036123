namespace Gantrel.DevPanel.Widgets.AutoTests;

/// <summary>Where an on-device test stands.</summary>
public enum TestResult
{
    NotStarted = 0,
    InProgress = 1,
    Failed = 2,
    Success = 3,
    Stopped = 4,
}
