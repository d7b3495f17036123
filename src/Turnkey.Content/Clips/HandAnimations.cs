using Turnkey.Engine.Animation;
using Turnkey.Content.People;
using Turnkey.Game.Player.Hands;

namespace Turnkey.Content.Clips;

/// <summary>
/// The animator of the guard's hands: one state for each hand trigger, named as the trigger, playing its clip and
/// cross-fading in. Actions settle into the idle of what the hands then hold; dropping the hands or putting the
/// baton away holds them out of view until the next trigger.
/// </summary>
public static class HandAnimations
{
    public const float ActionFade = 0.15f;
    public const float LoopFade = 0.25f;

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var hands = new AnimatorController("Guard Hands", HandsSkeleton.Skeleton);
        Loop(hands, HandAnimatorTrigger.HandsIdle, HandClips.Idle(HandPoses.Ready));
        Loop(hands, HandAnimatorTrigger.HandsMoving, HandClips.Moving(HandPoses.Ready));
        Loop(hands, HandAnimatorTrigger.IdleBit, HandClips.Idle(HandPoses.BatonReady));
        Loop(hands, HandAnimatorTrigger.RunBit, HandClips.Moving(HandPoses.BatonReady));

        foreach (var thing in HeldThing.All)
        {
            var hold = thing.Hold;
            Loop(hands, thing.Idle, HandClips.Idle(hold));
            Loop(hands, thing.Run, HandClips.Moving(hold));
            var (reach, grab) = thing.TwoHanded ? (HandPoses.ReachTwo, HandPoses.GrabTwo) : (HandPoses.Reach, HandPoses.Grab);
            Action(hands, thing.Take, HandClips.Take(thing.Take, hold, reach, grab), then: thing.Idle);
            var offered = thing.TwoHanded ? HandPoses.OfferTwo : HandPoses.OfferOne;
            Action(hands, thing.Give, HandClips.Give(thing.Give, hold, offered), then: HandAnimatorTrigger.HandsIdle);
            var (wound, released) = thing.TwoHanded ? (HandPoses.WindUpTwo, HandPoses.ReleaseTwo) : (HandPoses.WindUp, HandPoses.Release);
            Action(hands, thing.Throw, HandClips.Throw(thing.Throw, hold, wound, released), then: HandAnimatorTrigger.HandsIdle);

            // The right hand is full, so the left one presses.
            Action(hands, thing.Press, HandClips.Press(thing.Press, hold, HandPoses.LeftPressReady, HandPoses.LeftPressHome), then: thing.Idle);
        }

        Action(hands, HandAnimatorTrigger.ButtonPress, HandClips.Press(HandAnimatorTrigger.ButtonPress, HandPoses.Ready, HandPoses.PressReady, HandPoses.PressHome), then: HandAnimatorTrigger.HandsIdle);
        Action(hands, HandAnimatorTrigger.LeverDown, HandClips.Lever(HandAnimatorTrigger.LeverDown, HandPoses.LeverHigh, HandPoses.LeverLow), then: HandAnimatorTrigger.HandsIdle);
        Action(hands, HandAnimatorTrigger.LeverUp, HandClips.Lever(HandAnimatorTrigger.LeverUp, HandPoses.LeverLow, HandPoses.LeverHigh), then: HandAnimatorTrigger.HandsIdle);
        Action(hands, HandAnimatorTrigger.FillTray, HandClips.FillTray(), then: HandAnimatorTrigger.IdleTray);
        Action(hands, HandAnimatorTrigger.HandsDown, HandClips.HandsDown(), then: null);
        Action(hands, HandAnimatorTrigger.HandsUp, HandClips.HandsUp(), then: HandAnimatorTrigger.HandsIdle);
        Action(hands, HandAnimatorTrigger.TakeBit, HandClips.TakeBaton(), then: HandAnimatorTrigger.IdleBit);
        Action(hands, HandAnimatorTrigger.HideBit, HandClips.HideBaton(), then: null);
        Action(hands, HandAnimatorTrigger.HitBit, HandClips.BatonHit(), then: HandAnimatorTrigger.IdleBit);
        Action(hands, HandAnimatorTrigger.Hit2Bit, HandClips.BatonBackhand(), then: HandAnimatorTrigger.IdleBit);
        Action(hands, HandAnimatorTrigger.CantApplied, HandClips.CannotDo(), then: HandAnimatorTrigger.HandsIdle);
        return hands;
    }

    private static void Loop(AnimatorController hands, HandAnimatorTrigger trigger, Clip clip) =>
        hands.TriggeredState(trigger.ToAnimatorName(), clip, LoopFade);

    /// <summary>Adds an action and, for one that settles into a loop, links its end to that loop.</summary>
    private static void Action(AnimatorController hands, HandAnimatorTrigger trigger, Clip clip, HandAnimatorTrigger? then)
    {
        var name = trigger.ToAnimatorName();
        hands.TriggeredState(name, clip, ActionFade);
        if (then is { } next)
        {
            hands.Then(name, next.ToAnimatorName(), LoopFade);
        }
    }
}
