using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;

namespace Turnkey.Game.UI;

/// <summary>Hears what happens on the dialogue panel: that a dialogue began, and which option was pressed.</summary>
public interface IGUIDialogueControllerStateHandler
{
    void DialogueControllerSelectedOption(GUIDialogueView view, DialogueData dialogueData, GUIDialogueOption option);

    void DialogueControllerDialogueStarted(GUIDialogueView view, PlayerObjectsInteractor objectsInteractor, PrisonerInteractor prisonerInteractor);
}
