using Turnkey.Engine.Localization;
using Turnkey.Game.Configs.Dialogue;

namespace Turnkey.Game.Configs;

/// <summary>One step of a stepped task: its title and the dialogues it uses.</summary>
public sealed class SubTaskData
{
    public LocalizedString StepTitle { get; init; }

    /// <summary>
    /// What the step reads once the guard has done his part and it waits on the prisoners alone, so that nobody
    /// takes the unticked step for undone; empty where the title does for both.
    /// </summary>
    public LocalizedString WaitingTitle { get; init; }

    public DialogueData? TaskDialogueData { get; init; }

    public DialogueData? ReplicaseDialogueData { get; init; }
}
