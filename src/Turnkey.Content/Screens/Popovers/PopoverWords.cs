/*
 * Pairs a single table name with one key for each phrase, so screens share these references and
 * ask for the text itself only when they build.
 */
using Turnkey.Engine.Localization;

namespace Turnkey.Content.Screens.Popovers;

/// <summary>The wording of the loading screen, the ad break and the lobby.</summary>
public static class PopoverWords
{
    /// <summary>
    /// Each entry below is looked up in this table, so its name and the keys must match the
    /// localization data.
    /// </summary>
    private const string Table = "Popovers";

    public static readonly LocalizedString GameName = new(Table, "gameName");
    public static readonly LocalizedString Loading = new(Table, "loading");
    public static readonly LocalizedString AdBreakTitle = new(Table, "adBreakTitle");
    public static readonly LocalizedString AdBreakLine = new(Table, "adBreakLine");
    public static readonly LocalizedString AdBreakReward = new(Table, "adBreakReward");
    public static readonly LocalizedString Continue = new(Table, "continue");
    public static readonly LocalizedString LobbyPlay = new(Table, "lobbyPlay");
    public static readonly LocalizedString LobbyTargets = new(Table, "lobbyTargets");
    public static readonly LocalizedString TargetProgress = new(Table, "targetProgress");
}
