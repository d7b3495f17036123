/*
 * Gathers the prisoners' dialogue sets in one object; every entry is required when it is created
 * and cannot be reassigned afterwards.
 */
namespace Turnkey.Game.Configs.Dialogue;

/// <summary>Every dialogue set the prisoners' behaviours hand to their states.</summary>
public sealed class DialoguesConfig
{
    public required DialogueData DefaultPrisonerReplica { get; init; }

    public required WaitingForAcceptDialoguesConfig WaitingForAcceptDialoguesConfig { get; init; }

    public required CleanCellDialoguesConfig CleanCellDialoguesConfig { get; init; }

    /// <summary>
    /// Separate from the clothes dialogue inside WaitingForAcceptDialoguesConfig, which has its own
    /// property of this type.
    /// </summary>
    public required ChangeClothesDialoguesConfig ChangeClothesDialoguesConfig { get; init; }

    public required ToiletDialoguesConfig ToiletDialogueConfig { get; init; }

    public required DialogueData GetEatDialogueData { get; init; }

    public required ReleaseDialoguesConfig ReleaseDialoguesConfig { get; init; }
}
