using Gantrel.DevPanel.Other;
using Gantrel.Performance;
using Turnkey.Engine.Scenes;

namespace Gantrel.DevPanel.Widgets.Analytics;

/// <summary>The analytics section's view of the game's performance service, its frame timer and its device report.</summary>
public sealed class PerformanceFeed : IPerformanceFeed
{
    private const string NameColor = "#BCBCBC";
    private const char Tick = '\u2713';
    private const char Cross = '\u00D7';
    private const int FramesSpanningPause = 2;

    private readonly PerformanceAnalytics analytics;
    private readonly IFrameDataProvider frames;
    private readonly StandardSystemInformationService report = new();
    private Action? updateFinished;
    private int sampledSinceResume;

    public PerformanceFeed(PerformanceAnalytics analytics)
    {
        this.analytics = analytics;
        frames = analytics.GetFrameDataProvider();
        PerformanceAnalytics.OnUpdateFinished += () =>
        {
            sampledSinceResume++;
            updateFinished?.Invoke();
        };
    }

    public event Action? UpdateFinished
    {
        add => Subscription.Add(ref updateFinished, value);
        remove => Subscription.Remove(ref updateFinished, value);
    }

    public bool IsActive => analytics.Exists() && analytics.GameObject.ActiveSelf;

    public float AverageFrameTime => frames.AverageFrameTime;

    public IReadOnlyList<string> InfoCategories => report.GetCategories();

    public void SetActive(bool active)
    {
        if (active && !IsActive)
        {
            sampledSinceResume = 0;
        }

        PerformanceAnalytics.SetActive(active);
    }

    public int CopyFrameTimes(float[] into)
    {
        var buffer = frames.FrameBuffer;
        // The first frame timed after a pause spans the pause, so it and the frames before it are left out; the
        // timer closes a frame one notice after the sampler reports it, hence two.
        var n = Math.Min(Math.Min(buffer.Count, into.Length), Math.Max(0, sampledSinceResume - FramesSpanningPause));
        for (var i = 0; i < n; i++)
        {
            into[i] = (float)buffer[buffer.Count - n + i].FrameTime;
        }

        return n;
    }

    public string Statistics() =>
        StandardSystemInformationService.InfoBlockToString(StandardSystemInformationService.GetStatisticsSet(), NameColor, Tick, Cross);

    public string InfoText(string category) => report.GetDefaultSetString(category, NameColor, Tick, Cross);
}
