using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Tasks;

namespace Turnkey.Game.Player.Dialogue;

/// <summary>What a prisoner wants of the guard right now: a task to offer him, or an object to be brought.</summary>
public sealed class PrisonerInteractionData
{
    /// <summary>Whether the want is a task (or an action asked for) or an object.</summary>
    public enum InteractionType
    {
        Task = 0,
        ExpectedObject = 1,
    }

    public InteractionType InterType { get; set; }

    /// <summary>The dialogue step shown when the guard talks to the prisoner.</summary>
    public DialogueData? DialogueData { get; set; }

    public ExpectedObject ExpectedObject { get; set; }

    /// <summary>The task offered in the dialogue, if any.</summary>
    public PrisonTask? Task { get; set; }

    public static PrisonerInteractionData DataForTask(DialogueData dialogueData, PrisonTask task) =>
        new() { InterType = InteractionType.Task, DialogueData = dialogueData, Task = task, ExpectedObject = ExpectedObject.None };

    public static PrisonerInteractionData DataForExpectedObject(DialogueData dialogueData, ExpectedObject expectedObject) =>
        new() { InterType = InteractionType.ExpectedObject, DialogueData = dialogueData, ExpectedObject = expectedObject };

    /// <summary>A want with no task behind it: the prisoner asks the guard to choose an action in the dialogue.</summary>
    public static PrisonerInteractionData DataForRequiredAction(DialogueData dialogueData) =>
        new() { InterType = InteractionType.Task, DialogueData = dialogueData, ExpectedObject = ExpectedObject.None };
}
