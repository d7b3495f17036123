/*
 * Gives the hand animator a table of seven ways to hold things, each row joining a one- or
 * two-handed grip to its six hand triggers. HandAnimations.Build walks the table once and makes
 * two loops and four actions from each row. The grip flag picks the resting pose here, and the
 * reach, offer and throw poses there.
 */
using Turnkey.Engine.Animation;
using Turnkey.Game.Player.Hands;

namespace Turnkey.Content.Clips;

/// <summary>One way of holding things, with the hand triggers of the kinds held that way.</summary>
public sealed record HeldThing(
    string Name,
    bool TwoHanded,
    HandAnimatorTrigger Take,
    HandAnimatorTrigger Give,
    HandAnimatorTrigger Throw,
    HandAnimatorTrigger Idle,
    HandAnimatorTrigger Run,
    HandAnimatorTrigger Press)
{
    /// <summary>
    /// Computed on each read, so creating the table below does not touch HandPoses; the pose is
    /// looked up when the hand animator is built.
    /// </summary>
    public Pose Hold => TwoHanded ? HandPoses.HoldTwo : HandPoses.HoldOne;

    /// <summary>
    /// The six triggers in a row share one type, so a swapped pair still compiles: keep the order
    /// take, give, throw, idle, run, press.
    /// </summary>
    public static IReadOnlyList<HeldThing> All { get; } =
    [
        new("Ball", false, HandAnimatorTrigger.TakeBall, HandAnimatorTrigger.GiveBall, HandAnimatorTrigger.ThrowBall, HandAnimatorTrigger.IdleBall, HandAnimatorTrigger.RunBall, HandAnimatorTrigger.PressBall),
        new("Book", false, HandAnimatorTrigger.TakeBook, HandAnimatorTrigger.GiveBook, HandAnimatorTrigger.ThrowBook, HandAnimatorTrigger.IdleBook, HandAnimatorTrigger.RunBook, HandAnimatorTrigger.PressBook),
        new("Paper or Medicine", false, HandAnimatorTrigger.TakePaperOrMedicine, HandAnimatorTrigger.GivePaperOrMedicine, HandAnimatorTrigger.ThrowPaperOrMedicine, HandAnimatorTrigger.IdlePaperOrMedicine, HandAnimatorTrigger.RunPaperOrMedicine, HandAnimatorTrigger.PressPaperOrMedicine),
        new("Cloth", false, HandAnimatorTrigger.TakeCloth, HandAnimatorTrigger.GiveCloth, HandAnimatorTrigger.ThrowCloth, HandAnimatorTrigger.IdleCloth, HandAnimatorTrigger.RunCloth, HandAnimatorTrigger.PressCloth),
        new("Guitar", true, HandAnimatorTrigger.TakeGuitar, HandAnimatorTrigger.GiveGuitar, HandAnimatorTrigger.ThrowGuitar, HandAnimatorTrigger.IdleGuitar, HandAnimatorTrigger.RunGuitar, HandAnimatorTrigger.PressGuitar),
        new("Bucket and Mop", true, HandAnimatorTrigger.TakeCleanUpTool, HandAnimatorTrigger.GiveCleanUpTool, HandAnimatorTrigger.ThrowCleanUpTool, HandAnimatorTrigger.IdleCleanUpTool, HandAnimatorTrigger.RunCleanUpTool, HandAnimatorTrigger.PressCleanUpTool),
        new("Tray", true, HandAnimatorTrigger.TakeTray, HandAnimatorTrigger.GiveTray, HandAnimatorTrigger.ThrowTray, HandAnimatorTrigger.IdleTray, HandAnimatorTrigger.RunTray, HandAnimatorTrigger.PressTray),
    ];
}
