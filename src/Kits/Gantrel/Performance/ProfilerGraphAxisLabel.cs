using System.Globalization;
using System.Numerics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Gantrel.Performance;

/// <summary>
/// The label of a reference line of the profiler graph: "16ms (60FPS)". A new value waits for the sampler's next
/// update and the text changes only when the value does.
/// </summary>
public sealed class ProfilerGraphAxisLabel : Component
{
    public const string Format = "{0}ms ({1}FPS)";

    private const float LabelGap = 10f;
    private const float MillisecondsPerSecond = 1000f;

    private float? queuedFrameTime;
    private bool subscribed;

    public required Text Text { get; init; }

    public float prevFrameTime { get; private set; } = float.NaN;

    public float yPosition { get; private set; } = float.NaN;

    public RectTransform? CachedTransform { get; private set; }

    /// <summary>The text a line at <paramref name="frameTime"/> seconds shows.</summary>
    public static string Describe(float frameTime) => string.Format(
        CultureInfo.InvariantCulture,
        Format,
        MathF.Floor(frameTime * MillisecondsPerSecond),
        Math.Round(1f / frameTime, MidpointRounding.ToEven));

    public void SetValue(float frameTime, float y)
    {
        if (frameTime == prevFrameTime && y == yPosition)
        {
            return;
        }

        queuedFrameTime = frameTime;
        yPosition = y;
    }

    protected override void Awake()
    {
        CachedTransform = GameObject.GetComponent<RectTransform>();
        if (!subscribed)
        {
            subscribed = true;
            PerformanceAnalytics.OnUpdateFinished += OnAnalyticsUpdated;
        }
    }

    protected override void OnDestroy() => PerformanceAnalytics.OnUpdateFinished -= OnAnalyticsUpdated;

    private void OnAnalyticsUpdated()
    {
        if (queuedFrameTime is not { } frameTime)
        {
            return;
        }

        queuedFrameTime = null;
        prevFrameTime = frameTime;
        Text.Value = Describe(frameTime);
        if (CachedTransform is { } rect)
        {
            rect.AnchoredPosition = new Vector2((rect.Rect.Width / 2) + LabelGap, yPosition);
        }
    }
}
