/*
 * Turns values of any type into invariant-culture text and shows them in an input field. Nothing
 * refreshes by itself: the text changes only through SetValue or RedrawUsingDataSource.
 */
using System.Globalization;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.UI.Widgets;

namespace Gantrel.DevPanel.Widgets.Analytics;

/// <summary>One value shown as text, set directly or read from a data source on request.</summary>
public sealed class NumericMetricWidget : Widget
{
    private Func<string>? dataSource;

    public required InputField InputField { get; init; }

    public string Text => InputField.Text;

    public static NumericMetricWidget? Create(DevMenu devMenu, string? label = null, GroupWidget? group = null)
    {
        var widget = devMenu.AddWidget<NumericMetricWidget>(label);
        if (widget is not null)
        {
            group?.AddNestedWidget(widget);
        }

        return widget;
    }

    public static NumericMetricWidget? Create<T>(DevMenu devMenu, string? label, GroupWidget? group, Func<T>? dataSource = null)
    {
        var widget = Create(devMenu, label, group);
        if (widget is not null && dataSource is not null)
        {
            widget.SetDataSource(dataSource);
        }

        return widget;
    }

    /// <summary>
    /// Only a float is cut to two decimals, so 3.14159f gives "3.14" and 2f gives "2"; a double
    /// keeps its own digits. Null gives an empty string.
    /// </summary>
    public static string PrepareValue<T>(T value) =>
        value is float f ? f.ToString("0.##", CultureInfo.InvariantCulture) : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public void SetValue<T>(T value) => InputField.Text = PrepareValue(value);

    /// <summary>
    /// Wraps the typed source in a function returning text, so one field serves every T. The source
    /// is not called here but anew on each redraw.
    /// </summary>
    public void SetDataSource<T>(Func<T> source) => dataSource = () => PrepareValue(source());

    public void RedrawUsingDataSource()
    {
        if (dataSource is null)
        {
            Log.Warning("You have to set the data source before using RedrawUsingDataSource method. (" + Name + ")");
            return;
        }

        InputField.Text = dataSource();
    }
}
