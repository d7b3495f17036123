/*
 * Counts prisoners who report that they are dressed and completes when the count reaches the
 * number still in the prison. Three sources feed it while subscribed: the prisoners' behaviour
 * events add to the count, the queue says who is ready at the front, and the guard's interactor
 * says whether he has clothes. The last two only steer the marker, through ChooseMarker. A frame
 * tick drops prisoners who no longer exist, and each change to either list leads to
 * CheckCompleted, which ends the subscriptions and sets the status.
 */
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Places;
using Turnkey.Game.Prisoners.States;
using Turnkey.Game.Tasks.Model;
using Turnkey.Game.World.Rooms;

namespace Turnkey.Game.Tasks.Morning;

/// <summary>
/// Some prisoners smell: they queue at the clothes shelf, and the guard takes clean clothes from the shelf and hands
/// them to the one at the front, one by one. Done once every one of them has his prison clothes on.
/// </summary>
public sealed class ChangeClothesStep : PrisonTaskStep, IPlayerObjectsInteractorObserver, IQueueControllerObserver, IPrisonerBehaviorEventsObserver
{
    private readonly List<Prisoner> _prisoners;
    /// <summary>
    /// Holds no one outside _prisoners and no one twice, which lets CheckCompleted compare the two
    /// counts alone. It is not cleared on start, so a restarted step keeps those already dressed.
    /// </summary>
    private readonly List<Prisoner> _prisonersRecievedClothes = [];
    private readonly CellsRoomController _cellsRoomController;
    private readonly PlayerObjectsInteractor _interactor;
    private readonly bool _activeteSmellEffect;
    private readonly bool _changeBehavior;
    private readonly bool _isSubscribeOnCreate;
    private readonly OffScreenTarget? _shelfOffScreenTarget;
    /// <summary>
    /// The controllers actually subscribed to, kept apart because _prisoners may shrink before
    /// Unsubscribe has to go through them.
    /// </summary>
    private readonly List<PrisonerBehaviorController> _observed = [];
    private readonly FrameTick _goneCheck;
    /// <summary>
    /// The one ready at the front of the queue, or null while nobody is.
    /// </summary>
    private Prisoner? _currentPrisoner;
    /// <summary>
    /// The clothes the guard holds or is just picking up; null sends the marker to the shelf.
    /// </summary>
    private Clothes? _clothes;
    private bool _isSubscribed;

    public ChangeClothesStep(
        SubTaskData data,
        SubtaskType taskType,
        OffScreenTarget?[] offScreenTargets,
        IReadOnlyList<Prisoner> prisoners,
        CellsRoomController cellsRoomController,
        PlayerObjectsInteractor interactor,
        bool activeteSmellEffect,
        bool changeBehavior,
        bool subscribeOnCreate)
        : base(data, taskType, offScreenTargets)
    {
        // A copy, since DropGonePrisoners removes entries and must not alter the caller's list.
        _prisoners = [.. prisoners];
        _cellsRoomController = cellsRoomController;
        _interactor = interactor;
        _activeteSmellEffect = activeteSmellEffect;
        _changeBehavior = changeBehavior;
        _isSubscribeOnCreate = subscribeOnCreate;
        // Takes the first target, or null when the array is empty.
        _shelfOffScreenTarget = offScreenTargets is [var shelf, ..] ? shelf : null;
        _goneCheck = new FrameTick(_ => DropGonePrisoners());
        if (activeteSmellEffect)
        {
            foreach (var prisoner in _prisoners)
            {
                prisoner.Effects.SetSmellEffectActive(true);
            }
        }

        // Subscribing this early counts prisoners who are dressed before StartStep; its own call
        // to Subscribe then does nothing.
        if (subscribeOnCreate)
        {
            Subscribe();
        }
    }

    public IReadOnlyList<Prisoner> Prisoners => _prisoners;

    public CellsRoomController CellsRoomController => _cellsRoomController;

    public PlayerObjectsInteractor Interactor => _interactor;

    public bool ActiveteSmellEffect => _activeteSmellEffect;

    public bool ChangeBehavior => _changeBehavior;

    public bool SubscribeOnCreate => _isSubscribeOnCreate;

    /// <summary>Those who have their prison clothes on, in the order they got them.</summary>
    public IReadOnlyList<Prisoner> PrisonersRecievedClothes => _prisonersRecievedClothes;

    public override void StartStep()
    {
        // Without the flag, the step leaves their behaviour alone and only watches.
        if (_changeBehavior)
        {
            foreach (var prisoner in _prisoners)
            {
                prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.ChangeClothes);
            }
        }

        // Clothes picked up before the subscription gave no callback here, so the guard's hands
        // are checked directly.
        if (_interactor.PickedObject is Clothes clothes)
        {
            _clothes = clothes;
        }

        ChooseMarker();
        // Must come before CheckCompleted: with everyone already dressed, that call unsubscribes
        // again, and in the reverse order the step would stay subscribed after completing.
        Subscribe();
        CheckCompleted();
    }

    public override void StopStep() => Unsubscribe();

    public override bool IsObjectRequired(PickableObject obj) => obj is Clothes;

    public void PlayerObjectsInteractorStartedObjectPicking(PlayerObjectsInteractor interactor, PickableObject obj)
    {
        if (obj is Clothes clothes)
        {
            // Set when the picking starts, so the marker leaves the shelf without waiting for the
            // pick to finish.
            _clothes = clothes;
            ChooseMarker();
        }
    }

    public void PlayerObjectsInteractorObjectPicked(PlayerObjectsInteractor interactor, PickableObject obj)
    {
        if (obj is Clothes)
        {
            ChooseMarker();
        }
    }

    public void PlayerObjectsInteractorObjectDropped(PlayerObjectsInteractor interactor, PickableObject obj)
    {
        _clothes = null;
        ChooseMarker();
    }

    public void PlayerObjectsInteractorObjectTransferred(PlayerObjectsInteractor interactor, PickableObject obj, IInteractableObject target)
    {
        // The marker returns to the shelf at the handover, while the prisoner may still be saying
        // thanks, so the guard can fetch the next clothes.
        _clothes = null;
        ChooseMarker();
    }

    public void QueueControllerOnFirstPrisonerReady(QueueController queueController, Prisoner prisoner)
    {
        _currentPrisoner = prisoner;
        ChooseMarker();
    }

    public void QueueControllerOnFirstPrisonerLeft(QueueController queueController, Prisoner prisoner)
    {
        _currentPrisoner = null;
        ChooseMarker();
    }

    public void BehaviorControllerSentEvent(PrisonerBehaviorController controller, IBehaviorEvent behaviorEvent)
    {
        // A repeated report, or one from someone no longer on the list, would push the count up
        // and complete the step too early.
        if (behaviorEvent is PrisonerCompletedReceivingClothesEvent done && _prisoners.Contains(done.Prisoner) && !_prisonersRecievedClothes.Contains(done.Prisoner))
        {
            _prisonersRecievedClothes.Add(done.Prisoner);
            CheckCompleted();
        }
    }

    private void ChooseMarker()
    {
        if (Status == PrisonersTaskStepStatus.Completed)
        {
            return;
        }

        if (_clothes is null)
        {
            SetOffscreenTarget(_shelfOffScreenTarget);
        }
        else
        {
            // With clothes in hand but nobody ready at the front, the target is null until the
            // queue reports someone.
            SetOffscreenTarget(_currentPrisoner?.Interactor.ObjectsOffScreenTarget);
        }
    }

    private void CheckCompleted()
    {
        // With no prisoners at all, 0 < 0 is false and the step completes at once.
        if (Status == PrisonersTaskStepStatus.Completed || _prisonersRecievedClothes.Count < _prisoners.Count)
        {
            return;
        }

        // Detached before the status changes, so whatever reacts to the completion finds this step
        // no longer listening.
        Unsubscribe();
        Status = PrisonersTaskStepStatus.Completed;
    }

    // Someone taken away before he is dressed (released, destroyed) is not waited for.
    private void DropGonePrisoners()
    {
        // With three prisoners and two dressed, losing the undressed one leaves 2 of 2 and
        // completes the step; losing a dressed one leaves 1 of 2 and it goes on.
        if (_prisoners.RemoveAll(prisoner => !prisoner.Exists()) > 0)
        {
            // The same test on both lists keeps the counts comparable; otherwise a dressed
            // prisoner who is gone would stand in for one still waiting.
            _prisonersRecievedClothes.RemoveAll(prisoner => !prisoner.Exists());
            if (_currentPrisoner is { } current && !current.Exists())
            {
                _currentPrisoner = null;
                ChooseMarker();
            }

            CheckCompleted();
        }
    }

    private void Subscribe()
    {
        if (_isSubscribed)
        {
            return;
        }

        _isSubscribed = true;
        foreach (var prisoner in _prisoners)
        {
            prisoner.BehaviorController.AddEventsObserver(this);
            _observed.Add(prisoner.BehaviorController);
        }

        _cellsRoomController.ChangeClothesQueueController.AddObserver(this);
        _interactor.AddObserver(this);
        _goneCheck.Start();
    }

    private void Unsubscribe()
    {
        if (!_isSubscribed)
        {
            return;
        }

        _isSubscribed = false;
        foreach (var controller in _observed)
        {
            // A controller may have gone along with its prisoner, and then there is nothing to
            // unsubscribe from.
            if (controller.Exists())
            {
                controller.RemoveEventsObserver(this);
            }
        }

        _observed.Clear();
        _cellsRoomController.ChangeClothesQueueController.RemoveObserver(this);
        _interactor.RemoveObserver(this);
        _goneCheck.Stop();
    }
}
