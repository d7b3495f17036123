using System.Runtime.InteropServices;

namespace Turnkey.Desktop.Platform;

/// <summary>
/// Checks that a graphical display can be opened before the window is made: the window library ends the
/// whole process when it has none, so the host asks first and explains.
/// </summary>
public static class DisplayProbe
{
    private const string X11Library = "libX11.so.6";

    /// <summary>Why no window can be opened, or null when one can.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
            return string.IsNullOrWhiteSpace(wayland)
                ? "none was found (DISPLAY is not set)"
                : "only a Wayland display was found and DISPLAY is not set (the game needs X11 or XWayland)";
        }

        return CanOpenX11(display);
    }

    private static unsafe string? CanOpenX11(string display)
    {
        if (!NativeLibrary.TryLoad(X11Library, out var library))
        {
            return $"{X11Library} could not be loaded";
        }

        try
        {
            var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(library, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
            var connection = open(0);
            if (connection == 0)
            {
                return $"the X server at DISPLAY={display} could not be opened";
            }

            close(connection);
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return $"{X11Library} lacks XOpenDisplay";
        }
    }
}
