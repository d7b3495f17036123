using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs.Dialogue;

namespace Turnkey.Game.Prisoners;

/// <summary>
/// What a dialogue asks of the prisoner's body: to stop what he is doing and face the guard, to speak, and to go
/// back to his business when the dialogue ends with the chosen option.
/// </summary>
public interface IPrisonerDialogueBehavior
{
    void StartDialogBehavior(Transform facing);

    void PlaySpeaking();

    void StopDialogueBehavior(DialogueData dialogueData, DialogueOption option);
}
