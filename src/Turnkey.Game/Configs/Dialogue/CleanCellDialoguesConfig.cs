namespace Turnkey.Game.Configs.Dialogue;

/// <summary>What a prisoner says while his cell is cleaned in the morning.</summary>
public sealed class CleanCellDialoguesConfig
{
    public required DialogueData ReplicaDialogueData { get; init; }
}
