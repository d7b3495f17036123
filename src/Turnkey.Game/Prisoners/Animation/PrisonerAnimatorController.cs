using System.Numerics;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Prisoners.Animation;

/// <summary>
/// Plays one animator trigger of a prisoner at a time and hands back when it completes, when the next trigger
/// cancels it, and the named moments inside it where its effect happens. It also moves the collider the guard aims
/// at to match the pose, and keeps the variants of idling, speaking, sleeping, watching a duel and cheering.
/// It sits on the animator's own object, where the clips report their moments and their ends.
/// </summary>
public sealed class PrisonerAnimatorController : Component, IAnimationEventListener<PrisonerAnimatorController.PrisonerAnimationEvent>, IAnimatorStateListener
{
    private const int LayingVariants = 3;

    private static readonly Dictionary<string, PrisonerAnimatorTrigger> TriggersByState =
        Enum.GetValues<PrisonerAnimatorTrigger>().ToDictionary(trigger => trigger.GetAnimationName(), StringComparer.Ordinal);

    private static readonly HashSet<PrisonerAnimatorTrigger> SittingTriggers =
    [
        PrisonerAnimatorTrigger.SitDownInBench, PrisonerAnimatorTrigger.SitingInBench, PrisonerAnimatorTrigger.ReadBook,
        PrisonerAnimatorTrigger.LeaveBook, PrisonerAnimatorTrigger.PlayGuitar, PrisonerAnimatorTrigger.LeaveGuitar,
        PrisonerAnimatorTrigger.SitDownForTable, PrisonerAnimatorTrigger.LeaveTray, PrisonerAnimatorTrigger.Eating,
        PrisonerAnimatorTrigger.ToiletSitDown, PrisonerAnimatorTrigger.ToiletSitting,
    ];

    private static readonly HashSet<PrisonerAnimatorTrigger> LayingTriggers =
    [
        PrisonerAnimatorTrigger.LieDownForBarbell, PrisonerAnimatorTrigger.TakeOffBarbell, PrisonerAnimatorTrigger.PushUpBarbell,
        PrisonerAnimatorTrigger.ReturnBarbell, PrisonerAnimatorTrigger.Laying1, PrisonerAnimatorTrigger.Laying2,
        PrisonerAnimatorTrigger.Laying3, PrisonerAnimatorTrigger.LayDown1, PrisonerAnimatorTrigger.LayDown2,
        PrisonerAnimatorTrigger.LayDown3,
    ];

    private readonly PrisonerAnimatorTrigger[] _layingTrigger = [PrisonerAnimatorTrigger.Laying1, PrisonerAnimatorTrigger.Laying2, PrisonerAnimatorTrigger.Laying3];
    private readonly PrisonerAnimatorTrigger[] _wakeUpTrigger = [PrisonerAnimatorTrigger.WakeUp1, PrisonerAnimatorTrigger.WakeUp2, PrisonerAnimatorTrigger.WakeUp3];
    private readonly PrisonerAnimatorTrigger[] _layDownTrigger = [PrisonerAnimatorTrigger.LayDown1, PrisonerAnimatorTrigger.LayDown2, PrisonerAnimatorTrigger.LayDown3];
    private readonly PrisonerAnimatorTrigger[] _wakeUpMirrorTrigger = [PrisonerAnimatorTrigger.WakeUp1Mirror, PrisonerAnimatorTrigger.WakeUp2Mirror, PrisonerAnimatorTrigger.WakeUp3Mirror];
    private readonly PrisonerAnimatorTrigger[] _layDownMirrorTrigger = [PrisonerAnimatorTrigger.LayDown1Mirror, PrisonerAnimatorTrigger.LayDown2Mirror, PrisonerAnimatorTrigger.LayDown3Mirror];
    private readonly PrisonerAnimatorTrigger[] _idleTrigger = [PrisonerAnimatorTrigger.Idle0, PrisonerAnimatorTrigger.Idle1];

    private readonly PrisonerAnimatorTrigger[] _speakingTrigger =
    [
        PrisonerAnimatorTrigger.Speaking0, PrisonerAnimatorTrigger.Speaking1, PrisonerAnimatorTrigger.Speaking2, PrisonerAnimatorTrigger.Speaking3,
        PrisonerAnimatorTrigger.Speaking4, PrisonerAnimatorTrigger.Speaking5, PrisonerAnimatorTrigger.Speaking6,
    ];

    private readonly PrisonerAnimatorTrigger[] _duelReactionTrigger =
        [PrisonerAnimatorTrigger.DuelReaction0, PrisonerAnimatorTrigger.DuelReaction1, PrisonerAnimatorTrigger.DuelReaction2, PrisonerAnimatorTrigger.DuelReaction3];

    private readonly PrisonerAnimatorTrigger[] _cheeringTrigger =
        [PrisonerAnimatorTrigger.Cheering0, PrisonerAnimatorTrigger.Cheering1, PrisonerAnimatorTrigger.Cheering2, PrisonerAnimatorTrigger.Cheering3];

    /// <summary>Drawn once, so that the prisoner always lies down, sleeps and wakes up in the same way.</summary>
    private readonly int _layingAnimIndex = GameRandom.Range(0, LayingVariants);
    private bool _isDefeated;
    private Action? _onCancelled;
    private Action<PrisonerAnimationEvent>? _onAnimationEvent;
    private Action? _onCompleted;
    private PrisonerAnimatorTrigger _currentTrigger = PrisonerAnimatorTrigger.Idle0;

    /// <summary>A moment inside a prisoner's clip where the action takes effect: a page turns, a blow lands.</summary>
    public enum PrisonerAnimationEvent
    {
        TurnPage = 0,
        LeaveObject = 1,
        ThrowBall = 2,
        Dribble = 3,
        PickupBall = 4,
        Attack = 5,
        ActivateParcel = 6,
        GiveParcel = 7,
        Splash = 8,
        BlowingOut = 9,

        /// <summary>A foot of a walk or a fighter's step comes down on the floor.</summary>
        Step = 10,
    }

    public required Animator Animator { get; init; }

    /// <summary>The body collider, off while the prisoner lies beaten.</summary>
    public required CapsuleCollider PhysicsCollider { get; init; }

    /// <summary>The object carrying the collider the guard's ray hits; it moves with the pose.</summary>
    public required GameObject InteractionColliderObject { get; init; }

    public required Transform DefaultColliderContainer { get; init; }

    public required Transform SittingColliderContainer { get; init; }

    public required Transform LayingColliderContainer { get; init; }

    public required Transform DefeatedColliderContainer { get; init; }

    public PrisonerAnimatorTrigger CurrentTrigger => _currentTrigger;

    public bool IsDefeated => _isDefeated;

    /// <summary>
    /// Plays <paramref name="trigger"/>. A trigger still pending is cancelled first (its cancel callback runs once)
    /// and is never completed afterwards: only the current trigger's completion counts.
    /// </summary>
    public void SetTrigger(PrisonerAnimatorTrigger trigger, Action? onCompleted = null, Action? onCancelled = null, Action<PrisonerAnimationEvent>? onAnimationEvent = null)
    {
        var cancelled = _onCancelled;
        _onCancelled = onCancelled;
        _onCompleted = onCompleted;
        _onAnimationEvent = onAnimationEvent;
        cancelled?.Invoke();
        Animator.ResetTrigger(_currentTrigger.GetAnimationName());
        _currentTrigger = trigger;
        Animator.SetTrigger(trigger.GetAnimationName());
        MoveInteractionCollider(trigger);
    }

    /// <summary>A triggered clip ended: the completion runs when it is the current one; the cancel callback is dropped either way.</summary>
    public void OnTriggerCompleted(PrisonerAnimatorTrigger trigger)
    {
        _onCancelled = null;
        if (trigger == _currentTrigger)
        {
            _onCompleted?.Invoke();
        }
    }

    public void OnAnimationEvent(PrisonerAnimationEvent animationEvent) => _onAnimationEvent?.Invoke(animationEvent);

    public void OnAnimatorStateEnded(Animator animator, string state)
    {
        if (TriggersByState.TryGetValue(state, out var trigger))
        {
            OnTriggerCompleted(trigger);
        }
    }

    /// <summary>A beaten prisoner lies where he fell: nothing blocks the way, and the guard aims at him on the floor.</summary>
    public void SetPrisonerDefeated(bool isDefeated)
    {
        _isDefeated = isDefeated;
        PhysicsCollider.Enabled = !isDefeated;
        PutColliderInto(isDefeated ? DefeatedColliderContainer : DefaultColliderContainer, force: true);
    }

    public PrisonerAnimatorTrigger GetLayingTrigger() => _layingTrigger[_layingAnimIndex];

    /// <summary>The first of a cell lies down one way, his cellmate the mirrored way.</summary>
    public PrisonerAnimatorTrigger GetLayDownTrigger(bool isFirstPrisonerInCell) =>
        (isFirstPrisonerInCell ? _layDownTrigger : _layDownMirrorTrigger)[_layingAnimIndex];

    public PrisonerAnimatorTrigger GetWakeUpTrigger(bool isFirstPrisonerInCell) =>
        (isFirstPrisonerInCell ? _wakeUpTrigger : _wakeUpMirrorTrigger)[_layingAnimIndex];

    public PrisonerAnimatorTrigger GetIdleTrigger() => Pick(_idleTrigger);

    public PrisonerAnimatorTrigger GetSpeakingTrigger() => Pick(_speakingTrigger);

    public PrisonerAnimatorTrigger GetDuelReactionTrigger() => Pick(_duelReactionTrigger);

    public PrisonerAnimatorTrigger GetCheeringTrigger() => Pick(_cheeringTrigger);

    private static PrisonerAnimatorTrigger Pick(PrisonerAnimatorTrigger[] triggers) => triggers[GameRandom.Range(0, triggers.Length)];

    private void MoveInteractionCollider(PrisonerAnimatorTrigger trigger)
    {
        if (_isDefeated)
        {
            return;
        }

        var container = SittingTriggers.Contains(trigger) ? SittingColliderContainer
            : LayingTriggers.Contains(trigger) ? LayingColliderContainer
            : DefaultColliderContainer;
        PutColliderInto(container, force: false);
    }

    private void PutColliderInto(Transform container, bool force)
    {
        var collider = InteractionColliderObject.Transform;
        if (!force && collider.Parent == container)
        {
            return;
        }

        // The aim is one shape of the prisoner's body, placed on it when it goes live: it goes live again where it now sits.
        var shape = InteractionColliderObject.GetComponent<Collider>();
        var live = shape is { Enabled: true };
        if (live)
        {
            shape!.Enabled = false;
        }

        collider.SetParent(container, keepWorld: false);
        collider.LocalPosition = Vector3.Zero;
        collider.LocalRotation = Quaternion.Identity;
        collider.LocalScale = Vector3.One;
        if (live)
        {
            shape!.Enabled = true;
        }
    }
}
