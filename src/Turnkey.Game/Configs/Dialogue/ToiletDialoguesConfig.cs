/*
 * Holds the dialogue steps of a toilet trip, each required at creation and fixed from then on.
 */
namespace Turnkey.Game.Configs.Dialogue;

/// <summary>The dialogues of a trip to the toilet.</summary>
public sealed class ToiletDialoguesConfig
{
    public required DialogueData ConvoyToCellsDialogueData { get; init; }

    public required DialogueData ConvoyToCellsReplicasDialogueData { get; init; }

    public required DialogueData BringPaperDialogueData { get; init; }

    public required DialogueData ConvoyToYardDialogueData { get; init; }
}
