using Turnkey.Engine.Diagnostics;

namespace Halvane.StandIns;

/// <summary>
/// The stand-in of the system's link handler: the game opens no browser and no store, so a followed link is
/// only written to the event log and the game's log, where a developer can see which link it was.
/// </summary>
public static class LocalUrlHandler
{
    public const string Service = "Links";

    public static void Open(string url)
    {
        if (string.IsNullOrEmpty(url))
        {
            return;
        }

        Log.Info($"[Halvane] A link was followed: {url}");
        var settings = Services.HalvaneResources.LoadSettings()?.StandIns ?? new StandInSettings();
        LocalEventLog.Write(Service, "open_url", new Dictionary<string, object?> { ["url"] = url }, settings);
    }
}
