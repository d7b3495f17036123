using Turnkey.Game.Configs.Tutorial;

namespace Turnkey.Game.Tutorial;

/// <summary>What the chief says at each turn of the tutorial.</summary>
public sealed class TutorialCards
{
    /// <summary>The welcome, with a riot already going on in the yard.</summary>
    public required ChiefTutorialStepConfig YardFightIssueStep { get; init; }

    /// <summary>The riot is over: the baton goes away.</summary>
    public required ChiefTutorialStepConfig HideWeaponStep { get; init; }

    /// <summary>The day begins: the task list says what to do.</summary>
    public required ChiefTutorialStepConfig TasksTargetingStep { get; init; }

    /// <summary>The markers lead the way.</summary>
    public required ChiefTutorialStepConfig FollowIndicatorsStep { get; init; }

    /// <summary>The first day is done.</summary>
    public required ChiefTutorialStepConfig DayCompletedStep { get; init; }
}
