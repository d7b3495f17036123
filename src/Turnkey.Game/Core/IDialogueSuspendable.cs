using Turnkey.Game.Configs.Dialogue;

namespace Turnkey.Game.Core;

/// <summary>A state that a dialogue can put aside and hand back, without leaving and entering it again.</summary>
public interface IDialogueSuspendable
{
    /// <summary>The state is put aside for a dialogue; it stays the state to return to.</summary>
    void OnSuspendedWithDialogue();

    /// <summary>The dialogue ended and the state is current again, with the dialogue shown and the option chosen; both are none when a fight cut the dialogue short.</summary>
    void OnRecievedResultsFromDialogue(DialogueData? dialogueData, DialogueOption? selectedOption);
}
