using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;

namespace Turnkey.Game.Prisoners;

/// <summary>Hears that a prisoner was handed the object he was waiting for.</summary>
public interface IPrisonerObjectsInteractorObserver
{
    void PrisonerRecievedObject(PrisonerInteractor interactor, ExpectedObject expectedObject, PickableObject obj);
}
