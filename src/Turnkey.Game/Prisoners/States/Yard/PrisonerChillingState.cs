using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Prisoners.States.Basic;
using Turnkey.Game.Tasks.Combat;
using Turnkey.Game.World.Furniture;

namespace Turnkey.Game.Prisoners.States.Yard;

/// <summary>
/// What a prisoner does when nothing is asked of him: in his room he joins a talk circle, sits on a bench or
/// stands about, one after another at random. Meanwhile he may be picked for a fight, turns to watch the guard
/// when the guard brings what he wants, and performs the activity he was promised once he is handed its object.
/// </summary>
public sealed class PrisonerChillingState : StateMachine<IState>, IPrisonerState, IDialogueSuspendable, ICombatSuspendable, IPrisonerObjectsInteractorObserver
{
    /// <summary>The bench is offered only while more seats than this are free.</summary>
    public const int MinFreeSeatsCount = 3;

    /// <summary>
    /// The shortest stand between two activities, in seconds, so a room with one point or untuned idle times
    /// never has a prisoner pick a new activity every frame.
    /// </summary>
    public const float MinActivitySeconds = 1f;

    private const int ActivityKinds = 3;

    private readonly PrisonerIdleStateContext? _context;
    private readonly Prisoner _prisoner;
    private readonly CombatSystem? _combatSystem;
    private readonly PlayerObjectsInteractor _playerObjectsInteractor;
    private readonly PrisonerTargetObserver _prisonerTargetObserver;
    private readonly PrisonerBehaviorsFactory _factory;
    private readonly Action _onCompleted;
    private readonly Action[] _candidates = new Action[ActivityKinds];
    private readonly Action _chooseActivity;
    private readonly Action _talk;
    private readonly Action _sit;
    private readonly Action _stand;
    private readonly Action _onSeatReached;
    private readonly Action _onSatEnough;
    private readonly Action _onPointReached;
    private readonly Action _onStoodEnough;
    private readonly Action _onTaskActionDone;
    private StandingPoint? _currentPoint;
    private Transform? _seat;
    private bool _isSubscribedForInteracter;
    private bool _isSubscribedForCombatSystem;

    public PrisonerChillingState(Prisoner prisoner, CombatSystem? combatSystem, PlayerObjectsInteractor playerObjectsInteractor, PrisonerBehaviorsFactory factory, Action onCompleted)
    {
        _context = prisoner.IdleStateContext;
        _prisoner = prisoner;
        _combatSystem = combatSystem;
        _playerObjectsInteractor = playerObjectsInteractor;
        _factory = factory;
        _onCompleted = onCompleted;
        _prisonerTargetObserver = new PrisonerTargetObserver(prisoner, playerObjectsInteractor, OnObservingStatusChanged);
        _chooseActivity = ChooseActivity;
        _talk = Talk;
        _sit = Sit;
        _stand = Stand;
        _onSeatReached = OnSeatReached;
        _onSatEnough = OnSatEnough;
        _onPointReached = OnPointReached;
        _onStoodEnough = OnStoodEnough;
        _onTaskActionDone = OnTaskActionDone;
    }

    public bool IsBusy => false;

    public StateType Location => StateType.OnWalk;

    /// <summary>The room context the prisoner chills in, taken when the state was made.</summary>
    public PrisonerIdleStateContext? Context => _context;

    /// <summary>The bench seat the prisoner holds now, or none.</summary>
    public Transform? Seat => _seat;

    public void OnEnter()
    {
        ChooseActivity();
        if (!_isSubscribedForInteracter)
        {
            _prisoner.Interactor.AddObjectsObserver(this);
            _isSubscribedForInteracter = true;
        }

        if (_combatSystem is { } combatSystem)
        {
            combatSystem.AddCombatPrisoner(_prisoner);
            _isSubscribedForCombatSystem = true;
        }

        _prisonerTargetObserver.SetActive(true);
        if (_prisoner.BehaviorController.CurrentTaskType is not null)
        {
            _prisonerTargetObserver.UpdateCurrentInteractionData();
        }
    }

    public void OnExit()
    {
        ReturnSeat();
        _currentPoint?.SetBusy(false);
        _prisonerTargetObserver.SetActive(false);
        Stop();
        if (_isSubscribedForInteracter)
        {
            _prisoner.Interactor.RemoveObjectsObserver(this);
            _isSubscribedForInteracter = false;
        }

        if (_isSubscribedForCombatSystem)
        {
            _combatSystem?.RemoveCombatPrisoner(_prisoner);
            _isSubscribedForCombatSystem = false;
        }
    }

    public void OnSuspendedWithDialogue() => OnExit();

    public void OnRecievedResultsFromDialogue(DialogueData? dialogueData, DialogueOption? selectedOption)
    {
        if (selectedOption is { Result: OptionResult.AcceptTask, IsActionTaskType: true })
        {
            _prisoner.BehaviorController.CurrentTaskType = selectedOption.ActionTaskType;
        }

        OnEnter();
    }

    public void OnSuspendWithCombat() => OnExit();

    public void OnContinueAfterCombat() => _onCompleted();

    public void PrisonerRecievedObject(PrisonerInteractor interactor, ExpectedObject expectedObject, PickableObject obj)
    {
        var controller = _prisoner.BehaviorController;
        if (controller.CurrentTaskType is not { } taskType)
        {
            return;
        }

        _prisonerTargetObserver.SetActive(false);
        if (_isSubscribedForCombatSystem)
        {
            _combatSystem?.RemoveCombatPrisoner(_prisoner);
            _isSubscribedForCombatSystem = false;
        }

        ChangeState(_factory.CreatePerformTaskActionState(_prisoner, taskType, _onTaskActionDone));
        controller.CurrentTaskType = null;
    }

    /// <summary>
    /// Puts the activity aside for a short action a task asks of him, such as holding something out to the guard;
    /// <paramref name="createAction"/> makes it with the callback that takes the chilling up again when it ends.
    /// </summary>
    public void PerformTaskAction(Func<Action, IState> createAction) => ChangeState(createAction(_onTaskActionDone));

    private void OnTaskActionDone()
    {
        _prisonerTargetObserver.SetActive(true);
        if (_combatSystem is { } combatSystem)
        {
            combatSystem.AddCombatPrisoner(_prisoner);
            _isSubscribedForCombatSystem = true;
        }

        ChooseActivity();
    }

    private void OnObservingStatusChanged(bool shouldObserve)
    {
        if (shouldObserve)
        {
            ChangeState(new ObservingState(_prisoner, _playerObjectsInteractor.Transform));
        }
        else
        {
            ChooseActivity();
        }
    }

    private void ChooseActivity()
    {
        // An activity cut short (by the guard coming near) may still hold its seat or point: both go back first.
        ReturnSeat();
        _currentPoint?.SetBusy(false);
        var count = 0;
        if (_context is { } context)
        {
            if (context.CommunicationParty is not null)
            {
                _candidates[count++] = _talk;
            }

            if (context.FreeSeatsCount > MinFreeSeatsCount)
            {
                _candidates[count++] = _sit;
            }

            if (context.IncludeIdleStanding)
            {
                _candidates[count++] = _stand;
            }
        }

        if (count == 0)
        {
            StandAbout();
            return;
        }

        _candidates[GameRandom.Range(0, count)]();
    }

    private void Talk()
    {
        // Every circle full: he stands about instead and tries again later.
        if (_context?.CommunicationParty is not { } party || party.GetPartyCircle() is null)
        {
            Stand();
            return;
        }

        ChangeState(new PartyState(_prisoner, party, _chooseActivity));
    }

    private void Sit()
    {
        if (_context?.GetClothesSeat(_prisoner.Transform.Position, _prisoner.Config.MovingDistance) is not { } seat)
        {
            Stand();
            return;
        }

        _seat = seat;
        _context.SetSeatFree(seat, false);
        ChangeState(_prisoner.CreateMovingState(seat.Position, _onSeatReached, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
    }

    private void OnSeatReached()
    {
        if (_seat is not { } seat)
        {
            ChooseActivity();
            return;
        }

        var config = _prisoner.Config;
        var sitTime = GameRandom.Range(config.MinSitingOnBenchTime, config.MaxSitingOnBenchTime);
        ChangeState(new BenchSitingState(_prisoner, seat, sitTime, _onSatEnough));
    }

    private void OnSatEnough()
    {
        ReturnSeat();
        ChooseActivity();
    }

    private void Stand()
    {
        if (_context is not { IncludeIdleStanding: true } context || context.GetFreePoint(_prisoner.Transform.Position, _prisoner.Config.MovingDistance, _currentPoint) is not { } point)
        {
            StandAbout();
            return;
        }

        _currentPoint = point;
        point.SetBusy(true);
        ChangeState(_prisoner.CreateMovingState(point.Transform.Position, _onPointReached, PrisonerAnimatorTrigger.Moving, PrisonerAnimatorTrigger.Idle0));
    }

    private void OnPointReached() => ChangeState(_prisoner.CreateWaitState(IdleTime(), _onStoodEnough));

    private void OnStoodEnough()
    {
        _currentPoint?.SetBusy(false);
        ChooseActivity();
    }

    /// <summary>No activity to be had here: he idles where he stands for a while and then looks again.</summary>
    private void StandAbout() => ChangeState(_prisoner.CreateWaitState(IdleTime(), _chooseActivity));

    private float IdleTime()
    {
        var config = _prisoner.Config;
        return MathF.Max(MinActivitySeconds, GameRandom.Range(config.MinIdleTime, config.MaxIdleTime));
    }

    private void ReturnSeat()
    {
        if (_seat is { } seat)
        {
            _context?.SetSeatFree(seat, true);
            _seat = null;
        }
    }
}
