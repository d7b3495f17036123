/*
 * Polls the feed instead of subscribing to its event: Start looks up the feed on the parent
 * DevMenu, and Update calls Refresh once real time has passed nextUpdate. With no feed found, the
 * text stays untouched.
 */
using System.Globalization;
using Turnkey.Engine.Timing;
using UiText = Turnkey.Engine.UI.Text;

namespace Gantrel.DevPanel.Widgets.Analytics;

/// <summary>The frame rate as text in a section, refreshed once a second from the panel's frame sampler.</summary>
public sealed class FramesChartWidget : Widget
{
    private float nextUpdate;
    private IPerformanceFeed? frameDataProvider;

    public required UiText TextFps { get; init; }

    public float UpdateFrequency { get; set; } = 1f;

    public static FramesChartWidget? Create(DevMenu devMenu, string? label = null, GroupWidget? group = null)
    {
        var widget = devMenu.AddWidget<FramesChartWidget>(label);
        if (widget is not null)
        {
            group?.AddNestedWidget(widget);
        }

        return widget;
    }

    /// <summary>
    /// Does not check the time itself, so a direct call writes the text at once and also postpones
    /// the next automatic refresh by UpdateFrequency seconds.
    /// </summary>
    public void Refresh()
    {
        if (frameDataProvider is null)
        {
            return;
        }

        TextFps.Value = FramesText.Fps(frameDataProvider.AverageFrameTime);
        nextUpdate = Time.RealNow + UpdateFrequency;
    }

    protected override void Start() => frameDataProvider = GameObject.GetComponentInParent<DevMenu>()?.Performance;

    protected override void Update()
    {
        if (Time.RealNow > nextUpdate)
        {
            Refresh();
        }
    }
}
