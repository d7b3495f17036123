/*
 * Maps hand triggers to the strings that drive the animator, through one frozen table and an
 * extension method that reads it. HandAnimator calls ToAnimatorName twice for each trigger it
 * plays: first for the new trigger, to log and set it, then for the previous one, to reset it. A
 * trigger missing from the table throws at the first call, before the stored completion, the event
 * handler or the animator has changed. The strings play no part in deciding whether an animation
 * has ended, since that check compares the enum values.
 */
using System.Collections.Frozen;

namespace Turnkey.Game.Player.Hands;

/// <summary>
/// The name each hand trigger carries in the hands' animator, as a parameter and as its state. The names are kept
/// exactly as the animator knows them, odd ones included ("Press_Bucket_Mop", "Press_Paper_Medicine").
/// </summary>
public static class HandAnimatorTriggerNames
{
    /// <summary>
    /// The names can't be worked out from the enum members, so a new trigger needs its own entry.
    /// HandsMoving is "Hands_Running", and CleanUpTool is "Bucket-Mop" after Give, Idle, Run, Take
    /// and Throw but "Bucket_Mop" after Press; PaperOrMedicine likewise loses its "Toilet-" only
    /// after Press. The indexer form of the initializer accepts a repeated key and keeps the last
    /// value, so a copied line whose key was left unchanged replaces that trigger's name without an
    /// error. The table is built once and can't be altered after freezing.
    /// </summary>
    public static readonly FrozenDictionary<HandAnimatorTrigger, string> ByTrigger = new Dictionary<HandAnimatorTrigger, string>
    {
        [HandAnimatorTrigger.ButtonPress] = "Hands_Button-Press",
        [HandAnimatorTrigger.FillTray] = "Fill_Tray",
        [HandAnimatorTrigger.GiveBall] = "Give_Ball",
        [HandAnimatorTrigger.GiveBook] = "Give_Book",
        [HandAnimatorTrigger.GiveCleanUpTool] = "Give_Bucket-Mop",
        [HandAnimatorTrigger.GiveCloth] = "Give_Cloth",
        [HandAnimatorTrigger.GiveGuitar] = "Give_Guitar",
        [HandAnimatorTrigger.GivePaperOrMedicine] = "Give_Toilet-Paper_Medicine",
        [HandAnimatorTrigger.GiveTray] = "Give_Tray",
        [HandAnimatorTrigger.HandsDown] = "Hands_Down",
        [HandAnimatorTrigger.HandsIdle] = "Hands_Idle",
        [HandAnimatorTrigger.HandsMoving] = "Hands_Running",
        [HandAnimatorTrigger.HandsUp] = "Hands_Up",
        [HandAnimatorTrigger.HideBit] = "Hide_Bit",
        [HandAnimatorTrigger.Hit2Bit] = "Hit-2_Bit",
        [HandAnimatorTrigger.HitBit] = "Hit_Bit",
        [HandAnimatorTrigger.IdleBall] = "Idle_Ball",
        [HandAnimatorTrigger.IdleBit] = "Idle_Bit",
        [HandAnimatorTrigger.IdleBook] = "Idle_Book",
        [HandAnimatorTrigger.IdleCleanUpTool] = "Idle_Bucket-Mop",
        [HandAnimatorTrigger.IdleCloth] = "Idle_Cloth",
        [HandAnimatorTrigger.IdleGuitar] = "Idle_Guitar",
        [HandAnimatorTrigger.IdlePaperOrMedicine] = "Idle_Toilet-Paper_Medicine",
        [HandAnimatorTrigger.IdleTray] = "Idle_Tray",
        [HandAnimatorTrigger.LeverDown] = "Hands_Lever-Down",
        [HandAnimatorTrigger.LeverUp] = "Hands_Lever-Up",
        [HandAnimatorTrigger.RunBall] = "Run_Ball",
        [HandAnimatorTrigger.RunBit] = "Run_Bit",
        [HandAnimatorTrigger.RunBook] = "Run_Book",
        [HandAnimatorTrigger.RunCleanUpTool] = "Run_Bucket-Mop",
        [HandAnimatorTrigger.RunCloth] = "Run_Cloth",
        [HandAnimatorTrigger.RunGuitar] = "Run_Guitar",
        [HandAnimatorTrigger.RunPaperOrMedicine] = "Run_Toilet-Paper_Medicine",
        [HandAnimatorTrigger.RunTray] = "Run_Tray",
        [HandAnimatorTrigger.TakeBall] = "Take_Ball",
        [HandAnimatorTrigger.TakeBit] = "Take_Bit",
        [HandAnimatorTrigger.TakeBook] = "Take_Book",
        [HandAnimatorTrigger.TakeCleanUpTool] = "Take_Bucket-Mop",
        [HandAnimatorTrigger.TakeCloth] = "Take_Cloth",
        [HandAnimatorTrigger.TakeGuitar] = "Take_Guitar",
        [HandAnimatorTrigger.TakePaperOrMedicine] = "Take_Toilet-Paper_Medicine",
        [HandAnimatorTrigger.TakeTray] = "Take_Tray",
        [HandAnimatorTrigger.ThrowBall] = "Throw_Ball",
        [HandAnimatorTrigger.ThrowBook] = "Throw_Book",
        [HandAnimatorTrigger.ThrowCleanUpTool] = "Throw_Bucket-Mop",
        [HandAnimatorTrigger.ThrowCloth] = "Throw_Cloth",
        [HandAnimatorTrigger.ThrowGuitar] = "Throw_Guitar",
        [HandAnimatorTrigger.ThrowPaperOrMedicine] = "Throw_Toilet-Paper_Medicine",
        [HandAnimatorTrigger.ThrowTray] = "Throw_Tray",
        [HandAnimatorTrigger.PressBall] = "Press_Ball",
        [HandAnimatorTrigger.PressBook] = "Press_Book",
        [HandAnimatorTrigger.PressCleanUpTool] = "Press_Bucket_Mop",
        [HandAnimatorTrigger.PressCloth] = "Press_Cloth",
        [HandAnimatorTrigger.PressGuitar] = "Press_Guitar",
        [HandAnimatorTrigger.PressPaperOrMedicine] = "Press_Paper_Medicine",
        [HandAnimatorTrigger.PressTray] = "Press_Tray",
        [HandAnimatorTrigger.CantApplied] = "Cant_Applied",
    }.ToFrozenDictionary();

    /// <summary>The animator name of <paramref name="trigger"/>; a value outside the table has none.</summary>
    public static string ToAnimatorName(this HandAnimatorTrigger trigger) =>
        ByTrigger.TryGetValue(trigger, out var name) ? name : throw new ArgumentOutOfRangeException(nameof(trigger), trigger, "This hand trigger has no animator name");
}
