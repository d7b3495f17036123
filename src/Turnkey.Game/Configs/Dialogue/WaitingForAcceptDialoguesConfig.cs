namespace Turnkey.Game.Configs.Dialogue;

/// <summary>The dialogues of a newcomer waiting for admission.</summary>
public sealed class WaitingForAcceptDialoguesConfig
{
    public required DialogueData AcceptPrisonerDialogueData { get; init; }

    public required ChangeClothesDialoguesConfig ChangeClothesDialogueData { get; init; }

    public required DialogueData ConvoyPrisonerToYardDialogueData { get; init; }
}
