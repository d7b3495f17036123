using Gantrel.Logs;
using Turnkey.Engine.UI;

namespace Gantrel.DevPanel;

/// <summary>The "Logs" section's log window: the kit's log view, hosted in a tall row of the panel.</summary>
public sealed class LogsPanelWidget : Widget
{
    public required LogsWidget Logs { get; init; }

    /// <summary>Where the log window is drawn.</summary>
    public required RectTransform Host { get; init; }

    public LogsWindowView? View { get; private set; }

    public static LogsPanelWidget? Create(DevMenu devMenu, string? label = null, GroupWidget? group = null)
    {
        var widget = devMenu.AddWidget<LogsPanelWidget>(label);
        if (widget is not null)
        {
            group?.AddNestedWidget(widget);
        }

        return widget;
    }

    public override void Initialize(Section section)
    {
        base.Initialize(section);
        Logs.Initialize();
    }

    /// <summary>The window is built the first time its tab shows: the log view finds its parts among the live objects.</summary>
    protected override void Start() => View ??= LogsWindowView.Build(Host, Logs);
}
