namespace Gantrel.DevPanel.Widgets;

/// <summary>A line of heading text in a section.</summary>
public sealed class HeaderWidget : Widget
{
    public static HeaderWidget? Create(DevMenu devMenu, string? label = null, GroupWidget? group = null)
    {
        var widget = devMenu.AddWidget<HeaderWidget>(label);
        if (widget is not null)
        {
            group?.AddNestedWidget(widget);
        }

        return widget;
    }
}
