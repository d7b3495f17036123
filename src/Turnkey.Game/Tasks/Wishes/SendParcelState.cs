using Turnkey.Game.Core;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using PrisonerAnimationEvent = Turnkey.Game.Prisoners.Animation.PrisonerAnimatorController.PrisonerAnimationEvent;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>
/// The prisoner takes his parcel out of his pocket and holds it out to the guard: it appears in his hand at one
/// moment of the clip and is let go at another, when <c>onParcelSend</c> hands it on; <c>onComplete</c> comes at
/// the clip's end.
/// </summary>
public sealed class SendParcelState(Prisoner prisoner, Parcel parcel, Action onParcelSend, Action onComplete) : IState
{
    private Action? _onParcelSend = onParcelSend;
    private Action? _onComplete = onComplete;

    public void OnEnter() => prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.GiveParcel, () => _onComplete?.Invoke(), null, OnEvent);

    public void OnExit()
    {
        _onParcelSend = null;
        _onComplete = null;
    }

    private void OnEvent(PrisonerAnimationEvent animationEvent)
    {
        switch (animationEvent)
        {
            case PrisonerAnimationEvent.ActivateParcel:
                parcel.GameObject.SetActive(true);
                prisoner.Interactor.PickUpObject(parcel);
                break;
            case PrisonerAnimationEvent.GiveParcel:
                prisoner.Interactor.RemoveCurrentObject();
                _onParcelSend?.Invoke();
                break;
        }
    }
}
