/*
 * Holds the release dialogue steps; each must be given at creation but, unlike the neighbouring
 * sets, can be replaced later.
 */
namespace Turnkey.Game.Configs.Dialogue;

/// <summary>The dialogues of a prisoner's release.</summary>
public sealed class ReleaseDialoguesConfig
{
    public required DialogueData AcceptReleaseDialogueData { get; set; }

    public required DialogueData TransferDialogueData { get; set; }

    public required DialogueData CollectClothesDialogueData { get; set; }
}
