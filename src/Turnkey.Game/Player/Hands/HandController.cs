using System.Numerics;
using Strivo;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Sound;

namespace Turnkey.Game.Player.Hands;

/// <summary>
/// The guard's first-person hands: they take things onto the hand slot for their kind, throw and give them, work
/// levers and buttons, fill the tray, arm, swing and put away the baton, and sway idle or walking as he moves.
/// Every effect happens at a moment of the hand animation and the caller's completion at its end; a request
/// while an action plays is dropped.
/// </summary>
public sealed class HandController : Component
{
    private PlayerCombatController? _combatController;
    private PickableObject? _pickedObject;
    private PickableObject? _tray;
    private int _mainAttackCounter;

    public required HandAnimator HandAnimator { get; init; }

    /// <summary>Thrown things start here and fly along its forward direction.</summary>
    public required Transform ThrowPoint { get; init; }

    public required Strivo.Player Player { get; init; }

    /// <summary>The baton, a child shown only while the guard is armed.</summary>
    public required Bit Bit { get; init; }

    /// <summary>The longest run of overhead chops before the backhand; at least 1.</summary>
    public required int MaxMainAttackSeries { get; init; }

    public SFXAudioSource? TakeObjectAudioSource { get; init; }

    /// <summary>The footsteps, looping while the guard walks.</summary>
    public SFXAudioSource? MovingAudioSource { get; init; }

    public SFXAudioSource? ThrowObjectAudioSource { get; init; }

    public SFXAudioSource? TransferObjectAudioSource { get; init; }

    public required Transform BallContainer { get; init; }

    public required Transform GuitarContainer { get; init; }

    public required Transform BookContainer { get; init; }

    public required Transform PaperOrMedicineContainer { get; init; }

    public required Transform BucketContainer { get; init; }

    public required Transform MopContainer { get; init; }

    public required Transform ClothesContainer { get; init; }

    public required Transform OtherObjectsContainer { get; init; }

    public required Transform TrayContainer { get; init; }

    public required Transform FoodContainer { get; init; }

    public required Transform BoxingGlovesContainer { get; init; }

    public required Transform BandagesContainer { get; init; }

    public required Transform ParcelContainer { get; init; }

    /// <summary>Hears the baton's hits; the combat controller sets itself here.</summary>
    public IHitHandler? HitHandler { get; set; }

    public bool CanDoAction => !HandAnimator.IsActionAnimationPlaying;

    public IWeapon Weapon => Bit;

    /// <summary>What the hands hold: an object, the tray, the armed baton, or nothing.</summary>
    public PickableObject? PickedObject => _pickedObject;

    public PickableObject? HeldTray => _tray;

    /// <summary>Overhead chops left before the backhand.</summary>
    public int MainAttackCounter => _mainAttackCounter;

    public void Init(PlayerCombatController combatController) => _combatController = combatController;

    public void TakeObject(PickableObject obj, Action? action)
    {
        if (!CanDoAction)
        {
            return;
        }

        if (obj is Food food)
        {
            if (_tray is not IFoodTray tray || !tray.IsCanPutObjectByType(food))
            {
                return;
            }

            // The food counts on the tray only when the hands lay it there: a fill clip cut short by another
            // move lays nothing, and must count nothing either.
            TakeObjectAudioSource?.Play();
            HandAnimator.PlayFillTray(
                () =>
                {
                    tray.AddObject(food);
                    tray.PutObject(food);
                },
                Refresh);
            return;
        }

        TakeObjectAudioSource?.Play();
        HandAnimator.PlayTakeObject(
            obj,
            () => Attach(obj),
            () =>
            {
                action?.Invoke();
                Refresh();
            });
    }

    public void ThrowObject(PickableObject obj, Action? action)
    {
        if (!CanDoAction)
        {
            return;
        }

        var held = _tray ?? obj;
        ThrowObjectAudioSource?.Play();
        HandAnimator.PlayThrowObject(
            held,
            () =>
            {
                var thrown = obj;
                if (_tray is { } tray)
                {
                    thrown = tray;
                    _tray = null;
                }

                thrown.Transform.SetParent(null, keepWorld: true);
                thrown.Transform.LocalScale = Vector3.One;
                thrown.Transform.Position = ThrowPoint.Position;
                thrown.Throw(ThrowPoint.Forward);
                _pickedObject = null;
                action?.Invoke();
            },
            Refresh);
    }

    public void GiveObject(PickableObject obj, Action? action)
    {
        if (!CanDoAction)
        {
            return;
        }

        HandAnimator.PlayGiveObject(
            obj,
            () =>
            {
                TransferObjectAudioSource?.Play();
                action?.Invoke();
            },
            Refresh);
    }

    /// <summary>The given object has left the hands.</summary>
    public void OnObjectTransferred()
    {
        _tray = null;
        _pickedObject = null;
        Refresh();
    }

    /// <summary>Works a lever or a button; <paramref name="obj"/> is the thing the interaction ray selected.</summary>
    public void InteractWithObject(object? obj, Action? action)
    {
        if (!CanDoAction)
        {
            return;
        }

        HandAnimator.PlayInteract(obj, action, Refresh, _pickedObject);
    }

    /// <summary>Lets what the hands hold fall where the guard stands, at once.</summary>
    public void DropObject()
    {
        if (_tray is { } tray)
        {
            _pickedObject = tray;
            _tray = null;
        }

        // The baton is put away, never dropped: let fall, it would leave the hand for good.
        if (_pickedObject is { } held && held != Bit)
        {
            held.FallDown();
            _pickedObject = null;
        }
    }

    public void TakeBit()
    {
        if ((_pickedObject is not null && _pickedObject != Bit) || _tray is not null)
        {
            DropObject();
        }

        HandAnimator.PlayTakeBit(
            () =>
            {
                Bit.GameObject.SetActive(true);
                _pickedObject = Bit;
            },
            Refresh);
    }

    public void HideBit(bool isAnimated, bool handsUpOnComplete, bool updateMoveConditions)
    {
        if (!isAnimated)
        {
            PutBitAway();
            HandAnimator.ResetAnimationPlaying();
            if (updateMoveConditions)
            {
                Refresh();
            }

            return;
        }

        HandAnimator.PlayHideBit(
            PutBitAway,
            handsUpOnComplete,
            () =>
            {
                if (updateMoveConditions)
                {
                    Refresh();
                }
            });
    }

    /// <summary>
    /// Swings the baton at the prisoner the guard looks at: a run of overhead chops of random length, then one
    /// backhand. The blow lands at the moment of impact, on whoever is selected then.
    /// </summary>
    public void Attack(ISelectedFighterSource interactor)
    {
        if (!CanDoAction)
        {
            return;
        }

        var initSelected = interactor.SelectedFighter;
        var isMainAttack = _mainAttackCounter > 0;
        Bit.PlaySwing();
        HandAnimator.PlayAttack(
            isMainAttack,
            () =>
            {
                if (HitHandler is { } handler)
                {
                    Bit.TryHitTarget(AttackType.RightHand, initSelected, interactor.SelectedFighter, handler);
                }
            },
            () =>
            {
                Refresh();
                _mainAttackCounter = isMainAttack ? _mainAttackCounter - 1 : NewSeries();
            });
    }

    /// <summary>The shrug that says this cannot be done; the hands stay free while it plays.</summary>
    public void WrongAction()
    {
        if (!CanDoAction)
        {
            return;
        }

        HandAnimator.PlayWrongAction(Refresh);
    }

    public void HideHands()
    {
        if (_combatController is { IsCombatActive: true })
        {
            HandAnimator.PlayHandsDown(null);
            return;
        }

        HideBit(isAnimated: true, handsUpOnComplete: false, updateMoveConditions: false);
    }

    public void ShowIdleHands() => HandAnimator.PlayIdle(null);

    protected override void Start()
    {
        _mainAttackCounter = NewSeries();
        Player.OnMoveCondition += OnMoveConditionChanged;
    }

    protected override void OnDestroy() => Player.OnMoveCondition -= OnMoveConditionChanged;

    private void OnMoveConditionChanged(MoveConditions condition)
    {
        if (MovingAudioSource is { } footsteps)
        {
            footsteps.Stop();
            if (condition == MoveConditions.Walk)
            {
                footsteps.PlayLoop();
            }
        }

        if (HandAnimator.IsActionAnimationPlaying)
        {
            return;
        }

        var held = _pickedObject ?? _tray;
        if (condition == MoveConditions.Idle && !HandAnimator.IsIdleAnimationPlaying)
        {
            HandAnimator.PlayIdle(held);
        }
        else if (condition == MoveConditions.Walk && !HandAnimator.IsMovingAnimationPlaying)
        {
            HandAnimator.PlayRun(held);
        }
    }

    private void Refresh() => OnMoveConditionChanged(Player.CurrentMoveCondition);

    private int NewSeries() => GameRandom.Range(1, Math.Max(1, MaxMainAttackSeries) + 1);

    private void PutBitAway()
    {
        Bit.GameObject.SetActive(false);
        if (_pickedObject == Bit)
        {
            _pickedObject = null;
        }
    }

    private void Attach(PickableObject obj)
    {
        if (obj is CleanUpTools tools)
        {
            // The bucket goes in one hand with the tools themselves, the mop in the other.
            Hang(obj, BucketContainer);
            Hold(tools.Bucket, BucketContainer);
            Hold(tools.Mop, MopContainer);
            return;
        }

        var slot = SlotFor(obj);
        if (slot is null)
        {
            return;
        }

        if (obj is Tray)
        {
            _tray = obj;
        }

        Hang(obj, slot);
    }

    private void Hang(PickableObject obj, Transform slot)
    {
        _pickedObject = obj;
        obj.OnPicked();
        obj.Transform.SetParent(slot, keepWorld: false);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;
        obj.Transform.LocalScale = Vector3.One;
    }

    private static void Hold(Transform? part, Transform slot)
    {
        if (part is null)
        {
            return;
        }

        part.SetParent(slot, keepWorld: false);
        part.LocalPosition = Vector3.Zero;
        part.LocalRotation = Quaternion.Identity;
    }

    private Transform? SlotFor(PickableObject obj) => obj switch
    {
        Ball => BallContainer,
        Guitar => GuitarContainer,
        Book => BookContainer,
        Paper or Medical => PaperOrMedicineContainer,
        Clothes => ClothesContainer,
        Tray => TrayContainer,
        Food => FoodContainer,
        BoxingGloves => BoxingGlovesContainer,
        Bandages => BandagesContainer,
        Parcel => ParcelContainer,
        _ => null,
    };
}
