/*
 * Turns a held object into the trigger for one hand move by finding its KindTriggers row by type
 * and reading one column. A kind without a row, or null, ends in an ArgumentException instead of a
 * default trigger, so callers must deal with empty hands first.
 */
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Pickables;

namespace Turnkey.Game.Player.Hands;

/// <summary>
/// Which hand animation goes with the kind of object in the hands. Gloves and parcels are held like a book and
/// bandages like paper; the baton has only its own idle and moving loops.
/// </summary>
public static class PickableObjectTriggerExtensions
{
    public static HandAnimatorTrigger GetTakeTrigger(this PickableObject? obj) =>
        Row(obj)?.Take ?? throw Missing("take", obj);

    public static HandAnimatorTrigger GetGiveTrigger(this PickableObject? obj) =>
        Row(obj)?.Give ?? throw Missing("give", obj);

    public static HandAnimatorTrigger GetThrowTrigger(this PickableObject? obj) =>
        Row(obj)?.Throw ?? throw Missing("throw", obj);

    /// <summary>
    /// The baton is tested before the lookup because Row has no arm for it and would lead to the
    /// throw.
    /// </summary>
    public static HandAnimatorTrigger GetIdleTrigger(this PickableObject? obj) =>
        obj is Bit ? HandAnimatorTrigger.IdleBit : Row(obj)?.Idle ?? throw Missing("idle", obj);

    public static HandAnimatorTrigger GetRunTrigger(this PickableObject? obj) =>
        obj is Bit ? HandAnimatorTrigger.RunBit : Row(obj)?.Run ?? throw Missing("moving", obj);

    public static HandAnimatorTrigger GetPressTrigger(this PickableObject? obj) =>
        Row(obj)?.Press ?? throw Missing("press", obj);

    /// <summary>
    /// A new pickable kind needs an arm here; without one, Food for example, it falls to null and
    /// the getters throw.
    /// </summary>
    private static KindTriggers? Row(PickableObject? obj) => obj switch
    {
        Ball => KindTriggers.Ball,
        Guitar => KindTriggers.Guitar,
        Book => KindTriggers.Book,
        Paper => KindTriggers.PaperOrMedicine,
        Medical => KindTriggers.PaperOrMedicine,
        CleanUpTools => KindTriggers.CleanUpTool,
        Clothes => KindTriggers.Cloth,
        Tray => KindTriggers.Tray,
        BoxingGloves => KindTriggers.Book,
        Bandages => KindTriggers.PaperOrMedicine,
        Parcel => KindTriggers.Book,
        _ => null,
    };

    /// <summary>
    /// Builds the exception for the caller to throw; a null object reads as "no" in the message.
    /// </summary>
    private static ArgumentException Missing(string what, PickableObject? obj) =>
        new($"No {what} trigger specified for {obj?.ToString() ?? "no"} object type", nameof(obj));
}
