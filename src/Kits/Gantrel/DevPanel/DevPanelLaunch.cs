using Basalt.Services;

namespace Gantrel.DevPanel;

/// <summary>
/// Launches the developer panel for a developer build. A desktop has no multi-touch, so unless settings were
/// provided, the launched panel also opens while Q and E are held.
/// </summary>
public static class DevPanelLaunch
{
    /// <summary>
    /// Provides the desktop's panel settings unless some were provided already, and the options service games
    /// register their testers' actions with. Call it before the start-up services run: the first read of the
    /// settings keeps what it finds.
    /// </summary>
    public static void PrepareSettings()
    {
        Options.DebugOptionsService.Provide();
        if (SettingsResources.Load(nameof(DevMenuSettings)) is null)
        {
            SettingsResources.Provide(new DevMenuSettings { UseLegacyInputKeys = true });
        }
    }

    public static DevMenu? Launch()
    {
        PrepareSettings();
        return DevMenu.LaunchFromTemplate();
    }
}
