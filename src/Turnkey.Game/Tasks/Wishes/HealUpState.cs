/*
 * Drives the stomach ache wish as a chain of inner states and animation callbacks. OnEnter picks a
 * point, starts observing the prisoner's interactor and sends him walking; HoldBelly follows on
 * arrival. Receiving medicine starts the clips that lead to Swallowed, which hands over to the
 * wish-completed state and through it to _onCompleted. _isObserving doubles as the sign that the
 * state is still entered, and _isMedicineTaken decides what a talk or fight resumes into.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Game.Tasks.Wishes;

/// <summary>
/// A prisoner with a stomach ache walks to a free standing point and holds his belly, retching, until the guard
/// brings him medicine; he takes it and thanks the guard. A talk or a fight before the medicine sends him back to
/// his point; after it, the wish is over when they end.
/// </summary>
public sealed class HealUpState : StateMachine<IState>, IPrisonerState, IPrisonerObjectsInteractorObserver, IDialogueSuspendable, ICombatSuspendable
{
    private readonly Prisoner _prisoner;
    private readonly Transform _playerTransform;
    private readonly Action _onCompleted;
    private readonly Action<PrisonerAnimatorController.PrisonerAnimationEvent> _onSplash;
    private Medical? _medicine;
    private StandingPoint? _standingPoint;
    /// <summary>
    /// Set on the first entry even if no point was found, so a later entry doesn't search again.
    /// </summary>
    private bool _isPointChosen;
    private bool _isMedicineTaken;
    private bool _isObserving;

    public HealUpState(Prisoner prisoner, Transform playerTransform, IStateEventsHandler eventsHandler, Action onCompleted)
    {
        _prisoner = prisoner;
        _playerTransform = playerTransform;
        _onCompleted = onCompleted;
        _onSplash = OnSplash;
    }

    public bool IsBusy => true;

    public StateType Location => StateType.OnWalk;

    /// <summary>The point he holds his belly at, kept through talks and fights.</summary>
    public StandingPoint? StandingPoint => _standingPoint;

    public void OnEnter()
    {
        if (!_isPointChosen)
        {
            _isPointChosen = true;
            _standingPoint = _prisoner.IdleStateContext?.GetFreePoint(_prisoner.Transform.Position, _prisoner.Config.MovingDistance, null);
            _standingPoint?.SetBusy(true);
        }

        Observe(true);
        // With no idle context or no free point he walks to where he already stands, so HoldBelly
        // is still reached through the moving state.
        var target = _standingPoint?.Transform.Position ?? _prisoner.Transform.Position;
        ChangeState(_prisoner.CreateMovingState(target, HoldBelly, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
    }

    public void OnExit()
    {
        // Comes first because it also clears _isObserving, which makes Play refuse further clips
        // from callbacks that arrive during or after the exit.
        Observe(false);
        _standingPoint?.SetBusy(false);
        _prisoner.Interactor.DropCurrentObject();
        Stop();
    }

    public void PrisonerRecievedObject(PrisonerInteractor interactor, ExpectedObject expectedObject, PickableObject obj)
    {
        // Once one medicine is taken, a second is ignored; otherwise it would restart the clips
        // and replace _medicine.
        if (obj is not Medical medicine || _isMedicineTaken)
        {
            return;
        }

        _medicine = medicine;
        _isMedicineTaken = true;
        // Each clip starts the next from its completion callback: StomachHurtEnd, then
        // TakeMedicine, then Swallowed. The medicine counts as taken from the moment it is
        // received, before either clip has played.
        Play(PrisonerAnimatorTrigger.StomachHurtEnd, () => Play(PrisonerAnimatorTrigger.TakeMedicine, Swallowed));
    }

    public void OnSuspendedWithDialogue()
    {
    }

    public void OnRecievedResultsFromDialogue(DialogueData? dialogueData, DialogueOption? selectedOption) => Resume();

    public void OnSuspendWithCombat()
    {
        _prisoner.Interactor.DropCurrentObject();
        Pause();
    }

    public void OnContinueAfterCombat() => Resume();

    private void Resume()
    {
        // An interruption after the medicine ends the wish at once, without returning to the
        // remaining clips. Before it, he goes straight back to holding his belly and no new moving
        // state is created.
        if (_isMedicineTaken)
        {
            _onCompleted();
            return;
        }

        HoldBelly();
    }

    private void HoldBelly()
    {
        ChangeState(_prisoner.CreateIdleState(true, StateType.OnWalk));
        // Set after the idle state is entered, so this trigger is the later request. The clip's
        // splash events reach OnSplash, which plays the sound and the effect together.
        _prisoner.AnimatorController.SetTrigger(PrisonerAnimatorTrigger.StomachHurt, null, null, _onSplash);
    }

    private void OnSplash(PrisonerAnimatorController.PrisonerAnimationEvent animationEvent)
    {
        if (animationEvent == PrisonerAnimatorController.PrisonerAnimationEvent.Splash)
        {
            _prisoner.AudioSource.FoofSplashAudioSource.Play();
            _prisoner.Effects.PlayFoofSplashEffect();
        }
    }

    private void Swallowed()
    {
        // The field is cleared before the fall, so the same medicine can't be let go twice.
        if (_medicine is { } medicine)
        {
            _medicine = null;
            medicine.FallDown();
        }

        _prisoner.Interactor.RemoveCurrentObject();
        Play(PrisonerAnimatorTrigger.Standing, () => ChangeState(_prisoner.CreateWishCompleted(_playerTransform, _onCompleted, null)));
    }

    // Clips only go on while he still waits on his medicine here: a clip ending after he left leads nowhere.
    private void Play(PrisonerAnimatorTrigger trigger, Action next)
    {
        if (_isObserving)
        {
            _prisoner.AnimatorController.SetTrigger(trigger, next, null, null);
        }
    }

    private void Observe(bool isObserving)
    {
        if (isObserving == _isObserving)
        {
            return;
        }

        _isObserving = isObserving;
        if (isObserving)
        {
            _prisoner.Interactor.AddObjectsObserver(this);
        }
        else
        {
            _prisoner.Interactor.RemoveObjectsObserver(this);
        }
    }
}
