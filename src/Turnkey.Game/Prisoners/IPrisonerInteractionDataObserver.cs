using Turnkey.Game.Player.Dialogue;

namespace Turnkey.Game.Prisoners;

/// <summary>Hears that what a prisoner wants has changed, or that he can or cannot be acted on now.</summary>
public interface IPrisonerInteractionDataObserver
{
    void PrisonerInteractionDataChanged(PrisonerInteractor interactor, PrisonerInteractionData? data);
}
