using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Basalt.Utils;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Timing;

namespace Gantrel.Performance;

/// <summary>
/// Facts about the machine, the engine build, the display, the running game and the graphics device, in named
/// categories of titled rows, rendered as coloured aligned text for the developer panel. Display and run-time rows
/// are read again at each render; the rest are read once when the service is made.
/// </summary>
public sealed class StandardSystemInformationService
{
    public const string EngineName = "Turnkey";
    public const string NotFoundFormat = "[SystemInformationService] Category not found: {0}";

    private const int TitleGap = 3;
    private const long BytesPerMegabyte = 1L << 20;
    private const string NotNumbered = "-1";

    private static readonly (string Member, string Title)[] ManifestTitles =
    [
        ("scmCommitId", "Commit"),
        ("scmBranch", "Branch"),
        ("cloudBuildTargetName", "Build Target"),
        ("buildStartTime", "Build Date"),
    ];

    private static readonly string[] GraphicsFeatureTitles =
    [
        "UV Starts at top", "Shader Level", "Multi Threaded", "Hidden Service Removal (GPU)",
        "Uniform Array Indexing (Fragment Shaders)", "Shadows", "Raw Depth Sampling (Shadows)", "Motion Vectors",
        "Cubemaps", "Image Effects", "3D Textures", "2D Array Textures", "3D Render Textures", "Cubemap Array Textures",
        "Copy Texture Support", "Compute Shaders", "Instancing", "Hardware Quad Topology", "32-bit index buffer",
        "Sparse Textures", "Render Target Count", "Separated Render Targets Blend", "Multisampled Textures",
        "Texture Wrap Mirror Once", "Reversed Z Buffer",
    ];

    private readonly Dictionary<string, List<InfoEntry>> info = [];
    private readonly List<string> order = [];
    private double levelStart;

    public StandardSystemInformationService()
    {
        levelStart = Time.UnscaledTime;
        if (EngineLoop.Current is { } loop)
        {
            loop.Scenes.SceneLoaded += _ => levelStart = Time.UnscaledTime;
        }

        CreateDefaultSet();
    }

    public IReadOnlyList<string> GetCategories() => order;

    public IReadOnlyList<InfoEntry> GetInfo(string category)
    {
        if (info.TryGetValue(category, out var entries))
        {
            return entries;
        }

        Log.Error(string.Format(CultureInfo.InvariantCulture, NotFoundFormat, category));
        return [];
    }

    public string GetDefaultSetString(string category, string nameColor, char tickChar, char crossChar)
    {
        if (!info.TryGetValue(category, out var entries))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, NotFoundFormat, category));
            return "";
        }

        return InfoBlockToString(entries, nameColor, tickChar, crossChar);
    }

    /// <summary>Each row as its coloured title and colon, padded to line up, then its value; rows apart by newlines.</summary>
    public static string InfoBlockToString(IReadOnlyList<InfoEntry> entries, string nameColor, char tickChar, char crossChar)
    {
        var longest = 0;
        foreach (var entry in entries)
        {
            longest = Math.Max(longest, entry.Title.Length);
        }

        var text = new StringBuilder();
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (i > 0)
            {
                text.Append('\n');
            }

            text.Append("<color=").Append(nameColor).Append('>').Append(entry.Title).Append(": </color>");
            text.Append(' ', longest - entry.Title.Length + TitleGap);
            var value = entry.Value;
            if (value is bool flag)
            {
                text.Append(flag ? tickChar : crossChar);
            }
            else if (value is not null)
            {
                text.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
            }
        }

        return text.ToString();
    }

    /// <summary>Every category's rows, read now; private rows only when asked.</summary>
    public Dictionary<string, Dictionary<string, object?>> CreateReport(bool includePrivate)
    {
        var report = new Dictionary<string, Dictionary<string, object?>>();
        foreach (var category in order)
        {
            var rows = new Dictionary<string, object?>();
            foreach (var entry in info[category])
            {
                if (includePrivate || !entry.IsPrivate)
                {
                    rows[entry.Title] = entry.Value;
                }
            }

            report[category] = rows;
        }

        return report;
    }

    /// <summary>Five live rows of what the renderer drew last, from the performance sampler's counters.</summary>
    public static IReadOnlyList<InfoEntry> GetStatisticsSet() =>
    [
        InfoEntry.Create("Static Batches Count", () => Render()?.Batches?.CurrentValue ?? 0L),
        InfoEntry.Create("Vertices Count", () => Render()?.Vertices?.CurrentValue ?? 0L),
        InfoEntry.Create("Draw Calls Count", () => Render()?.DrawCalls?.CurrentValue ?? 0L),
        InfoEntry.Create("Shadow Casters Count", () => Render()?.ShadowCaster?.CurrentValue ?? 0L),
        InfoEntry.Create("SetPass Calls Count", () => Render()?.SetPassCalls?.CurrentValue ?? 0L),
    ];

    /// <summary>The titles a build manifest's members get: the known ones renamed, the rest with a capital first letter.</summary>
    public static string ManifestTitle(string member)
    {
        foreach (var (known, title) in ManifestTitles)
        {
            if (known == member)
            {
                return title;
            }
        }

        return member.Length == 0 ? member : char.ToUpperInvariant(member[0]) + member[1..];
    }

    /// <summary>The rows of a manifest text; none when it is not a JSON object.</summary>
    public static List<InfoEntry>? ReadManifest(string? manifest)
    {
        if (string.IsNullOrWhiteSpace(manifest))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(manifest);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            var rows = new List<InfoEntry>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.Null)
                {
                    var text = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString() : member.Value.GetRawText();
                    rows.Add(InfoEntry.Create(ManifestTitle(member.Name), text));
                }
            }

            return rows;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static RenderMetrics? Render() => PerformanceAnalytics.Instance?.RenderMetrics;

    private void Add(string category, List<InfoEntry> entries)
    {
        order.Add(category);
        info[category] = entries;
    }

    private void CreateDefaultSet()
    {
        var memory = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte;
        Add("System",
        [
            InfoEntry.Create("Operating System", RuntimeInformation.OSDescription),
            InfoEntry.Create("Device Name", Environment.MachineName, isPrivate: true),
            InfoEntry.Create("Device Type", DeviceFacts.DeviceType),
            InfoEntry.Create("Device Model", RuntimeInformation.OSArchitecture.ToString()),
            InfoEntry.Create("CPU Type", RuntimeInformation.ProcessArchitecture.ToString()),
            InfoEntry.Create("CPU Count", Environment.ProcessorCount),
            InfoEntry.Create("System Memory", FileUtility.GetBytesReadable(memory * BytesPerMegabyte)),
        ]);

        if (DeviceFacts.BatteryStatus is { } status && status != DeviceFacts.Unknown)
        {
            Add("Battery", [InfoEntry.Create("Status", status), InfoEntry.Create("Battery Level", DeviceFacts.BatteryLevel)]);
        }

        Add(EngineName,
        [
            InfoEntry.Create("Version", typeof(EngineLoop).Assembly.GetName().Version?.ToString() ?? DeviceFacts.Unknown),
            InfoEntry.Create("Debug", IsDebugBuild()),
            InfoEntry.Create(EngineName + " Pro", false),
            InfoEntry.Create("System Language", CultureInfo.CurrentUICulture.EnglishName),
            InfoEntry.Create("Platform", PlatformName()),
            InfoEntry.Create("Install Mode", "Standalone"),
            InfoEntry.Create("Sandbox", "NotSandboxed"),

            // Whether the scripts were compiled ahead of time, which a just-in-time runtime says plainly.
            InfoEntry.Create("Native AOT", RuntimeFeature.IsDynamicCodeCompiled ? "No" : "Yes"),
            InfoEntry.Create("Application Version", Application.Version),
        ]);

        Add("Display",
        [
            InfoEntry.Create("Resolution", () => Screen.Width.ToString(CultureInfo.InvariantCulture) + "x" + Screen.Height.ToString(CultureInfo.InvariantCulture)),
            InfoEntry.Create("DPI", () => Screen.Dpi),
            InfoEntry.Create("Fullscreen", () => DeviceFacts.IsFullscreen),
            InfoEntry.Create("Fullscreen Mode", () => DeviceFacts.FullscreenMode),
            InfoEntry.Create("Orientation", () => DeviceFacts.Orientation),
        ]);

        Add("Runtime",
        [
            InfoEntry.Create("Play Time", () => (float)Time.UnscaledTime),
            InfoEntry.Create("Level Play Time", () => (float)(Time.UnscaledTime - levelStart)),
            InfoEntry.Create("Current Level", () => string.Format(CultureInfo.InvariantCulture, "{0} (Index: {1})", EngineLoop.Current?.Scenes.Active.Name ?? "", NotNumbered)),
            InfoEntry.Create("Quality Level", "Default (0)"),
        ]);

        if (ReadManifest(DeviceFacts.BuildManifest) is { } build)
        {
            Add("Build", build);
        }

        Add("Features",
        [
            InfoEntry.Create("Location", false),
            InfoEntry.Create("Accelerometer", false),
            InfoEntry.Create("Gyroscope", false),
            InfoEntry.Create("Vibration", false),
            InfoEntry.Create("Audio", !Application.IsHeadless),
        ]);

        Add("Graphics - Device",
        [
            InfoEntry.Create("Device Name", DeviceFacts.GraphicsDeviceName),
            InfoEntry.Create("Device Vendor", DeviceFacts.GraphicsDeviceVendor),
            InfoEntry.Create("Device Version", DeviceFacts.GraphicsDeviceVersion),
            InfoEntry.Create("Graphics Memory", FileUtility.GetBytesReadable(DeviceFacts.GraphicsMemoryMegabytes * BytesPerMegabyte)),
            InfoEntry.Create("Max Tex Size", DeviceFacts.MaxTextureSize),
        ]);

        Add("Graphics - Features",
            [.. GraphicsFeatureTitles.Select(t => InfoEntry.Create(t, DeviceFacts.GraphicsFeatures.GetValueOrDefault(t) ?? DeviceFacts.Unknown))]);
    }

    private static bool IsDebugBuild()
    {
#if DEBUG
        return true;
#else
        return false;
#endif
    }

    private static string PlatformName() =>
        OperatingSystem.IsWindows() ? "WindowsPlayer" : OperatingSystem.IsMacOS() ? "OSXPlayer" : OperatingSystem.IsLinux() ? "LinuxPlayer" : "Other";
}
