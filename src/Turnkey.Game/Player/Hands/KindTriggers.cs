/*
 * Groups hand animation triggers into shared, immutable rows, one row per way of holding.
 * PickableObjectTriggerExtensions picks a row by the object's type and reads the one trigger it
 * needs. The baton has no row here, because its idle and moving triggers are chosen there before
 * any row is looked up.
 */
namespace Turnkey.Game.Player.Hands;

/// <summary>The six hand animations of one way of holding things.</summary>
internal sealed record KindTriggers(
    HandAnimatorTrigger Take,
    HandAnimatorTrigger Give,
    HandAnimatorTrigger Throw,
    HandAnimatorTrigger Idle,
    HandAnimatorTrigger Run,
    HandAnimatorTrigger Press)
{
    /// <summary>
    /// Arguments are positional and share one type, so swapping two still compiles and plays the
    /// wrong move: the order is take, give, throw, idle, run, press.
    /// </summary>
    public static readonly KindTriggers Ball = new(HandAnimatorTrigger.TakeBall, HandAnimatorTrigger.GiveBall, HandAnimatorTrigger.ThrowBall, HandAnimatorTrigger.IdleBall, HandAnimatorTrigger.RunBall, HandAnimatorTrigger.PressBall);

    public static readonly KindTriggers Guitar = new(HandAnimatorTrigger.TakeGuitar, HandAnimatorTrigger.GiveGuitar, HandAnimatorTrigger.ThrowGuitar, HandAnimatorTrigger.IdleGuitar, HandAnimatorTrigger.RunGuitar, HandAnimatorTrigger.PressGuitar);

    /// <summary>
    /// Boxing gloves and parcels use this row too, so a change here alters three kinds of object.
    /// </summary>
    public static readonly KindTriggers Book = new(HandAnimatorTrigger.TakeBook, HandAnimatorTrigger.GiveBook, HandAnimatorTrigger.ThrowBook, HandAnimatorTrigger.IdleBook, HandAnimatorTrigger.RunBook, HandAnimatorTrigger.PressBook);

    /// <summary>
    /// Serves paper, medicine and bandages alike.
    /// </summary>
    public static readonly KindTriggers PaperOrMedicine = new(HandAnimatorTrigger.TakePaperOrMedicine, HandAnimatorTrigger.GivePaperOrMedicine, HandAnimatorTrigger.ThrowPaperOrMedicine, HandAnimatorTrigger.IdlePaperOrMedicine, HandAnimatorTrigger.RunPaperOrMedicine, HandAnimatorTrigger.PressPaperOrMedicine);

    public static readonly KindTriggers CleanUpTool = new(HandAnimatorTrigger.TakeCleanUpTool, HandAnimatorTrigger.GiveCleanUpTool, HandAnimatorTrigger.ThrowCleanUpTool, HandAnimatorTrigger.IdleCleanUpTool, HandAnimatorTrigger.RunCleanUpTool, HandAnimatorTrigger.PressCleanUpTool);

    public static readonly KindTriggers Cloth = new(HandAnimatorTrigger.TakeCloth, HandAnimatorTrigger.GiveCloth, HandAnimatorTrigger.ThrowCloth, HandAnimatorTrigger.IdleCloth, HandAnimatorTrigger.RunCloth, HandAnimatorTrigger.PressCloth);

    public static readonly KindTriggers Tray = new(HandAnimatorTrigger.TakeTray, HandAnimatorTrigger.GiveTray, HandAnimatorTrigger.ThrowTray, HandAnimatorTrigger.IdleTray, HandAnimatorTrigger.RunTray, HandAnimatorTrigger.PressTray);
}
