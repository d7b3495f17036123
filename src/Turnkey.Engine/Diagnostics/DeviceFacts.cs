namespace Turnkey.Engine.Diagnostics;

/// <summary>
/// What the host knows of the machine beyond what the runtime tells: the window's mode, the graphics device and
/// its features, a battery. Values the host does not set read as unknown; the system report shows them so.
/// </summary>
public static class DeviceFacts
{
    public const string Unknown = "Unknown";

    static DeviceFacts() => Hosting.EngineStatics.Register(Reset);

    public static string DeviceType { get; set; } = "Desktop";

    public static bool IsFullscreen { get; set; }

    public static string FullscreenMode { get; set; } = "Windowed";

    public static string Orientation { get; set; } = "Landscape";

    public static string GraphicsDeviceName { get; set; } = Unknown;

    public static string GraphicsDeviceVendor { get; set; } = Unknown;

    public static string GraphicsDeviceVersion { get; set; } = Unknown;

    /// <summary>Megabytes of graphics memory; 0 when not known.</summary>
    public static int GraphicsMemoryMegabytes { get; set; }

    /// <summary>The largest texture side in pixels; 0 when not known.</summary>
    public static int MaxTextureSize { get; set; }

    /// <summary>The battery's state by name (Charging, Discharging, NotCharging, Full); none without a battery.</summary>
    public static string? BatteryStatus { get; set; }

    /// <summary>The battery's charge, 0 to 1.</summary>
    public static float BatteryLevel { get; set; }

    /// <summary>The graphics features the host reported, by the report's titles.</summary>
    public static Dictionary<string, object> GraphicsFeatures { get; } = [];

    /// <summary>The part of the screen clear of cut-outs, in pixels from the bottom left; none means the whole screen.</summary>
    public static UI.Rect? SafeArea { get; set; }

    /// <summary>The build service's manifest, a JSON object, when the app carries one.</summary>
    public static string? BuildManifest { get; set; }

    private static void Reset()
    {
        IsFullscreen = false;
        FullscreenMode = "Windowed";
        BatteryStatus = null;
        GraphicsFeatures.Clear();
        BuildManifest = null;
        SafeArea = null;
    }
}
