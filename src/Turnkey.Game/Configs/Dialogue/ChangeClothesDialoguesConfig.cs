namespace Turnkey.Game.Configs.Dialogue;

/// <summary>What a prisoner says while waiting for clean clothes.</summary>
public sealed class ChangeClothesDialoguesConfig
{
    public required DialogueData ReplicaDialogueData { get; init; }
}
