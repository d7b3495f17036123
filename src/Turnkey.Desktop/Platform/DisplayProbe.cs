using System.Runtime.InteropServices;

namespace Turnkey.Desktop.Platform;

/// <summary>
/// Checks that a graphical display can be opened before the window is made: the window library ends the
/// whole process when it has none, so the host asks first and explains. The probe's own connection stays open
/// until the window is up, because a virtual X server resets when its last client leaves and would refuse the
/// window in that moment.
/// </summary>
public sealed unsafe class DisplayProbe : IDisposable
{
    private const string X11Library = "libX11.so.6";

    private readonly delegate* unmanaged<nint, int> close;
    private nint connection;

    private DisplayProbe(string? problem, nint connection, delegate* unmanaged<nint, int> close)
    {
        Problem = problem;
        this.connection = connection;
        this.close = close;
    }

    /// <summary>Why no window can be opened, or null when one can.</summary>
    public string? Problem { get; }

    public static DisplayProbe Check()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new DisplayProbe(null, 0, null);
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
            return new DisplayProbe(
                string.IsNullOrWhiteSpace(wayland)
                    ? "none was found (DISPLAY is not set)"
                    : "only a Wayland display was found and DISPLAY is not set (the game needs X11 or XWayland)",
                0,
                null);
        }

        return OpenX11(display);
    }

    private static DisplayProbe OpenX11(string display)
    {
        if (!NativeLibrary.TryLoad(X11Library, out var library))
        {
            return new DisplayProbe($"{X11Library} could not be loaded", 0, null);
        }

        try
        {
            var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(library, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
            var connection = open(0);
            return connection == 0
                ? new DisplayProbe($"the X server at DISPLAY={display} could not be opened", 0, null)
                : new DisplayProbe(null, connection, close);
        }
        catch (EntryPointNotFoundException)
        {
            return new DisplayProbe($"{X11Library} lacks XOpenDisplay", 0, null);
        }
    }

    /// <summary>Lets go of the probe's connection; call once the window is open.</summary>
    public void Dispose()
    {
        if (connection != 0)
        {
            close(connection);
            connection = 0;
        }
    }
}
