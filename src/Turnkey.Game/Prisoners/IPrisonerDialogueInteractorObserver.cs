using Turnkey.Game.Configs.Dialogue;

namespace Turnkey.Game.Prisoners;

/// <summary>Hears which action the guard chose for a prisoner in a dialogue.</summary>
public interface IPrisonerDialogueInteractorObserver
{
    void PrisonerAcceptedDialogueOption(PrisonerInteractor interactor, DialogueOption option);
}
