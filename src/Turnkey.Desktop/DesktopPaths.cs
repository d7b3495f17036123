namespace Turnkey.Desktop;

/// <summary>Where the game keeps its saves and preferences on this computer.</summary>
public static class DesktopPaths
{
    /// <summary>
    /// The user's data folder for the game: $XDG_DATA_HOME/Turnkey or ~/.local/share/Turnkey on Linux, the
    /// roaming application data folder elsewhere.
    /// </summary>
    public static string DefaultDataDirectory(string productName)
    {
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            {
                return Path.Combine(xdg, productName);
            }

            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", productName);
        }

        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), productName);
    }
}
