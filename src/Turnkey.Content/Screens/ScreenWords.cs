/*
 * Pairs each phrase of the settings popover, the defeat popover and the HUD boxes with a string
 * table and a key in it. Nothing here holds display text: a LocalizedString becomes words through
 * GetLocalizedString, as the task screens do with theirs. The entries are built once, when the
 * class is first used, and are shared by whoever reads them.
 */
using Turnkey.Engine.Localization;

namespace Turnkey.Content.Screens;

/// <summary>The wording of the settings popover, the defeat popover and the HUD's small boxes.</summary>
public static class ScreenWords
{
    private const string SettingsTable = "Settings";
    private const string DefeatTable = "Defeat";
    private const string HudTable = "HUD";

    public static readonly LocalizedString SettingsTitle = new(SettingsTable, "title");
    public static readonly LocalizedString Sound = new(SettingsTable, "sound");
    public static readonly LocalizedString Music = new(SettingsTable, "music");
    public static readonly LocalizedString Sensitivity = new(SettingsTable, "sensitivity");
    public static readonly LocalizedString FrameRate = new(SettingsTable, "frameRate");
    public static readonly LocalizedString Fps30 = new(SettingsTable, "fps30");
    public static readonly LocalizedString Fps60 = new(SettingsTable, "fps60");
    public static readonly LocalizedString Restart = new(SettingsTable, "restart");

    public static readonly LocalizedString DefeatHeading = new(DefeatTable, "heading");
    public static readonly LocalizedString DefeatLine = new(DefeatTable, "line");
    public static readonly LocalizedString Recover = new(DefeatTable, "recover");
    public static readonly LocalizedString Defeat = new(DefeatTable, "defeat");

    /// <summary>
    /// The HUD keys have capitals and spaces where the other tables use camel case; a key is data,
    /// so keep it spelled as its table has it.
    /// </summary>
    public static readonly LocalizedString DaysLeft = new(HudTable, "Days Left");
    public static readonly LocalizedString PrisonLevel = new(HudTable, "Prison Level");
    public static readonly LocalizedString Reward = new(HudTable, "Reward");
}
