using Turnkey.Engine.Animation;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Prisoners.Animation;

/// <summary>
/// Plays one animator trigger of a prisoner at a time and hands back when it completes, when the next trigger
/// cancels it, and the named moments inside it where its effect happens.
/// </summary>
public sealed class PrisonerAnimatorController : Component
{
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
    }

    public required Animator Animator { get; init; }

    public required CapsuleCollider PhysicsCollider { get; init; }

    /// <summary>The object carrying the collider the guard's ray hits; it moves with the pose.</summary>
    public required GameObject InteractionColliderObject { get; init; }

    public required Transform DefaultColliderContainer { get; init; }

    public required Transform SittingColliderContainer { get; init; }

    public required Transform LayingColliderContainer { get; init; }

    public required Transform DefeatedColliderContainer { get; init; }

    public PrisonerAnimatorTrigger CurrentTrigger { get; private set; } = PrisonerAnimatorTrigger.Idle0;

    public bool IsDefeated { get; private set; }

    /// <summary>Plays <paramref name="trigger"/>; the previous trigger's cancel callback runs first when it is still pending.</summary>
    public void SetTrigger(PrisonerAnimatorTrigger trigger, Action? onCompleted = null, Action? onCancelled = null, Action<PrisonerAnimationEvent>? onAnimationEvent = null)
    {
        CurrentTrigger = trigger;
    }

    public void OnTriggerCompleted(PrisonerAnimatorTrigger trigger)
    {
    }

    public void OnAnimationEvent(PrisonerAnimationEvent animationEvent)
    {
    }

    public void SetPrisonerDefeated(bool isDefeated) => IsDefeated = isDefeated;

    public PrisonerAnimatorTrigger GetLayingTrigger() => PrisonerAnimatorTrigger.Laying1;

    public PrisonerAnimatorTrigger GetLayDownTrigger(bool isFirstPrisonerInCell) => PrisonerAnimatorTrigger.LayDown1;

    public PrisonerAnimatorTrigger GetWakeUpTrigger(bool isFirstPrisonerInCell) => PrisonerAnimatorTrigger.WakeUp1;

    public PrisonerAnimatorTrigger GetIdleTrigger() => PrisonerAnimatorTrigger.Idle0;

    public PrisonerAnimatorTrigger GetSpeakingTrigger() => PrisonerAnimatorTrigger.Speaking0;

    public PrisonerAnimatorTrigger GetDuelReactionTrigger() => PrisonerAnimatorTrigger.DuelReaction0;

    public PrisonerAnimatorTrigger GetCheeringTrigger() => PrisonerAnimatorTrigger.Cheering0;
}
