/*
 * Holds the wording as pairs of table and key, not as finished text. Each field is built once,
 * when the class is first used, and a screen turns it into a string itself by calling
 * GetLocalizedString, as the targets popover does for its button, or hands the pair on unresolved.
 * The class keeps no other state and needs no set-up call.
 */
using Turnkey.Engine.Localization;

namespace Turnkey.Content.Screens.Progress;

/// <summary>The wording of the guard's progress: the level, the day bar, the level-up and the day's end, the buildings and the prison.</summary>
public static class ProgressWords
{
    /// <summary>
    /// Every entry below looks itself up in this table, so a changed name has to match the
    /// localisation data or the whole set loses its text. Each key is its field's name with a
    /// lower-case first letter, such as levelUpTitle for LevelUpTitle.
    /// </summary>
    private const string Table = "Progress";

    public static readonly LocalizedString LevelUpTitle = new(Table, "levelUpTitle");
    public static readonly LocalizedString LevelUpSubtitle = new(Table, "levelUpSubtitle");
    public static readonly LocalizedString Level = new(Table, "level");
    public static readonly LocalizedString Claim = new(Table, "claim");
    public static readonly LocalizedString ClaimDouble = new(Table, "claimDouble");
    public static readonly LocalizedString ClaimPlain = new(Table, "claimPlain");

    public static readonly LocalizedString DayCompleteTitle = new(Table, "dayCompleteTitle");
    public static readonly LocalizedString DayCompleteSubtitle = new(Table, "dayCompleteSubtitle");
    public static readonly LocalizedString NextDay = new(Table, "nextDay");
    public static readonly LocalizedString TapToContinue = new(Table, "tapToContinue");
    public static readonly LocalizedString NotBuilt = new(Table, "notBuilt");
    public static readonly LocalizedString EmptyBed = new(Table, "emptyBed");
    public static readonly LocalizedString MinusOne = new(Table, "minusOne");

    public static readonly LocalizedString Day = new(Table, "day");
    public static readonly LocalizedString Night = new(Table, "night");

    public static readonly LocalizedString BuildingsButton = new(Table, "buildingsButton");
    public static readonly LocalizedString BuildingsTitle = new(Table, "buildingsTitle");
    public static readonly LocalizedString BuildingsHint = new(Table, "buildingsHint");
    public static readonly LocalizedString Built = new(Table, "built");
    public static readonly LocalizedString PrisonLevel = new(Table, "prisonLevel");

    /// <summary>
    /// Read outside the progress screens too: the targets popover puts it on the button that leads
    /// to the prison.
    /// </summary>
    public static readonly LocalizedString PrisonInfoTitle = new(Table, "prisonInfoTitle");
    public static readonly LocalizedString BuildingsTab = new(Table, "buildingsTab");
    public static readonly LocalizedString CellsTab = new(Table, "cellsTab");
    public static readonly LocalizedString InProgress = new(Table, "inProgress");
    public static readonly LocalizedString Close = new(Table, "close");
}
