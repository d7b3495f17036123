using Turnkey.Engine.Input;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core;
using Turnkey.Game.Core.Logging;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Player.Trays;
using Turnkey.Game.Prisoners;
using Turnkey.Game.World.Doors;
using Turnkey.Game.World.Facilities;
using Turnkey.Game.World.Switches;
using EngineInput = Turnkey.Engine.Input.Input;

namespace Turnkey.Game.Player.Interaction;

/// <summary>
/// The guard's hand on the world. Each physics step it casts a ray from the camera through the crosshair and
/// selects at most one interactable thing, which the HUD then names. The action key (E) takes or works it, gives
/// the held object to a prisoner or opens a dialogue with him, and swings the baton while the guard fights; the
/// drop key (R) throws what is held and the fight key (T) arms or hides the baton. It owns what the guard holds and
/// tells its observers about picking, dropping and handing over, and starts or stops the serving of a tray.
/// </summary>
public sealed class PlayerObjectsInteractor : Component, ISelectedFighterSource
{
    /// <summary>How far the guard reaches, in metres.</summary>
    public const int RaycastDistance = 3;

    public const Key ActionKey = Key.E;

    public const Key DropKey = Key.R;

    public const Key FightKey = Key.T;

    private const float MinimumThrowReach = 0.01f;
    private const float HalfOf = 0.5f;
    private const float ThrowClearance = 0.02f;
    private const string ManyInteractablesError = "There might be only 1 component of IInteractableObject for a gameobject";
    private const string InteractorTag = "PlayerInteractor";
    private const string TransferredMessage = "Player transferred object ";
    private const string TransferTargetMessage = " interactable obj ";

    private readonly Observator<IPlayerObjectsInteractorObserver> _observator = new();
    private readonly List<RaycastHit> _hits = [];
    private readonly List<IInteractableObject> _found = [];
    private readonly PrisonersDialogueOptions _prisonersDialogueOptions = new();
    private DialogueController? _dialogueController;
    private Camera? _camera;
    private IInteractionHud? _hud;
    private IInteractionView? _interactionView;
    private int _raycastDistance;
    private bool _isInitialized;
    private IInteractableObject? _currentObject;
    private PlayerInteractionType _currentObjectType;
    private PickableObject? _pickedObject;
    private PlayerStateMachine? _stateMachine;
    private ICombatActionsHandler? _combatActionsHandler;
    private IFighter? _playerFighter;
    private FoodTaskData? _currentTaskData;
    private int _daysLeftShown = -1;
    private string _daysLeftText = string.Empty;

    /// <summary>The layers the ray meets: every interactable's and everything that should stop the ray, such as walls.</summary>
    public required LayerMask InteractableLayers { get; init; }

    /// <summary>
    /// The layers a throw must start on the guard's side of. Bars let the aim through between them but not a
    /// thrown object, so this may hold more than <see cref="InteractableLayers"/>.
    /// </summary>
    public required LayerMask ThrowStopLayers { get; init; }

    public required IPlayerHands HandController { get; set; }

    public PickableObject? PickedObject => _pickedObject;

    public IInteractableObject? CurrentObject => _currentObject;

    /// <summary>The fighter of the thing the crosshair rests on, if it is one.</summary>
    public IFighter? SelectedFighter => _currentObject is Component selected ? selected.GameObject.GetComponent<IFighter>() : null;

    public PlayerInteractionType InteractionType =>
        _combatActionsHandler is { IsCombatActive: true } ? PlayerInteractionType.Combat : PlayerInteractionType.Regular;

    /// <summary>True from the blow that beats the guard until he is back on his feet with his health restored.</summary>
    private bool IsGuardDown => _playerFighter is { CurrentHealth: <= 0 };

    /// <summary>Raised when a new thing becomes the selection.</summary>
    public event Action<IInteractableObject, PlayerInteractionType>? OnObjectInteractionStart;

    /// <summary>
    /// Wires the interactor once, before the first frame in which keys are read. The combat handler and the
    /// guard's fighter may be absent, and then there is never a fight; without a dialogue controller a prisoner
    /// acted on with empty hands only says his line.
    /// </summary>
    public void Init(IInteractionHud hud, PlayerStateMachine stateMachine, ICombatActionsHandler? combatActionsHandler = null, IFighter? playerFighter = null, Camera? camera = null, DialogueController? dialogueController = null)
    {
        _hud = hud;
        _dialogueController = dialogueController;
        _interactionView = hud.InteractionView;
        _stateMachine = stateMachine;
        _combatActionsHandler = combatActionsHandler;
        _playerFighter = playerFighter;
        hud.ActionButton.OnPressed += OnAction;
        hud.DropButton.OnPressed += OnDrop;
        hud.FightButton.OnPressed += OnFight;
        _camera = camera ?? Camera.Main;
        _raycastDistance = RaycastDistance;
        _isInitialized = true;
        if (_playerFighter is not null)
        {
            _playerFighter.OnDefeated += OnPlayerDefeated;
        }
    }

    public void AddObserver(IPlayerObjectsInteractorObserver observer) => _observator.AddObserver(observer);

    public void RemoveObserver(IPlayerObjectsInteractorObserver observer) => _observator.RemoveObserver(observer);

    /// <summary>Sets the canteen's serving under way, or none; a tray already in hand starts being served.</summary>
    public void SetTask(FoodTaskData? data)
    {
        _currentTaskData = data;
        if (_pickedObject is Tray tray && data is not null)
        {
            _stateMachine?.StartTrayInteraction(tray, data);
        }
    }

    /// <summary>
    /// Asks the hands to take the object; false when the hands are full (a held container with room takes it in) or
    /// busy with another move, so that observers told a take has begun always hear it end.
    /// </summary>
    public bool TryToPickObject(PickableObject pickableObject)
    {
        if (!HandController.CanDoAction)
        {
            return false;
        }

        if (pickableObject.IsPickableOnlyToContainer && _pickedObject is ContainerObject container)
        {
            if (!container.CanPutObject())
            {
                return false;
            }

            HandController.TakeObject(pickableObject, ClearSelection);
            return true;
        }

        if (_pickedObject is not null)
        {
            return false;
        }

        OnObjectStartedPicking(pickableObject);
        HandController.TakeObject(pickableObject, () =>
        {
            _pickedObject = pickableObject;
            OnObjectPicked(pickableObject);
            ClearSelection();
        });
        return true;
    }

    public void OnAction()
    {
        if (_combatActionsHandler is { IsCombatActive: true } combat)
        {
            combat.OnActionPressed();
            return;
        }

        if (_currentObject is not { IsInteractable: true } selection)
        {
            return;
        }

        if (selection is PickableObject pickable)
        {
            TryToPickObject(pickable);
            UpdateSelectedObject();
            return;
        }

        switch (selection)
        {
            case PostBox postBox:
                PostTo(postBox);
                break;
            case not IActionObject:
                break;
            case PrisonerInteractor prisoner:
                ActOnPrisoner(prisoner);
                break;
            case Locker locker:
                InteractIf(locker.CanOpen, locker);
                break;
            case MainGatesLever lever:
                InteractIf(true, lever);
                break;
            case AlarmButton alarm:
                InteractIf(alarm.IsAvailable, alarm);
                break;
            case IActionObject actionObject:
                actionObject.PerformAction();
                break;
        }

        UpdateSelectedObject();
    }

    public void AddDialogueOptionForPrisoner(DialogueOption option, Prisoner targetPrisoner) =>
        _prisonersDialogueOptions.AddDialogueOptionForPrisoner(option, targetPrisoner);

    public void AddDialogueOptionForPrisoners(DialogueOption option, Prisoner[] targetPrisoners) =>
        _prisonersDialogueOptions.AddDialogueOptionForPrisoners(option, targetPrisoners);

    public void AddDialogueOptionForAll(DialogueOption option) => _prisonersDialogueOptions.AddDialogueOptionForAll(option);

    public void RemoveDialogueOptionForAll(DialogueOption option) => _prisonersDialogueOptions.RemoveDialogueOptionForAll(option);

    public void RemoveDialogueOptionForPrisoner(DialogueOption option, Prisoner prisoner) =>
        _prisonersDialogueOptions.RemoveDialogueOptionForPrisoner(option, prisoner);

    /// <summary>The options offered to this prisoner on top of his own: those for everyone first.</summary>
    public DialogueOption[] GetDialogueOptionsForPrisoner(Prisoner prisoner) =>
        _prisonersDialogueOptions.GetDialogueOptionsForPrisoner(prisoner);

    /// <summary>How many options <see cref="GetDialogueOptionsForPrisoner"/> would give, for the HUD's icon each step.</summary>
    public int CountDialogueOptionsForPrisoner(Prisoner prisoner) =>
        _prisonersDialogueOptions.CountDialogueOptionsForPrisoner(prisoner);

    public void OnDrop()
    {
        if (_combatActionsHandler is { IsCombatActive: true })
        {
            return;
        }

        if (_pickedObject is { } held)
        {
            HandController.ThrowObject(held, () =>
            {
                KeepOnTheGuardsSideOfWalls(held);
                OnObjectDropped(held);
                _pickedObject = null;
            });
        }

        UpdateSelectedObject();
    }

    public void OnFight()
    {
        if (_combatActionsHandler is { } combat && HandController.CanDoAction)
        {
            if (combat.IsCombatActive)
            {
                HandController.HideBit(isAnimated: true, handsUpOnComplete: true, updateMoveConditions: true);
                combat.StopCombat();
            }
            else
            {
                if (_pickedObject is { } held)
                {
                    OnObjectDropped(held);
                    _pickedObject = null;
                }

                ClearSelection();
                combat.StartCombat();
                HandController.TakeBit();
            }
        }

        UpdateButtonsStatus();
    }

    protected override void Update()
    {
        // The keys act only while the pointer is captured for walking: never while it is free for something that
        // takes clicks, nor while the beaten guard lies on the floor waiting for the defeat popover.
        if (!_isInitialized || EngineInput.LockState != CursorLockMode.Locked || IsGuardDown)
        {
            return;
        }

        if (EngineInput.GetKeyDown(ActionKey))
        {
            OnAction();
        }

        if (EngineInput.GetKeyDown(DropKey))
        {
            OnDrop();
        }

        if (EngineInput.GetKeyDown(FightKey))
        {
            OnFight();
        }
    }

    protected override void FixedUpdate()
    {
        if (!_isInitialized || _camera is null || _interactionView is null)
        {
            return;
        }

        var ray = _camera.ScreenPointToRay(_interactionView.CrossPosition);
        _hits.Clear();
        Physics.RaycastAll(ray, _hits, _raycastDistance, InteractableLayers);
        var type = InteractionType;
        if (!TryNearestHit(out var hit))
        {
            ClearSelection();
            UpdateSelectedObject();
            return;
        }

        CollectInteractables(hit.Collider.Transform);
        if (_found.Count > 1)
        {
            MVDebug.LogError(ManyInteractablesError, MVLogLayers.PlayerInteractor);
            return;
        }

        // The outline shows only what E would act on: a ray that ends on a wall or anything else inert selects
        // nothing, and while the baton is out E strikes, so only a fighter can be the selection.
        if (_found.Count == 0 || (type == PlayerInteractionType.Combat && !IsFighter(_found[0])))
        {
            ClearSelection();
        }
        else if (!ReferenceEquals(_found[0], _currentObject) || type != _currentObjectType)
        {
            var found = _found[0];
            ClearSelection();
            _currentObject = found;
            _currentObjectType = type;
            found.OnInteractionStarted(type);
            OnObjectInteractionStart?.Invoke(found, type);
        }

        UpdateSelectedObject();
    }

    protected override void OnDestroy()
    {
        if (_hud is not null)
        {
            _hud.ActionButton.OnPressed -= OnAction;
            _hud.DropButton.OnPressed -= OnDrop;
            _hud.FightButton.OnPressed -= OnFight;
        }

        if (_playerFighter is not null)
        {
            _playerFighter.OnDefeated -= OnPlayerDefeated;
        }
    }

    /// <summary>
    /// The hands let a throw go a little ahead of the eye; pressed against a wall that point lies inside or past
    /// it, and the object would fly out of the prison. Such a throw starts on the guard's side of the wall.
    /// </summary>
    private void KeepOnTheGuardsSideOfWalls(PickableObject thrown)
    {
        if (_camera is null)
        {
            return;
        }

        var eye = _camera.Transform.Position;
        var toObject = thrown.Transform.Position - eye;
        var distance = toObject.Length();
        if (distance < MinimumThrowReach)
        {
            return;
        }

        var direction = toObject / distance;
        var own = thrown.ColliderComponent;
        var margin = own is null ? 0f : own.Bounds.Size.Length() * HalfOf + ThrowClearance;
        _hits.Clear();
        Physics.RaycastAll(new Ray(eye, direction), _hits, distance + margin, ThrowStopLayers);
        var root = Transform.Root;
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < _hits.Count; i++)
        {
            var hit = _hits[i];
            if (hit.Collider == own || hit.Collider.Transform.IsChildOf(root) || hit.Collider.Transform.IsChildOf(thrown.Transform))
            {
                continue;
            }

            nearest = MathF.Min(nearest, hit.Distance);
        }

        _hits.Clear();
        if (float.IsPositiveInfinity(nearest))
        {
            return;
        }

        thrown.Transform.Position = eye + direction * MathF.Max(0f, nearest - margin);
        Physics.SyncTransforms();
    }

    private bool TryNearestHit(out RaycastHit nearest)
    {
        nearest = default;
        var found = false;
        var root = Transform.Root;
        for (var i = 0; i < _hits.Count; i++)
        {
            var hit = _hits[i];

            // The guard's own body is never in the way of his aim.
            if (hit.Collider.Transform.IsChildOf(root))
            {
                continue;
            }

            if (!found || hit.Distance < nearest.Distance)
            {
                nearest = hit;
                found = true;
            }
        }

        return found;
    }

    private static bool IsFighter(IInteractableObject interactable) =>
        interactable is Component component && component.GameObject.GetComponent<IFighter>() is not null;

    /// <summary>The interactables of the object a collider belongs to: its own object's, else the nearest owner's up the tree.</summary>
    private void CollectInteractables(Transform start)
    {
        _found.Clear();
        for (var at = start; at is not null && _found.Count == 0; at = at.Parent)
        {
            at.GameObject.GetComponents(_found);
        }
    }

    /// <summary>With something in hand the guard offers it, and the prisoner takes it or not; empty-handed he talks to him.</summary>
    private void ActOnPrisoner(PrisonerInteractor prisoner)
    {
        if (_pickedObject is { } held)
        {
            if (prisoner.CheckCanTakeObject(held))
            {
                HandController.GiveObject(held, () => HandOver(held, prisoner));
            }
            else
            {
                HandController.WrongAction();
            }

            return;
        }

        if (_dialogueController is { } dialogue)
        {
            dialogue.HandleDialogueForPrisonerInteractor(prisoner);
        }
        else
        {
            prisoner.PerformAction();
        }
    }

    /// <summary>A parcel in hand goes into a built post box, where it is put away until the next is posted; anything else is refused.</summary>
    private void PostTo(PostBox postBox)
    {
        if (_pickedObject is not Parcel parcel || !postBox.CanTakeObject())
        {
            HandController.WrongAction();
            return;
        }

        HandController.GiveObject(parcel, () =>
        {
            _pickedObject = null;
            HandController.OnObjectTransferred();
            parcel.Transform.SetParent(null, keepWorld: true);
            parcel.Deactivate();
            foreach (var observer in _observator.Observers)
            {
                observer.PlayerObjectsInteractorObjectTransferred(this, parcel, postBox);
            }

            UpdateButtonsStatus();
        });
    }

    private void HandOver(PickableObject held, PrisonerInteractor prisoner)
    {
        held.Transform.SetParent(null, keepWorld: true);
        held.Transform.LocalScale = System.Numerics.Vector3.One;
        prisoner.GivePickableObject(held);
        HandController.OnObjectTransferred();
        OnObjectTransferred(held, prisoner);
        _pickedObject = null;
    }

    /// <summary>A lock, the lever or the alarm is worked by the hands' touch; one that refuses gets a shake of the head.</summary>
    private void InteractIf(bool allowed, IActionObject obj)
    {
        if (!allowed)
        {
            HandController.WrongAction();
            return;
        }

        HandController.InteractWithObject(obj, () =>
        {
            obj.PerformAction();
            UpdateSelectedObject();
        });
    }

    private void UpdateSelectedObject()
    {
        if (_interactionView is null)
        {
            return;
        }

        var type = InteractionType;
        var label = LocalizedString.Empty;
        var icon = InteractionIcon.None;
        var aimed = _currentObject is not null;
        var daysLeft = string.Empty;
        var level = string.Empty;
        var isDaysLeftShown = false;
        var isLevelShown = false;
        var money = string.Empty;
        var isMoneyShown = false;
        if (aimed && _currentObject is PrisonerInteractor named)
        {
            label = named.GetPrisonerName();
        }

        if (aimed && _currentObject is { IsInteractable: true } selection && type != PlayerInteractionType.Combat)
        {
            icon = selection.GetInteractionIconForInteractor(this);
            switch (selection)
            {
                case PrisonerInteractor prisoner:
                    isDaysLeftShown = true;
                    daysLeft = DaysLeftText(prisoner.GetDaysLeft());
                    break;
                case Locker { InteractionData: { } building }:
                    label = building.BuildingName;
                    level = building.RequiredLevel;
                    isLevelShown = level.Length > 0;
                    break;
                case Rewardables.RewardableMoney rewardable:
                    isMoneyShown = true;
                    money = rewardable.MoneyReward.ToString(System.Globalization.CultureInfo.InvariantCulture);
                    break;
                default:
                    label = selection.Title;
                    break;
            }
        }

        _interactionView.SetInteractionData(aimed ? type : PlayerInteractionType.Regular, icon, label);
        _interactionView.SetDaysLeftData(isDaysLeftShown, daysLeft);
        _interactionView.SetBuildingData(isLevelShown, level);
        _interactionView.SetRewardableMoneyData(isMoneyShown, money);
    }

    /// <summary>The days as text, made afresh only when the number changes: the HUD is refreshed every physics step.</summary>
    private string DaysLeftText(int days)
    {
        if (days != _daysLeftShown)
        {
            _daysLeftShown = days;
            _daysLeftText = days.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return _daysLeftText;
    }

    private void UpdateButtonsStatus()
    {
        if (_hud is null)
        {
            return;
        }

        var type = InteractionType;
        _hud.ActionButton.ChangeStatus(type);
        _hud.DropButton.ChangeStatus(type);
        _hud.FightButton.ChangeStatus(type);
    }

    /// <summary>Lets go of the selection, switching its outline off, whoever clears it: the aim, a take, the baton or defeat.</summary>
    private void ClearSelection()
    {
        if (_currentObject is { } selection)
        {
            _currentObject = null;
            selection.OnInteractionFinished(_currentObjectType);
        }
    }

    private void OnPlayerDefeated(IFighter player)
    {
        ClearSelection();
        if (_pickedObject is { } held)
        {
            OnObjectDropped(held);
            _pickedObject = null;
            HandController.DropObject();
        }
    }

    private void OnObjectTransferred(PickableObject obj, PrisonerInteractor target)
    {
        if (_pickedObject is Tray && _stateMachine?.CurrentState is not null)
        {
            _stateMachine.Stop();
            _currentTaskData = null;
        }

        foreach (var observer in _observator.Observers)
        {
            observer.PlayerObjectsInteractorObjectTransferred(this, obj, target);
        }

        MVDebug.Log(TransferredMessage + obj.Name + TransferTargetMessage + target.Name, MVLogLayers.PlayerInteractor, tag: InteractorTag);
    }

    private void OnObjectStartedPicking(PickableObject obj)
    {
        foreach (var observer in _observator.Observers)
        {
            observer.PlayerObjectsInteractorStartedObjectPicking(this, obj);
        }
    }

    private void OnObjectPicked(PickableObject obj)
    {
        if (_pickedObject is Tray tray && _currentTaskData is not null)
        {
            _stateMachine?.StartTrayInteraction(tray, _currentTaskData);
        }

        foreach (var observer in _observator.Observers)
        {
            observer.PlayerObjectsInteractorObjectPicked(this, obj);
        }
    }

    private void OnObjectDropped(PickableObject obj)
    {
        if (_pickedObject is Tray && _stateMachine?.CurrentState is not null)
        {
            _stateMachine.Stop();
        }

        foreach (var observer in _observator.Observers)
        {
            observer.PlayerObjectsInteractorObjectDropped(this, obj);
        }
    }
}
