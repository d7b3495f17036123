using Basalt.Services;

namespace Gantrel.DevPanel;

/// <summary>
/// Launches the developer panel for a developer build. A desktop has no multi-touch, so unless settings were
/// provided, the launched panel also opens while Q and E are held.
/// </summary>
public static class DevPanelLaunch
{
    public static DevMenu? Launch()
    {
        if (SettingsResources.Load(nameof(DevMenuSettings)) is null)
        {
            SettingsResources.Provide(new DevMenuSettings { UseLegacyInputKeys = true });
        }

        return DevMenu.LaunchFromTemplate();
    }
}
