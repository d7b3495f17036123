/*
 * Names each text by a table and a key, so the screens hold no wording of their own. A screen
 * calls GetLocalizedString on an entry when it needs the text, as PurchaseHudScreen does for its
 * button.
 */
using Turnkey.Engine.Localization;

namespace Turnkey.Content.Screens.Purchase;

/// <summary>The wording of the purchase's screens, the targets popover and their buttons.</summary>
public static class PurchaseWords
{
    /// <summary>
    /// Table names must match the localisation data, as must the keys below. The key "title" occurs
    /// in two tables, so only the table tells those entries apart.
    /// </summary>
    private const string PurchaseTable = "Purchase";
    private const string TargetsTable = "Targets";
    private const string CommonTable = "UI";

    public static readonly LocalizedString PopoverTitle = new(PurchaseTable, "title");
    public static readonly LocalizedString BuildQuestion = new(PurchaseTable, "buildQuestion");
    public static readonly LocalizedString NotEnoughMoney = new(PurchaseTable, "notEnoughMoney");
    public static readonly LocalizedString KeysHint = new(PurchaseTable, "keysHint");
    public static readonly LocalizedString DeclineKeyHint = new(PurchaseTable, "declineKeyHint");
    public static readonly LocalizedString Built = new(PurchaseTable, "built");
    /// <summary>
    /// Yes and No come from the common table, apart from the purchase's own wording.
    /// </summary>
    public static readonly LocalizedString Yes = new(CommonTable, "yes");
    public static readonly LocalizedString No = new(CommonTable, "no");

    public static readonly LocalizedString TargetsTitle = new(TargetsTable, "title");
    public static readonly LocalizedString TargetsButton = new(TargetsTable, "button");
    public static readonly LocalizedString ReleasedPrisoners = new(TargetsTable, "releasedPrisoners");
    public static readonly LocalizedString AllPrisonLevels = new(TargetsTable, "allPrisonLevels");
}
