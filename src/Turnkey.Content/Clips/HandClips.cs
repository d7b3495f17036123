using Turnkey.Engine.Animation;
using Turnkey.Engine.Tweening;
using Turnkey.Game.Player.Hands;

namespace Turnkey.Content.Clips;

/// <summary>
/// The movements of the guard's hands. Each action raises its effect at the frame where the hands meet the thing
/// (the grab, the hand-over, the release, the press, the hit) and reports its own end as it finishes.
/// </summary>
public static class HandClips
{
    public const float BreathSeconds = 3.2f;

    /// <summary>One stride of each foot, as the guard's head bob steps at a walk.</summary>
    public const float StrideSeconds = 1f;

    public static Clip Idle(Pose held) => Clip.Loop(BreathSeconds, $"Idle {held.Name}")
        .Key(0f, held)
        .Key(BreathSeconds / 2f, held.With(HandPoses.BreatheIn));

    public static Clip Moving(Pose held) => Clip.Loop(StrideSeconds, $"Moving {held.Name}")
        .Key(0f, held.With(HandPoses.StepRight))
        .Key(StrideSeconds * 0.25f, held.With(HandPoses.StepPassing))
        .Key(StrideSeconds * 0.5f, held.With(HandPoses.StepLeft))
        .Key(StrideSeconds * 0.75f, held.With(HandPoses.StepPassing));

    /// <summary>Reach out, close on the thing (it is picked up then), and bring it back in.</summary>
    public static Clip Take(HandAnimatorTrigger trigger, Pose held, Pose reach, Pose grab) => Clip.Once(0.75f, trigger.ToString())
        .Key(0f, HandPoses.Ready)
        .Key(0.28f, reach, Ease.OutCubic)
        .Key(0.36f, grab, Ease.InQuad).Raise(HandAnimationEvent.PickUpObject)
        .Key(0.75f, held)
        .RaiseAtEnd(trigger);

    /// <summary>Push the held thing out; it changes hands at full reach.</summary>
    public static Clip Give(HandAnimatorTrigger trigger, Pose held, Pose offered) => Clip.Once(0.7f, trigger.ToString())
        .Key(0f, held)
        .Key(0.32f, offered, Ease.OutCubic).Raise(HandAnimationEvent.GiveObject)
        .Key(0.42f, offered)
        .Key(0.7f, HandPoses.Ready)
        .RaiseAtEnd(trigger);

    /// <summary>Draw back, then snap forward; the thing leaves the hand as the arm passes the front.</summary>
    public static Clip Throw(HandAnimatorTrigger trigger, Pose held, Pose wound, Pose released) => Clip.Once(0.65f, trigger.ToString())
        .Key(0f, held)
        .Key(0.22f, wound, Ease.OutQuad)
        .Key(0.36f, released).Raise(HandAnimationEvent.Throw)
        .Key(0.65f, HandPoses.Ready)
        .RaiseAtEnd(trigger);

    /// <summary>A flat hand out to the button and pressed home; the button goes at the push.</summary>
    public static Clip Press(HandAnimatorTrigger trigger, Pose held, Pose ready, Pose home) => Clip.Once(0.6f, trigger.ToString())
        .Key(0f, held)
        .Key(0.2f, held.With(ready), Ease.OutCubic)
        .Key(0.3f, held.With(home), Ease.InQuad).Raise(HandAnimationEvent.Interact)
        .Key(0.6f, held)
        .RaiseAtEnd(trigger);

    /// <summary>Grip the lever's handle and pull it through; it moves at the end of the pull.</summary>
    public static Clip Lever(HandAnimatorTrigger trigger, Pose from, Pose to) => Clip.Once(0.85f, trigger.ToString())
        .Key(0f, HandPoses.Ready)
        .Key(0.25f, from, Ease.OutCubic)
        .Key(0.6f, to, Ease.InOutQuad).Raise(HandAnimationEvent.Interact)
        .Key(0.85f, HandPoses.Ready)
        .RaiseAtEnd(trigger);

    public static Clip FillTray() => Clip.Once(0.5f, nameof(FillTray))
        .Key(0f, HandPoses.HoldTwo)
        .Key(0.2f, HandPoses.TrayDip, Ease.OutQuad).Raise(HandAnimationEvent.FillTray)
        .Key(0.5f, HandPoses.HoldTwo, Ease.OutBack)
        .RaiseAtEnd(HandAnimatorTrigger.FillTray);

    public static Clip HandsDown() => Clip.Once(0.35f, nameof(HandsDown))
        .Key(0f, HandPoses.Ready)
        .Key(0.35f, HandPoses.Down, Ease.InQuad)
        .RaiseAtEnd(HandAnimatorTrigger.HandsDown);

    public static Clip HandsUp() => Clip.Once(0.45f, nameof(HandsUp))
        .Key(0f, HandPoses.Down)
        .Key(0.45f, HandPoses.Ready, Ease.OutBack)
        .RaiseAtEnd(HandAnimatorTrigger.HandsUp);

    /// <summary>From below the view the fist comes up with the baton; it is in the hand before it shows.</summary>
    public static Clip TakeBaton() => Clip.Once(0.55f, nameof(TakeBaton))
        .Key(0f, HandPoses.DownWithBaton)
        .Raise(0.05f, HandAnimationEvent.ReadyToTakeBit)
        .Key(0.45f, HandPoses.BatonReady, Ease.OutBack)
        .Key(0.55f, HandPoses.BatonReady)
        .RaiseAtEnd(HandAnimatorTrigger.TakeBit);

    public static Clip HideBaton() => Clip.Once(0.4f, nameof(HideBaton))
        .Key(0f, HandPoses.BatonReady)
        .Key(0.4f, HandPoses.DownWithBaton, Ease.InQuad)
        .RaiseAtEnd(HandAnimatorTrigger.HideBit);

    /// <summary>An overhead chop: up and back, then down and across; the blow lands at the bottom of the arc.</summary>
    public static Clip BatonHit() => Clip.Once(0.55f, nameof(BatonHit))
        .Key(0f, HandPoses.BatonReady)
        .Key(0.17f, HandPoses.BatonRaised, Ease.OutQuad)
        .Key(0.29f, HandPoses.BatonStruck, Ease.InSine).Raise(HandAnimationEvent.Attack)
        .Key(0.55f, HandPoses.BatonReady, Ease.InOutSine)
        .RaiseAtEnd(HandAnimatorTrigger.HitBit);

    /// <summary>The backhand that ends a run of chops, swung from the left across to the right.</summary>
    public static Clip BatonBackhand() => Clip.Once(0.6f, nameof(BatonBackhand))
        .Key(0f, HandPoses.BatonReady)
        .Key(0.2f, HandPoses.BackhandWound, Ease.OutQuad)
        .Key(0.32f, HandPoses.BackhandStruck, Ease.InSine).Raise(HandAnimationEvent.Attack)
        .Key(0.6f, HandPoses.BatonReady)
        .RaiseAtEnd(HandAnimatorTrigger.Hit2Bit);

    /// <summary>Palms up, a little shake: that cannot be done.</summary>
    public static Clip CannotDo() => Clip.Once(0.6f, nameof(CannotDo))
        .Key(0f, HandPoses.Ready)
        .Key(0.14f, HandPoses.ShrugOut, Ease.OutQuad)
        .Key(0.26f, HandPoses.ShrugIn)
        .Key(0.38f, HandPoses.ShrugOut)
        .Key(0.6f, HandPoses.Ready)
        .RaiseAtEnd(HandAnimatorTrigger.CantApplied);
}
