using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Core;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Saving;

namespace Turnkey.Game.Prisoners;

/// <summary>
/// A prisoner's side of what the guard does to him: the guard aims at him, talks to him and hands him things. It
/// holds what he wants right now, decides which objects he takes and which icon the HUD shows, keeps his HUD marker
/// in step with his wants and fights, and tells its observers about objects received and options chosen.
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
    private DialogueData? _dialogueData;
    private bool _isInCombat;
    private ObjectHighligher? _highlighter;

    /// <summary>What the prisoner says when nothing else is set.</summary>
    public required DialogueData DefaultDialogueData { get; init; }

    /// <summary>Where the prisoner holds what he is given.</summary>
    public required Transform CarrySlot { get; init; }

    /// <summary>The point above the prisoner's head where the dialogue places his line.</summary>
    public Transform? DialogueReplicaTransform { get; init; }

    /// <summary>The prisoner's HUD marker: shown while he wants something of the guard or fights.</summary>
    public PrisonerOffScreenTarget? OffScreenTarget { get; init; }

    /// <summary>The prisoner's speech bubble.</summary>
    public DialogueOffScreenTarget? DialogueOffScreenTarget { get; init; }

    /// <summary>The censored marker shown while the prisoner sits on the toilet.</summary>
    public CensoredOffScreenTarget? CensoredOffScreenTarget { get; init; }

    /// <summary>The marker task steps point at the prisoner.</summary>
    public OffScreenTarget? ObjectsOffScreenTarget { get; init; }

    /// <summary>The marker the stop-the-fight tasks show over a fighter.</summary>
    public OffScreenTarget? CombatTargetOffScreenTarget { get; init; }

    /// <summary>The prisoner on the same object, when there is one.</summary>
    public Prisoner? Prisoner => GetComponent<Prisoner>();

    /// <summary>What a dialogue asks of the prisoner's body; none leaves him as he stands.</summary>
    public IPrisonerDialogueBehavior? DialogueBehavior { get; set; }

    public LocalizedString Title { get; init; }

    public bool IsInteractable { get; private set; } = true;

    public bool IsInCombat => _isInCombat;

    /// <summary>What the prisoner holds, or none.</summary>
    public PickableObject? CurrentObject { get; private set; }

    public PrisonerInteractionData? PrisonerInteractionData => _prisonerInteractionData;

    public int PrisonerId => _id;

    private ObjectHighligher Highlighter => _highlighter ??= GetComponent<ObjectHighligher>() ?? GameObject.Add(new ObjectHighligher());

    /// <summary>Ties the interactor to the prisoner's saved record and gives him his own dialogue.</summary>
    public void Init(DataProvider dataProvider, int prisonerID)
    {
        _dialogueData = DefaultDialogueData;
        _dataProvider = dataProvider;
        _id = prisonerID;
    }

    public void SetInteractionData(PrisonerInteractionData? data)
    {
        _prisonerInteractionData = data;
        UpdateInteractionData();
    }

    public void ResetInteractionData() => SetInteractionData(null);

    public void UpdateInteractionData()
    {
        IsInteractable = _disableReasons.Count == 0;
        OffScreenTarget?.SetInteractionData(_prisonerInteractionData);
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

    public void SetInCombat(bool isInCombat)
    {
        _isInCombat = isInCombat;
        IsInteractable = _disableReasons.Count == 0;
        OffScreenTarget?.SetInCombat(isInCombat);
        UpdateOffScreenTargetVisibility();
    }

    /// <summary>Follows the prisoner's base behaviour: a fight makes him a fighter on the HUD.</summary>
    public void SetCurrentBehavior(Behavior.PrisonerBehavior behavior) => SetInCombat(behavior == Behavior.PrisonerBehavior.Combat);

    public void SetCensoredOffScreenTargetVisible(bool isVisible) => CensoredOffScreenTarget?.SetVisible(isVisible);

    public void SetHealth(int maxHealth, int currentHealth) => OffScreenTarget?.SetHealth(maxHealth, currentHealth);

    public void OnInteractionStarted(PlayerInteractionType interactionType) =>
        Highlighter.SetHighlighted(true, interactionType == PlayerInteractionType.Combat ? HighlighterColor.Danger : HighlighterColor.Normal);

    public void OnInteractionFinished(PlayerInteractionType interactionType) => Highlighter.SetHighlighted(false, HighlighterColor.Normal);

    /// <summary>The prisoner says his current line in the small speech bubble.</summary>
    public void PerformAction() => DialogueOffScreenTarget?.ShowDialogue(GetDialogueData(), autohide: true);

    /// <summary>The step of what he wants when it has one, else his own dialogue.</summary>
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

        var hasOptions = GetDialogueData().Options.Length > 0 || interactor.CountDialogueOptionsForPrisoner(this) > 0;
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

    public void PickUpObject(PickableObject obj)
    {
        CurrentObject = obj;
        obj.OnPicked();
        obj.Transform.SetParent(CarrySlot, keepWorld: false);
        obj.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        obj.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    /// <summary>The prisoner takes the cleaning tools: the mop in one hand, the bucket in the other.</summary>
    public void PickUpCleanUpTools(CleanUpTools cleanUpTools) => PickUpObject(cleanUpTools);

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

    protected override void OnDisable()
    {
        if (CurrentObject is { } held)
        {
            held.Throw(-Transform.Up);
        }

        OffScreenTarget?.SetVisible(false);
        DialogueOffScreenTarget?.SetVisible(false);
    }

    private void UpdateOffScreenTargetVisibility() =>
        OffScreenTarget?.SetVisible(_isInCombat || (IsInteractable && _prisonerInteractionData is not null));
}
