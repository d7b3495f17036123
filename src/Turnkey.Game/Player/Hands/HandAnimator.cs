/*
 * Turns a requested hand movement into an animator trigger: a Play method chooses it, and
 * SetTrigger stores its callbacks, resets the previous trigger and sets the new one. Actions pass
 * through SetActionTrigger, which also marks the hands busy until the end of the clip is reported;
 * idle, run and the shrug go to SetTrigger directly. The clips answer through the two listener
 * interfaces, an effect moment reaching the stored event handler and an end reaching the stored
 * completion. There is one slot for each kind of callback, so a new trigger replaces whatever the
 * last one was waiting for.
 */
using Turnkey.Engine.Animation;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core.Logging;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.World.Doors;
using Turnkey.Game.World.Switches;

namespace Turnkey.Game.Player.Hands;

/// <summary>
/// Fires one hand trigger at a time on the hands' animator and remembers what to run at its effect moment and at
/// its end; keeps the flags the player code reads to tell whether the hands are free. It sits on the animator's
/// object, whose clips report their events to it.
/// </summary>
public sealed class HandAnimator : Component, IAnimationEventListener<HandAnimatorTrigger>, IAnimationEventListener<HandAnimationEvent>
{
    public const string LogPrefix = "REGULAR";

    private Action? _onCancelled;
    private Action<HandAnimationEvent>? _onAnimationEvent;
    private Action? _onCompleted;
    /// <summary>
    /// Before the first trigger this is only a starting value: an end reported for ButtonPress
    /// would match it, but no completion is stored yet.
    /// </summary>
    private HandAnimatorTrigger _currentTrigger = HandAnimatorTrigger.ButtonPress;

    public required Animator Animator { get; init; }

    /// <summary>
    /// Within this class only SetActionTrigger raises it; idle, run and the shrug leave it as it
    /// was when they start.
    /// </summary>
    public bool IsActionAnimationPlaying { get; set; }

    /// <summary>
    /// PlayIdle and PlayRun raise one of the two pose flags and lower the other. An action lowers
    /// both, so after it neither is true until a pose is requested again.
    /// </summary>
    public bool IsIdleAnimationPlaying { get; set; }

    public bool IsMovingAnimationPlaying { get; set; }

    /// <summary>
    /// Keeps its value after the clip ends, so it tells which trigger was set last, not that it is
    /// still playing.
    /// </summary>
    public HandAnimatorTrigger CurrentTrigger => _currentTrigger;

    public void PlayTakeObject(PickableObject obj, Action? onPickUpObject, Action? onCompleted) =>
        SetActionTrigger(obj.GetTakeTrigger(), onCompleted, On(HandAnimationEvent.PickUpObject, onPickUpObject));

    public void PlayGiveObject(PickableObject obj, Action? onObjectTransferred, Action? onCompleted) =>
        SetActionTrigger(obj.GetGiveTrigger(), onCompleted, On(HandAnimationEvent.GiveObject, onObjectTransferred));

    public void PlayThrowObject(PickableObject obj, Action? onThrow, Action? onCompleted) =>
        SetActionTrigger(obj.GetThrowTrigger(), onCompleted, On(HandAnimationEvent.Throw, onThrow));

    /// <summary>
    /// Pulls the main gates' lever the way it goes, or presses a locker's or the alarm's button with whatever the
    /// hands hold; anything else is not worked by hand and nothing plays.
    /// </summary>
    public void PlayInteract(object? obj, Action? onInteract, Action? onComplete, PickableObject? pickable)
    {
        HandAnimatorTrigger trigger;
        // An opened lever goes down and a closed one up. For a locker, empty hands give
        // ButtonPress, while a held object supplies its own press trigger.
        switch (obj)
        {
            case MainGatesLever lever:
                trigger = lever.IsOpened ? HandAnimatorTrigger.LeverDown : HandAnimatorTrigger.LeverUp;
                break;
            case Locker or AlarmButton:
                trigger = pickable is null ? HandAnimatorTrigger.ButtonPress : pickable.GetPressTrigger();
                break;
            // A null object also lands here. Neither callback runs and no flag changes, so a
            // caller can't wait for onComplete to learn that nothing was played.
            default:
                return;
        }

        SetActionTrigger(trigger, onComplete, On(HandAnimationEvent.Interact, onInteract));
    }

    public void PlayFillTray(Action? onFillTray, Action? onCompleted) =>
        SetActionTrigger(HandAnimatorTrigger.FillTray, onCompleted, On(HandAnimationEvent.FillTray, onFillTray));

    public void PlayHandsDown(Action? onComplete) => SetActionTrigger(HandAnimatorTrigger.HandsDown, onComplete, null);

    /// <summary>
    /// Two clips in a row: the end of HandsDown starts TakeBit, and only then is onReadyToTakeBit
    /// listened for. onCompleted runs after the second clip, and a trigger set during the first one
    /// drops the rest of the chain.
    /// </summary>
    public void PlayTakeBit(Action? onReadyToTakeBit, Action? onCompleted) =>
        SetActionTrigger(
            HandAnimatorTrigger.HandsDown,
            () => SetActionTrigger(HandAnimatorTrigger.TakeBit, onCompleted, On(HandAnimationEvent.ReadyToTakeBit, onReadyToTakeBit)),
            null);

    /// <summary>
    /// onHide runs when the HideBit clip ends, not at an event inside it. With handsUpOnComplete
    /// the HandsUp clip follows and onCompleted waits for its end; without it onCompleted runs
    /// straight after onHide.
    /// </summary>
    public void PlayHideBit(Action? onHide, bool handsUpOnComplete, Action? onCompleted) =>
        SetActionTrigger(
            HandAnimatorTrigger.HideBit,
            () =>
            {
                onHide?.Invoke();
                if (handsUpOnComplete)
                {
                    SetActionTrigger(HandAnimatorTrigger.HandsUp, onCompleted, null);
                }
                else
                {
                    onCompleted?.Invoke();
                }
            },
            null);

    public void PlayAttack(bool isMainAttack, Action? onAttack, Action? onCompleted) =>
        SetActionTrigger(isMainAttack ? HandAnimatorTrigger.HitBit : HandAnimatorTrigger.Hit2Bit, onCompleted, On(HandAnimationEvent.Attack, onAttack));

    /// <summary>The cannot-do shrug; it is not an action, so the hands stay free for the next request.</summary>
    public void PlayWrongAction(Action? onCompleted) =>
        SetTrigger(
            HandAnimatorTrigger.CantApplied,
            () =>
            {
                // Clears all three flags before the callback, so that a pose or action started by
                // onCompleted keeps the flags it sets.
                ResetAnimationPlaying();
                onCompleted?.Invoke();
            },
            null,
            null,
            LogPrefix);

    /// <summary>
    /// Replaces the stored callbacks but leaves IsActionAnimationPlaying alone, so it belongs after
    /// an action has ended: the completion that would lower that flag is dropped here. PlayRun
    /// works the same way.
    /// </summary>
    public void PlayIdle(PickableObject? obj)
    {
        SetTrigger(obj is null ? HandAnimatorTrigger.HandsIdle : obj.GetIdleTrigger(), null, null, null, LogPrefix);
        IsIdleAnimationPlaying = true;
        IsMovingAnimationPlaying = false;
    }

    public void PlayRun(PickableObject? obj)
    {
        SetTrigger(obj is null ? HandAnimatorTrigger.HandsMoving : obj.GetRunTrigger(), null, null, null, LogPrefix);
        IsIdleAnimationPlaying = false;
        IsMovingAnimationPlaying = true;
    }

    public void ResetAnimationPlaying()
    {
        IsActionAnimationPlaying = false;
        IsIdleAnimationPlaying = false;
        IsMovingAnimationPlaying = false;
    }

    /// <summary>
    /// An action clip has reached its end. Only the current trigger's end counts, so the completion of a trigger
    /// that another one replaced never runs; the completion stays stored, and a repeated end runs it again.
    /// </summary>
    public void OnActionTriggerCompleted(HandAnimatorTrigger trigger)
    {
        if (trigger == _currentTrigger)
        {
            // The completion may itself set a new trigger and overwrite this field; the delegate
            // already being invoked still runs to its end.
            _onCompleted?.Invoke();
        }
    }

    public void OnAnimationEvent(HandAnimationEvent animationEvent) => _onAnimationEvent?.Invoke(animationEvent);

    void IAnimationEventListener<HandAnimatorTrigger>.OnAnimationEvent(HandAnimatorTrigger animationEvent) =>
        OnActionTriggerCompleted(animationEvent);

    /// <summary>
    /// Narrows the single event slot to one kind of event: a handler made for Attack ignores Throw.
    /// A null callback gives a null handler, so SetTrigger stores nothing and the event isn't
    /// logged either.
    /// </summary>
    private static Action<HandAnimationEvent>? On(HandAnimationEvent wanted, Action? callback) =>
        callback is null ? null : animationEvent =>
        {
            if (animationEvent == wanted)
            {
                callback();
            }
        };

    private void SetActionTrigger(HandAnimatorTrigger trigger, Action? onCompleted, Action<HandAnimationEvent>? onAnimationEvent)
    {
        IsActionAnimationPlaying = true;
        IsIdleAnimationPlaying = false;
        IsMovingAnimationPlaying = false;
        SetTrigger(
            trigger,
            () =>
            {
                // Lowered before the callback because that may start the next action, as
                // PlayTakeBit does. Lowering it afterwards would show the hands as free while the
                // second clip plays.
                IsActionAnimationPlaying = false;
                onCompleted?.Invoke();
            },
            null,
            onAnimationEvent,
            LogPrefix);
    }

    private void SetTrigger(
        HandAnimatorTrigger trigger,
        Action? onCompleted,
        Action? onCancelled,
        Action<HandAnimationEvent>? onAnimationEvent,
        string logEventPrefix)
    {
        _onCancelled?.Invoke();
        // Looked up before the callbacks are replaced, and captured by them, so each log line
        // names the trigger it was stored with even after _currentTrigger has moved on.
        var name = trigger.ToAnimatorName();
        MVDebug.Log("'" + name + "' trigger STARTED", MVLogLayers.HandsController, preffix: logEventPrefix);
        _onCompleted = onCompleted is null ? null : () =>
        {
            MVDebug.Log("'" + name + "' trigger COMPLETED", MVLogLayers.HandsController, preffix: logEventPrefix);
            onCompleted();
        };
        _onCancelled = onCancelled is null ? null : () =>
        {
            MVDebug.Log("'" + name + "' trigger CANCELLED", MVLogLayers.HandsController, preffix: logEventPrefix);
            onCancelled();
        };
        _onAnimationEvent = onAnimationEvent is null ? null : animationEvent =>
        {
            MVDebug.Log("'" + animationEvent.ToLogName() + "' event CALLED", MVLogLayers.HandsController, preffix: logEventPrefix);
            onAnimationEvent(animationEvent);
        };

        // Clears the previous trigger first, so that a request the animator hasn't used up yet
        // doesn't stay pending beside the new one. This must come before _currentTrigger is
        // overwritten.
        Animator.ResetTrigger(_currentTrigger.ToAnimatorName());
        _currentTrigger = trigger;
        Animator.SetTrigger(name);
    }
}
