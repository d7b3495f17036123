using System.Globalization;
using Gantrel.DevPanel.Other;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.UI;
using UiText = Turnkey.Engine.UI.Text;

namespace Gantrel.DevPanel.Widgets.Analytics;

/// <summary>
/// A line-and-point chart of a series of numbers, painted into one square texture that the widget keeps and
/// repaints on each request, with the minimum, middle and maximum of the series on its value axis and the latest
/// value beside it.
/// </summary>
public sealed class ChartWidget : Widget
{
    public const int TextureLength = 512;
    private const string AxisFormat = "###,###,###,###,###,##0.##";
    private const string NoSourceWarning = "You have to set the data source before using RedrawUsingDataSource method.";

    private byte[]? canvas;
    private Texture? texture;
    private Func<float[]?>? dataSource;

    public enum DrawMode
    {
        Both = 0,
        Height = 1,
        Width = 2,
    }

    public required Image RawImage { get; init; }

    public required UiText MaxValue { get; init; }

    public required UiText MidValue { get; init; }

    public required UiText MinValue { get; init; }

    /// <summary>Shows the last value of the series as it came in, before normalising.</summary>
    public UiText? CurrentValue { get; init; }

    public DrawMode Mode { get; set; } = DrawMode.Both;

    public Color32 PointColor { get; set; } = new(255, 235, 4);

    public Color32 LineColor { get; set; } = new(255, 0, 0);

    public float LineWidth { get; set; } = 0.005f;

    public float PointRadius { get; set; } = 0.02f;

    public float Smoothness { get; set; } = 0.3f;

    /// <summary>The chart's picture; none until the first drawing.</summary>
    public Texture? Texture => texture;

    /// <summary>How many times a picture was painted.</summary>
    public int DrawCount { get; private set; }

    /// <summary>The series as last drawn, normalised.</summary>
    public float[] LastPoints { get; private set; } = [];

    public static ChartWidget? Create(DevMenu devMenu, string? label = null, GroupWidget? group = null)
    {
        var widget = devMenu.AddWidget<ChartWidget>(label);
        if (widget is not null)
        {
            group?.AddNestedWidget(widget);
        }

        return widget;
    }

    public static ChartWidget? Create(DevMenu devMenu, string? label, Func<float[]?>? dataSource, GroupWidget? group = null) =>
        WithSource(Create(devMenu, label, group), w => w.SetDataSource(dataSource));

    public static ChartWidget? Create(DevMenu devMenu, string? label, Func<int[]?>? dataSource, GroupWidget? group = null) =>
        WithSource(Create(devMenu, label, group), w => w.SetDataSource(dataSource));

    public static ChartWidget? Create(DevMenu devMenu, string? label, Func<long[]?>? dataSource, GroupWidget? group = null) =>
        WithSource(Create(devMenu, label, group), w => w.SetDataSource(dataSource));

    public void SetDataSource(Func<float[]?>? source) => dataSource = source is null ? null : () => PreparePoints(source());

    public void SetDataSource(Func<int[]?>? source) => dataSource = source is null ? null : () => PreparePoints(source());

    public void SetDataSource(Func<long[]?>? source) => dataSource = source is null ? null : () => PreparePoints(source());

    public void RedrawUsingDataSource()
    {
        if (dataSource is null)
        {
            Log.Warning(NoSourceWarning + " (" + Name + ")");
            return;
        }

        DrawChart(dataSource());
    }

    public void DrawPoints(float[]? points) => DrawChart(PreparePoints(points));

    public void DrawPoints(int[]? points) => DrawChart(PreparePoints(points));

    public void DrawPoints(long[]? points) => DrawChart(PreparePoints(points));

    public float[]? PreparePoints(float[]? points) => NormalizeData(points);

    public float[]? PreparePoints(int[]? points) => points is null ? null : NormalizeData([.. points.Select(p => (float)p)]);

    public float[]? PreparePoints(long[]? points) => points is null ? null : NormalizeData([.. points.Select(p => (float)p)]);

    /// <summary>Scales the values in place to 0..1 (NaN read as 0) and shows the axis labels; a flat series gets a range of 1.</summary>
    public float[]? NormalizeData(float[]? data)
    {
        if (data is null || data.Length == 0)
        {
            return data;
        }

        var min = float.MaxValue;
        var max = float.MinValue;
        for (var i = data.Length - 1; i >= 0; i--)
        {
            if (float.IsNaN(data[i]))
            {
                data[i] = 0f;
            }

            min = MathF.Min(min, data[i]);
            max = MathF.Max(max, data[i]);
        }

        if (CurrentValue is not null)
        {
            CurrentValue.Value = "now " + Format(data[^1]);
        }

        float range;
        if (min == max)
        {
            max = min + 1f;
            range = 1f;
        }
        else
        {
            range = max - min;
        }

        MinValue.Value = Format(min);
        MidValue.Value = Format(min + (range / 2f));
        MaxValue.Value = Format(max);
        for (var i = 0; i < data.Length; i++)
        {
            data[i] = (data[i] - min) / range;
        }

        return data;
    }

    /// <summary>Paints the normalised points into the widget's one texture and shows it; none or empty changes nothing.</summary>
    public void DrawChart(float[]? points)
    {
        if (points is null || points.Length == 0)
        {
            return;
        }

        canvas ??= new byte[TextureLength * TextureLength * 4];
        var shown = RawImage.RectTransform.Rect;
        var aspect = shown.Height > 0f ? shown.Width / shown.Height : 1f;
        ChartPainter.Paint(canvas, TextureLength, points, Mode, new ChartStyle(PointColor, LineColor, LineWidth, PointRadius, Smoothness), aspect);
        // The texture keeps the canvas as its own pixels, so a repaint only tells the host to upload them again.
        if (texture is null)
        {
            texture = new Texture("Chart " + ID, TextureLength, TextureLength, canvas);
            RawImage.Sprite = new Sprite(texture.Name, texture);
        }
        else
        {
            texture.Repaint(canvas);
        }

        RawImage.Color = Color32.White;
        LastPoints = points;
        DrawCount++;
    }

    private static string Format(float value) => value.ToString(AxisFormat, CultureInfo.InvariantCulture);

    private static ChartWidget? WithSource(ChartWidget? widget, Action<ChartWidget> set)
    {
        if (widget is not null)
        {
            set(widget);
        }

        return widget;
    }
}
