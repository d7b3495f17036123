using Turnkey.Engine.Text;
using Turnkey.Engine.Timing;

namespace Turnkey.Content.Screens;

/// <summary>The interface's two faces, a semi-bold for running text and an extra-bold for titles, installed once a process.</summary>
public static class UiFonts
{
    private const string RegularResource = "Turnkey.Content.Fonts.Regular.ttf";
    private const string BoldResource = "Turnkey.Content.Fonts.Bold.ttf";
    private static readonly Lock Gate = new();

    /// <summary>How long measuring the faces took, in milliseconds, the first time.</summary>
    public static double MeasureMilliseconds { get; private set; }

    /// <summary>Measures the faces and installs them, unless that was done before in this process.</summary>
    public static void Install()
    {
        lock (Gate)
        {
            if (Fonts.IsInstalled)
            {
                return;
            }

            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            var faces = FontAtlasBuilder.Build(("Open Sans SemiBold", Read(RegularResource)), ("Open Sans ExtraBold", Read(BoldResource)));
            Fonts.Install(faces[0], faces[1]);
            MeasureMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            if (!Application.IsHeadless)
            {
                // A window will draw text in its first frame: paint the atlas while the scene loads.
                faces[0].Atlas.PaintInBackground();
            }
        }
    }

    private static byte[] Read(string resource)
    {
        using var stream = typeof(UiFonts).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The typeface {resource} is not embedded");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
