using System.Numerics;
using Basalt.Utils;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI;

namespace Gantrel.Performance;

/// <summary>
/// Draws the recent frames as stacked bars of update, render and other time, the newest on the right, with one or
/// two reference lines labelled in milliseconds and frames per second. It rebuilds its quads every frame from the
/// frame timer of the performance sampler and paints them into one picture shown on its canvas.
/// </summary>
public sealed class ProfilerGraphControl : Component
{
    public const int DATA_POINT_WIDTH = 20;
    public const int DATA_POINT_MARGIN = 6;
    public const int DATA_POINT_VERTICAL_MARGIN = 2;
    public const int LINE_COUNT = 3;
    public const string AxisLabelWarningFormat = "Not enough axis labels in pool ({0}/{1})";

    private const float MinimumBarHeight = 4f;
    private const byte AxisAlpha = 102;
    private const int PictureWidth = 512;
    private const int PictureHeight = 128;

    /// <summary>Frame times of the reference lines, shortest first.</summary>
    public static readonly float[] scaleSteps = [1f / 200, 1f / 160, 1f / 120, 1f / 100, 1f / 60, 1f / 30, 1f / 20, 1f / 10, 1f / 5];

    private readonly List<Vector2> vertices = [];
    private readonly List<Color32> colours = [];
    private readonly List<int> triangles = [];
    private Texture? picture;
    private byte[]? picturePixels;
    private List<ProfilerGraphAxisLabel>? axisLabels;
    private RectTransform? rect;

    public VerticalAlignments VerticalAlignment { get; set; } = VerticalAlignments.Bottom;

    public bool FloatingScale { get; set; }

    public bool TargetFpsUseApplication { get; set; }

    public bool DrawAxes { get; set; } = true;

    public int TargetFps { get; set; } = 60;

    public int VerticalPadding { get; set; } = 10;

    public float stepScale { get; set; } = 1.1f;

    /// <summary>One colour each for update, render and other time.</summary>
    public Color32[] LineColours { get; set; } = [new(90, 200, 120), new(90, 150, 230), new(230, 190, 80)];

    public float axisLineWidth { get; set; } = 2f;

    /// <summary>The timer it draws; the performance sampler's unless set before the graph starts.</summary>
    public IFrameDataProvider? frameDataProvider { get; set; }

    /// <summary>The quads of the last rebuild: four corners each, centred on the graph.</summary>
    public IReadOnlyList<Vector2> Vertices => vertices;

    public IReadOnlyList<Color32> Colours => colours;

    public IReadOnlyList<int> Triangles => triangles;

    /// <summary>The painted bars and lines; none before the first rebuild on a canvas.</summary>
    public Texture? Picture => picture;

    /// <summary>The graph's size; its rectangle's unless set (tests, or a graph drawn elsewhere).</summary>
    public Vector2? Size { get; set; }

    private Vector2 CurrentSize => Size ?? (rect ??= GameObject.GetComponent<RectTransform>())?.Rect.Size ?? Vector2.Zero;

    public int GetFrameBufferCurrentSize() => frameDataProvider?.FrameBuffer.Count ?? 0;

    public ProfilerFrame GetFrame(int index) => frameDataProvider!.FrameBuffer[index];

    /// <summary>How many bars fit across: the width over the bar pitch, rounded half to even.</summary>
    public int CalculateVisibleDataPointCount() => (int)Math.Round(CurrentSize.X / DATA_POINT_WIDTH, MidpointRounding.ToEven);

    /// <summary>The longest frame interval among the frames on show.</summary>
    public float CalculateMaxFrameTime()
    {
        var count = GetFrameBufferCurrentSize();
        var shown = Math.Min(CalculateVisibleDataPointCount(), count);
        var max = 0f;
        for (var i = count - shown; i < count; i++)
        {
            max = MathF.Max(max, (float)GetFrame(i).FrameTime);
        }

        return max;
    }

    public ProfilerGraphAxisLabel? GetAxisLabel(int index)
    {
        // A label destroyed since the last collection sends the graph looking again.
        if (axisLabels is null || EngineLoop.Current is null || axisLabels.Exists(static l => !l.Exists()))
        {
            axisLabels = GameObject.GetComponentsInChildren<ProfilerGraphAxisLabel>(includeInactive: true);
        }

        if (index < axisLabels.Count)
        {
            return axisLabels[index];
        }

        Log.Warning(Extensions.Format(AxisLabelWarningFormat, index, axisLabels.Count));
        return null;
    }

    /// <summary>Builds the quads of the frames on show and the reference lines.</summary>
    public void Rebuild()
    {
        vertices.Clear();
        colours.Clear();
        triangles.Clear();
        var (width, height) = (CurrentSize.X, CurrentSize.Y);
        var fps = TargetFps;
        if (EngineLoop.Current is not null && TargetFpsUseApplication && Application.TargetFrameRate >= 1)
        {
            fps = Application.TargetFrameRate;
        }

        var top = 1f / fps;
        var k = -1;
        if (!FloatingScale)
        {
            for (var i = 0; i < scaleSteps.Length; i++)
            {
                if (scaleSteps[i] < top)
                {
                    k = i;
                }
            }
        }
        else
        {
            var worst = CalculateMaxFrameTime();
            k = scaleSteps.Length - 1;
            for (var i = 0; i < scaleSteps.Length; i++)
            {
                if (worst < scaleSteps[i] * stepScale)
                {
                    k = i;
                    break;
                }
            }

            top = scaleSteps[k];
        }

        var verticalScale = (height - (2 * VerticalPadding)) / top;
        var shown = Math.Min(CalculateVisibleDataPointCount(), GetFrameBufferCurrentSize());
        var count = GetFrameBufferCurrentSize();
        for (var i = 0; i < shown; i++)
        {
            DrawDataPoint((width / 2) - (DATA_POINT_WIDTH * (i + 1)), verticalScale, GetFrame(count - 1 - i));
        }

        if (DrawAxes)
        {
            if (!FloatingScale)
            {
                DrawAxis(1f / fps, 1f / fps * verticalScale, GetAxisLabel(0));
                if (k >= 0)
                {
                    DrawAxis(scaleSteps[k], scaleSteps[k] * verticalScale, GetAxisLabel(1));
                }
            }
            else if (k >= 0)
            {
                DrawAxis(scaleSteps[k], scaleSteps[k] * verticalScale, GetAxisLabel(0));
                if (k >= 1)
                {
                    DrawAxis(scaleSteps[k - 1], scaleSteps[k - 1] * verticalScale, GetAxisLabel(1));
                }
            }
        }

        ShowQuads();
    }

    /// <summary>One frame's bar: its three times stacked, each left out when shorter than four units.</summary>
    public void DrawDataPoint(float xPosition, float verticalScale, ProfilerFrame frame)
    {
        var (width, height) = (CurrentSize.X, CurrentSize.Y);
        var right = MathF.Min(xPosition + DATA_POINT_WIDTH - DATA_POINT_MARGIN, width / 2);
        var left = MathF.Max(xPosition, -width / 2);
        var stacked = 0f;
        Span<double> times = [frame.UpdateTime, frame.RenderTime, frame.OtherTime];
        for (var i = 0; i < LINE_COUNT; i++)
        {
            var h = (float)times[i] * verticalScale;
            if (h.IsApproximatelyZero() || h < MinimumBarHeight)
            {
                continue;
            }

            var colour = i < LineColours.Length ? LineColours[i] : Color32.White;
            if (VerticalAlignment == VerticalAlignments.Bottom)
            {
                var y0 = (-height / 2) + DATA_POINT_VERTICAL_MARGIN + stacked;
                AddRect(new(left, y0), new(left, y0 + h - DATA_POINT_VERTICAL_MARGIN), new(right, y0 + h - DATA_POINT_VERTICAL_MARGIN), new(right, y0), colour);
            }
            else
            {
                var y1 = (height / 2) - DATA_POINT_VERTICAL_MARGIN - stacked;
                AddRect(new(left, y1), new(left, y1 - h + DATA_POINT_VERTICAL_MARGIN), new(right, y1 - h + DATA_POINT_VERTICAL_MARGIN), new(right, y1), colour);
            }

            stacked += h;
        }
    }

    /// <summary>A faint full-width line at <paramref name="yPosition"/> above the bottom, and its label.</summary>
    public void DrawAxis(float frameTime, float yPosition, ProfilerGraphAxisLabel? label)
    {
        var (width, height) = (CurrentSize.X, CurrentSize.Y);
        var y = yPosition - (height / 2);
        var colour = Color32.White.WithAlpha(AxisAlpha);
        AddRect(new(-width / 2, y - axisLineWidth), new(-width / 2, y + axisLineWidth), new(width / 2, y + axisLineWidth), new(width / 2, y - axisLineWidth), colour);
        label?.SetValue(frameTime, yPosition);
    }

    public void AddRect(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color32 colour)
    {
        var first = vertices.Count;
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        vertices.Add(d);
        for (var i = 0; i < 4; i++)
        {
            colours.Add(colour);
        }

        triangles.Add(first);
        triangles.Add(first + 1);
        triangles.Add(first + 2);
        triangles.Add(first + 2);
        triangles.Add(first + 3);
        triangles.Add(first);
    }

    protected override void Start() => frameDataProvider ??= PerformanceAnalytics.Instance?.GetFrameDataProvider();

    protected override void LateUpdate()
    {
        if (frameDataProvider is not null)
        {
            Rebuild();
        }
    }

    // Each quad is an axis-aligned rectangle, so all of them are painted into one picture of fixed size. Moving
    // or resizing an element per bar would lay the whole panel out again every frame; a repainted picture does not.
    private void ShowQuads()
    {
        var (width, height) = (CurrentSize.X, CurrentSize.Y);
        if (width <= 0f || height <= 0f || EnsurePicture() is not { } texture)
        {
            return;
        }

        var pixels = picturePixels!;
        pixels.AsSpan().Clear();
        var toColumns = PictureWidth / width;
        var toRows = PictureHeight / height;
        for (var i = 0; i + 3 < vertices.Count; i += 4)
        {
            var min = Vector2.Min(vertices[i], vertices[i + 2]);
            var max = Vector2.Max(vertices[i], vertices[i + 2]);
            FillRect(
                pixels,
                (int)MathF.Round((min.X + (width / 2)) * toColumns),
                (int)MathF.Round((max.X + (width / 2)) * toColumns),
                (int)MathF.Round(((height / 2) - max.Y) * toRows),
                (int)MathF.Round(((height / 2) - min.Y) * toRows),
                colours[i]);
        }

        texture.Repaint(pixels);
    }

    private Texture? EnsurePicture()
    {
        if (picture is not null)
        {
            return picture;
        }

        if (GameObject.GetComponent<RectTransform>() is not { } host)
        {
            return null;
        }

        picturePixels = new byte[PictureWidth * PictureHeight * 4];
        picture = new Texture("Frame Graph", PictureWidth, PictureHeight, picturePixels);
        // On the graph's own object the picture draws beneath the axis labels, which are its children.
        var bars = new Image { RaycastTarget = false, Sprite = new Sprite(picture.Name, picture), Color = Color32.White };
        if (host.GameObject.GetComponent<Graphic>() is null)
        {
            host.GameObject.Add(bars);
        }
        else
        {
            host.CreateChild("Bars").Stretch().GameObject.Add(bars);
        }

        return picture;
    }

    /// <summary>Straight-alpha "over" of one colour on the columns and rows given, clipped to the picture.</summary>
    private static void FillRect(byte[] pixels, int left, int right, int top, int bottom, Color32 colour)
    {
        left = Math.Max(0, left);
        right = Math.Min(PictureWidth, right);
        top = Math.Max(0, top);
        bottom = Math.Min(PictureHeight, Math.Max(bottom, top + 1));
        const float Full = byte.MaxValue;
        var alpha = colour.A / Full;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var at = ((y * PictureWidth) + x) * 4;
                var below = pixels[at + 3] / Full * (1f - alpha);
                var total = alpha + below;
                if (total <= 0f)
                {
                    continue;
                }

                pixels[at] = (byte)(((colour.R * alpha) + (pixels[at] * below)) / total);
                pixels[at + 1] = (byte)(((colour.G * alpha) + (pixels[at + 1] * below)) / total);
                pixels[at + 2] = (byte)(((colour.B * alpha) + (pixels[at + 2] * below)) / total);
                pixels[at + 3] = (byte)MathF.Min(Full, total * Full);
            }
        }
    }
}
