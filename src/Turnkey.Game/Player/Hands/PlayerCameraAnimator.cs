using System.Numerics;
using Strivo;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Tweening;

namespace Turnkey.Game.Player.Hands;

/// <summary>
/// Plays the guard's fall when he is beaten and his getting up again. It sits on the camera rig's animator,
/// which stays off except between the fall and the recovery, and moves <see cref="Rig"/>, the bone the eyes hang
/// from.
/// </summary>
public sealed class PlayerCameraAnimator : Component, IAnimationEventListener<PlayerCameraEvent>
{
    public const string DefeatTrigger = "Defeat";
    public const string RecoverTrigger = "Recover";

    /// <summary>How long the view takes to level out as the guard falls.</summary>
    public const float LevelViewSeconds = 0.6f;

    /// <summary>The pause on the floor before the popover comes, on real time so a paused game still gets it.</summary>
    public const float DefeatPopoverDelay = 0.1f;

    private Action? _onRecoverCompletion;
    private Vector3 _startPosition;
    private Quaternion _startRotation;
    private Action? _onDefeatAnimationCompleted;

    public required StrivoCameraRotation CameraRotation { get; init; }

    public required Animator CameraAnimator { get; init; }

    /// <summary>The transform the fall moves; its pose is put back when the animator stops.</summary>
    public required Transform Rig { get; init; }

    public void PlayDefeatAnimation(Action? onComplete)
    {
        _onDefeatAnimationCompleted = onComplete;
        CameraAnimator.Enabled = true;
        CameraAnimator.SetTrigger(DefeatTrigger);
        CameraRotation.Transform.LocalRotateTo(Quaternion.Identity, LevelViewSeconds)
            .SetLink(this)
            .OnComplete(() => CameraRotation.SetRotation(0f));
    }

    public void PlayRecoverAnimation(Action? completion)
    {
        _onRecoverCompletion = completion;
        CameraAnimator.SetTrigger(RecoverTrigger);
    }

    /// <summary>Back to the standing pose at once, without the rise.</summary>
    public void StopAnimator()
    {
        CameraAnimator.ResetTrigger(DefeatTrigger);
        CameraAnimator.ResetTrigger(RecoverTrigger);
        CameraAnimator.Enabled = false;
        Rig.LocalPosition = _startPosition;
        Rig.LocalRotation = _startRotation;
    }

    public void OnDefeatAnimationCompleted() =>
        Tween.DelayedCall(DefeatPopoverDelay, () => _onDefeatAnimationCompleted?.Invoke()).SetRealTime().SetLink(this);

    public void OnRecover()
    {
        _onRecoverCompletion?.Invoke();
        CameraAnimator.Enabled = false;
    }

    public void OnAnimationEvent(PlayerCameraEvent animationEvent)
    {
        switch (animationEvent)
        {
            case PlayerCameraEvent.DefeatCompleted:
                OnDefeatAnimationCompleted();
                break;
            case PlayerCameraEvent.Recovered:
                OnRecover();
                break;
        }
    }

    protected override void Awake()
    {
        _startPosition = Rig.LocalPosition;
        _startRotation = Rig.LocalRotation;
        CameraAnimator.Enabled = false;
    }
}
