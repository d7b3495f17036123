using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Saving;

namespace Turnkey.Game.Prisoners;

/// <summary>
/// A prisoner's side of what the guard does to him: the guard aims at him, talks to him and hands him things. It
/// holds what he wants right now, decides which objects he takes and which icon the HUD shows, puts what he is
/// given into the right carry slot, keeps his HUD markers in step with his wants and fights, and tells its
/// observers about objects received, options chosen and changed wants. While he or the guard fights, or he
/// watches a duel, he cannot be acted on.
/// </summary>
public sealed class PrisonerInteractor : Component, IActionObject
{
    private readonly List<InteractionDataDisableReason> _disableReasons = [];
    private readonly Observator<IPrisonerObjectsInteractorObserver> _objectsObservator = new();
    private readonly Observator<IPrisonerDialogueInteractorObserver> _dialogueObservator = new();
    private readonly Observator<IPrisonerInteractionDataObserver> _interactionDataObservator = new();
    private DataProvider? _dataProvider;
    private int _id;
    private PrisonerInteractionData? _prisonerInteractionData;
    private Prisoner? _prisoner;
    private DialogueData? _dialogueData;
    private bool _isTaskMarkerShown;
    private bool _isInCombat;

    /// <summary>What the prisoner says when nothing else is set.</summary>
    public required DialogueData DefaultDialogueData { get; init; }

    /// <summary>The outline of the prisoner while the guard aims at him.</summary>
    public required ObjectHighligher Highlighter { get; init; }

    /// <summary>The point above his head where his lines are shown.</summary>
    public required Transform DialogueReplicaTransform { get; init; }

    /// <summary>His HUD marker: the task mark or the icon of what he waits for, his fight and his health.</summary>
    public required PrisonerOffScreenTarget OffScreenTarget { get; init; }

    /// <summary>Shown instead while he sits on the toilet.</summary>
    public required CensoredOffScreenTarget CensoredOffScreenTarget { get; init; }

    /// <summary>His speech bubble.</summary>
    public required DialogueOffScreenTarget DialogueOffScreenTarget { get; init; }

    /// <summary>The marker task steps point at him.</summary>
    public required OffScreenTarget ObjectsOffScreenTarget { get; init; }

    /// <summary>The marker the stop-the-fight tasks show over a fighter.</summary>
    public required OffScreenTarget CombatTargetOffScreenTarget { get; init; }

    /// <summary>What a dialogue asks of the prisoner's body; his behaviour controller sets itself here.</summary>
    public IPrisonerDialogueBehavior? DialogueBehavior { get; set; }

    public LocalizedString Title { get; init; }

    public bool IsInteractable { get; private set; } = true;

    public bool IsInCombat => _isInCombat;

    /// <summary>What the prisoner holds, or none.</summary>
    public PickableObject? CurrentObject { get; set; }

    public PrisonerInteractionData? PrisonerInteractionData => _prisonerInteractionData;

    public Prisoner Prisoner => _prisoner ??= GetComponent<Prisoner>() ?? throw new InvalidOperationException($"{Name} has no prisoner");

    public IReadOnlyList<InteractionDataDisableReason> DisableReasons => _disableReasons;

    /// <summary>
    /// Ties the interactor to the prisoner's saved record and gives him his own dialogue. His speech bubble stays
    /// hidden: on this HUD a shown bubble is a line being said, so it shows only when he speaks.
    /// </summary>
    public void Init(DataProvider dataProvider, int prisonerID)
    {
        _dialogueData = DefaultDialogueData;
        _dataProvider = dataProvider;
        _id = prisonerID;
    }

    /// <summary>What he wants now; task states and steps set it whenever he starts or stops wanting something.</summary>
    public void SetInteractionData(PrisonerInteractionData? data)
    {
        _prisonerInteractionData = data;
        UpdateInteractionData();
    }

    public void ResetInteractionData() => SetInteractionData(null);

    public void UpdateInteractionData()
    {
        IsInteractable = _disableReasons.Count == 0;
        OffScreenTarget.SetInteractionData(_prisonerInteractionData);
        UpdateOffScreenTargetVisibility();
        foreach (var observer in _interactionDataObservator.Observers)
        {
            observer.PrisonerInteractionDataChanged(this, _prisonerInteractionData);
        }
    }

    public void AddDisableReason(InteractionDataDisableReason reason)
    {
        if (!_disableReasons.Contains(reason))
        {
            _disableReasons.Add(reason);
        }

        UpdateInteractionData();
    }

    public void RemoveDisableReason(InteractionDataDisableReason reason)
    {
        _disableReasons.Remove(reason);
        UpdateInteractionData();
    }

    /// <summary>Follows the prisoner's base behaviour: a fight makes him a fighter on the HUD.</summary>
    public void SetCurrentBehavior(PrisonerBehavior behavior) => SetInCombat(behavior == PrisonerBehavior.Combat);

    public void SetInCombat(bool isInCombat)
    {
        _isInCombat = isInCombat;
        IsInteractable = _disableReasons.Count == 0;
        OffScreenTarget.SetInCombat(isInCombat);
        UpdateOffScreenTargetVisibility();
    }

    public void SetHealth(int maxHealth, int currentHealth) => OffScreenTarget.SetHealth(maxHealth, currentHealth);

    public void SetCensoredOffScreenTargetVisible(bool isVisible) => CensoredOffScreenTarget.SetVisible(isVisible);

    public void OnInteractionStarted(PlayerInteractionType interactionType) =>
        Highlighter.SetHighlighted(true, interactionType == PlayerInteractionType.Combat ? HighlighterColor.Danger : HighlighterColor.Normal);

    public void OnInteractionFinished(PlayerInteractionType interactionType) => Highlighter.SetHighlighted(false, HighlighterColor.Normal);

    /// <summary>The prisoner says his current line in his speech bubble, which hides itself after a while.</summary>
    public void PerformAction() => DialogueOffScreenTarget.ShowDialogue(GetDialogueData(), autohide: true);

    /// <summary>The step of what he wants when it has a dialogue, else his own dialogue.</summary>
    public DialogueData GetDialogueData() => _prisonerInteractionData?.DialogueData ?? _dialogueData ?? DefaultDialogueData;

    /// <summary>Sets the prisoner's own dialogue; none gives him back his default one.</summary>
    public void SetDialogueData(DialogueData? dialogueData) => _dialogueData = dialogueData ?? DefaultDialogueData;

    /// <summary>The prisoner's saved name, read afresh each time.</summary>
    public LocalizedString GetPrisonerName() => _dataProvider?.GetPrisonerData(_id)?.Name ?? LocalizedString.Empty;

    public int GetDaysLeft() => _dataProvider?.GetPrisonerData(_id)?.DaysLeft ?? 0;

    public InteractionIcon GetInteractionIconForInteractor(PlayerObjectsInteractor interactor)
    {
        if (interactor.PickedObject is { } held)
        {
            return CheckCanTakeObject(held) ? InteractionIcon.Give : InteractionIcon.CantGive;
        }

        var hasOptions = GetDialogueData().Options.Length > 0 || interactor.CountDialogueOptionsForPrisoner(Prisoner) > 0;
        return hasOptions ? InteractionIcon.Talk : InteractionIcon.Listen;
    }

    /// <summary>Whether the prisoner would take the object: only the kind he is waiting for, and only while he can be acted on.</summary>
    public bool CheckCanTakeObject(PickableObject? obj)
    {
        if (!IsInteractable || _prisonerInteractionData is not { } want || obj is null)
        {
            return false;
        }

        return want.ExpectedObject switch
        {
            ExpectedObject.Bandages => obj is Bandages,
            ExpectedObject.Gloves => obj is BoxingGloves,
            ExpectedObject.Guitar => obj is Guitar,
            ExpectedObject.Eat => obj is Tray { IsFoodCollected: true },
            ExpectedObject.CleanUp => obj is CleanUpTools,
            ExpectedObject.Clothes => obj is Clothes,
            ExpectedObject.Medicine => obj is Medical,
            ExpectedObject.Book => obj is Book,
            ExpectedObject.BasketBall => obj is Ball,
            ExpectedObject.Paper => obj is Paper,
            _ => false,
        };
    }

    /// <summary>The guard hands the object over: the prisoner takes it and his observers hear what he was given.</summary>
    public void GivePickableObject(PickableObject obj)
    {
        var expected = _prisonerInteractionData?.ExpectedObject ?? ExpectedObject.None;
        PickUpObject(obj);
        foreach (var observer in _objectsObservator.Observers)
        {
            observer.PrisonerRecievedObject(this, expected, obj);
        }
    }

    /// <summary>Takes the object into the carry slot its kind belongs in.</summary>
    public void PickUpObject(PickableObject obj)
    {
        if (obj is CleanUpTools tools)
        {
            PickUpCleanUpTools(tools);
            return;
        }

        CurrentObject = obj;
        var slots = Prisoner.Containers;
        var slot = obj switch
        {
            Medical => slots.MedicineContainer,
            Tray => slots.TrayContainer,
            Guitar => slots.GuitarMovingContainer,
            Book => slots.BookMovingContainer,
            Ball => slots.BallContainer,
            Paper => slots.PaperContainer,
            Parcel => slots.ParcelContainer,
            _ => slots.FoodContainer,
        };
        obj.OnPicked();
        Hang(obj.Transform, slot);
    }

    /// <summary>The prisoner takes the cleaning tools: the mop in one hand, the bucket in the other.</summary>
    public void PickUpCleanUpTools(CleanUpTools cleanUpTools)
    {
        CurrentObject = cleanUpTools;
        cleanUpTools.SetState(CollectableObjectState.Picked);
        var slots = Prisoner.Containers;
        cleanUpTools.Transform.SetParent(slots.BucketContainer, keepWorld: true);
        if (cleanUpTools.Mop is { } mop)
        {
            Hang(mop, slots.MopContainer);
        }

        if (cleanUpTools.Bucket is { } bucket)
        {
            Hang(bucket, slots.BucketContainer);
        }
    }

    /// <summary>Throws what the prisoner holds ahead of him and forgets it.</summary>
    public void DropCurrentObject()
    {
        if (CurrentObject is { } held)
        {
            held.Throw(Transform.Forward);
            CurrentObject = null;
        }
    }

    /// <summary>Forgets what the prisoner holds without touching it: he used it up or put it away.</summary>
    public void RemoveCurrentObject() => CurrentObject = null;

    /// <summary>The guard chose this option in a dialogue with the prisoner.</summary>
    public void AcceptDialogueOptionAction(DialogueOption option)
    {
        foreach (var observer in _dialogueObservator.Observers)
        {
            observer.PrisonerAcceptedDialogueOption(this, option);
        }
    }

    public void AddObjectsObserver(IPrisonerObjectsInteractorObserver observer) => _objectsObservator.AddObserver(observer);

    public void RemoveObjectsObserver(IPrisonerObjectsInteractorObserver observer) => _objectsObservator.RemoveObserver(observer);

    public void AddDialogueObserver(IPrisonerDialogueInteractorObserver observer) => _dialogueObservator.AddObserver(observer);

    public void RemoveDialogueObserver(IPrisonerDialogueInteractorObserver observer) => _dialogueObservator.RemoveObserver(observer);

    public void AddInteractionDataObserver(IPrisonerInteractionDataObserver observer) => _interactionDataObservator.AddObserver(observer);

    public void RemoveInteractionDataObserver(IPrisonerInteractionDataObserver observer) => _interactionDataObservator.RemoveObserver(observer);

    protected override void Awake() => _prisoner = GetComponent<Prisoner>();

    /// <summary>A prisoner switched off or taken away lets fall what he holds, and his markers go.</summary>
    protected override void OnDisable()
    {
        if (CurrentObject is { } held && held.Exists())
        {
            held.Throw(-Transform.Up);
        }

        OffScreenTarget.SetVisible(false);
        DialogueOffScreenTarget.SetVisible(false);
        ObjectsOffScreenTarget.SetVisible(false);
        CombatTargetOffScreenTarget.SetVisible(false);
        CensoredOffScreenTarget.SetVisible(false);
    }

    private static void Hang(Transform item, Transform slot)
    {
        item.SetParent(slot, keepWorld: false);
        item.LocalPosition = Vector3.Zero;
        item.LocalRotation = Quaternion.Identity;
    }

    /// <summary>A step that marks him as where to bring something takes the place of his want: one marker a prisoner.</summary>
    protected override void LateUpdate()
    {
        if (ObjectsOffScreenTarget.IsVisible != _isTaskMarkerShown)
        {
            _isTaskMarkerShown = ObjectsOffScreenTarget.IsVisible;
            UpdateOffScreenTargetVisibility();
        }
    }

    private void UpdateOffScreenTargetVisibility() =>
        OffScreenTarget.SetVisible(_isInCombat || (IsInteractable && _prisonerInteractionData is not null && !ObjectsOffScreenTarget.IsVisible));
}
