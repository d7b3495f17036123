namespace Turnkey.Game.Tutorial;

/// <summary>The moments of the tutorial that its listeners hear of, in the order a first start meets them.</summary>
public enum TutorialStep
{
    YardFightIssue = 0,
    HideWeapon = 1,
    TasksTargeting = 2,
    FollowIndicators = 3,
    AcceptPrisonersStageStarted = 4,
    WalkStage = 5,
    CloseCellsStage = 6,
    DayCompleted = 7,
}
