using Turnkey.Engine.Localization;
using Turnkey.Game.Configs.Dialogue;

namespace Turnkey.Game.Configs;

/// <summary>One step of a stepped task: its title and the dialogues it uses.</summary>
public sealed class SubTaskData
{
    public LocalizedString StepTitle { get; init; }

    public DialogueData? TaskDialogueData { get; init; }

    public DialogueData? ReplicaseDialogueData { get; init; }
}
