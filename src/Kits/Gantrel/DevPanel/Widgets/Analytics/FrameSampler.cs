/*
 * Stores frame durations in a ring buffer that the averages, copies and statistics all read. Each
 * Update passes the unscaled frame time to Sample, which does nothing while inactive; otherwise it
 * writes the slot, moves the indices and only then raises UpdateFinished, so a handler already
 * sees the new frame. Durations stay in seconds throughout and become milliseconds only in the
 * statistics text. The device report is built separately from runtime and screen values and needs
 * no samples.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Gantrel.DevPanel.Other;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;

namespace Gantrel.DevPanel.Widgets.Analytics;

/// <summary>
/// The panel's own performance sampler: while active, it keeps the real duration of the last frames and reports
/// after each one. It stands in for the game's performance service, which the panel does not depend on.
/// </summary>
public sealed class FrameSampler : Component, IPerformanceFeed
{
    public const int KeptFrames = 120;
    private const string NameColor = "#BCBCBC";
    private const float MillisecondsPerSecond = 1000f;
    private const long BytesPerMegabyte = 1024L * 1024L;

    private static readonly string[] Categories = ["Device", "Screen", "Memory"];

    private readonly float[] frameTimes = new float[KeptFrames];
    private Action? updateFinished;
    /// <summary>
    /// The slot the next frame goes into; once the buffer is full, it is also the oldest kept
    /// frame.
    /// </summary>
    private int next;
    /// <summary>
    /// Filled slots, from 0 up to KeptFrames. Writing starts at slot 0, so slots 0 to count - 1
    /// hold real samples even before the buffer has wrapped.
    /// </summary>
    private int count;

    public event Action? UpdateFinished
    {
        add => Subscription.Add(ref updateFinished, value);
        remove => Subscription.Remove(ref updateFinished, value);
    }

    public bool IsActive { get; private set; }

    public float AverageFrameTime
    {
        get
        {
            if (count == 0)
            {
                return 0f;
            }

            var sum = 0f;
            for (var i = 0; i < count; i++)
            {
                sum += frameTimes[i];
            }

            return sum / count;
        }
    }

    public IReadOnlyList<string> InfoCategories => Categories;

    /// <summary>
    /// Only flips the flag: frames kept before a pause stay in the buffer and still count towards
    /// the average until new ones overwrite them.
    /// </summary>
    public void SetActive(bool active) => IsActive = active;

    /// <summary>Keeps one frame's duration and reports it; the host calls this once a frame.</summary>
    public void Sample(float seconds)
    {
        if (!IsActive)
        {
            return;
        }

        frameTimes[next] = seconds;
        next = (next + 1) % KeptFrames;
        count = Math.Min(count + 1, KeptFrames);
        updateFinished?.Invoke();
    }

    public int CopyFrameTimes(float[] into)
    {
        var n = Math.Min(count, into.Length);
        // Steps back n slots from the write position, so a short target array gets the newest
        // frames. Adding KeptFrames keeps the left side of % from going negative: with next = 5
        // and n = 10 the start is 115, and the loop reads 115 to 119, then 0 to 4.
        var start = (next - n + KeptFrames) % KeptFrames;
        for (var i = 0; i < n; i++)
        {
            into[i] = frameTimes[(start + i) % KeptFrames];
        }

        return n;
    }

    public string Statistics()
    {
        var worst = 0f;
        // Starts at the largest float so that any sample replaces it; with no samples it would
        // remain, which is why the lines below print "-" when count is 0.
        var best = float.MaxValue;
        for (var i = 0; i < count; i++)
        {
            worst = MathF.Max(worst, frameTimes[i]);
            best = MathF.Min(best, frameTimes[i]);
        }

        var text = new StringBuilder();
        Line(text, "Frames kept", count.ToString(CultureInfo.InvariantCulture));
        Line(text, "Average frame", Milliseconds(AverageFrameTime));
        Line(text, "Fastest frame", count == 0 ? "-" : Milliseconds(best));
        Line(text, "Slowest frame", count == 0 ? "-" : Milliseconds(worst));
        Line(text, "Time scale", Time.TimeScale.ToString("0.##", CultureInfo.InvariantCulture));
        Line(text, "Scene objects", (EngineLoop.Current?.Scenes.Active.Roots.Count ?? 0).ToString(CultureInfo.InvariantCulture));
        return text.ToString().TrimEnd();
    }

    public string InfoText(string category)
    {
        var text = new StringBuilder();
        // These labels must match the entries of Categories exactly; a name listed there without a
        // case here ends in the default line.
        switch (category)
        {
            case "Device":
                Line(text, "System", RuntimeInformation.OSDescription);
                Line(text, "Processors", Environment.ProcessorCount.ToString(CultureInfo.InvariantCulture));
                Line(text, "Runtime", RuntimeInformation.FrameworkDescription);
                Line(text, "64-bit", Environment.Is64BitProcess ? "\u2713" : "\u00D7");
                break;
            case "Screen":
                Line(text, "Size", Screen.Width.ToString(CultureInfo.InvariantCulture) + " x " + Screen.Height.ToString(CultureInfo.InvariantCulture));
                Line(text, "Dots per inch", Screen.Dpi.ToString("0", CultureInfo.InvariantCulture));
                break;
            case "Memory":
                Line(text, "System memory", SystemMemoryMegabytes().ToString(CultureInfo.InvariantCulture) + " MB");
                Line(text, "Managed heap", (GC.GetTotalMemory(false) / BytesPerMegabyte).ToString(CultureInfo.InvariantCulture) + " MB");
                break;
            default:
                Line(text, "Unknown category", category);
                break;
        }

        return text.ToString().TrimEnd();
    }

    /// <summary>The memory the process may use, in megabytes, as the runtime reports it.</summary>
    public static long SystemMemoryMegabytes() => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte;

    protected override void Update() => Sample(Time.UnscaledDeltaTime);

    private static string Milliseconds(float seconds) =>
        (seconds * MillisecondsPerSecond).ToString("0.0", CultureInfo.InvariantCulture) + " ms";

    /// <summary>
    /// Ends each entry with a newline; Statistics and InfoText trim the last one.
    /// </summary>
    private static void Line(StringBuilder text, string name, string value) =>
        text.Append("<color=").Append(NameColor).Append('>').Append(name).Append(":</color> ").Append(value).Append('\n');
}
