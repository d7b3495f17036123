using System.Globalization;
using System.Numerics;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Events;
using Turnkey.Engine.UI.Layout;
using Turnkey.Engine.UI.Widgets;

namespace Gantrel.Logs;

/// <summary>
/// The small floating button that stands in for the hidden log window: it counts the lines of each kind that
/// arrive while the window is hidden, can be dragged about inside its area, and opens the window again when
/// clicked.
/// </summary>
public sealed class DebugLogPopup : Component, IDragHandler
{
    public const float Width = 216f;
    public const float Height = 40f;
    public const float Margin = 8f;

    private const float Radius = 12f;
    private const float FontSize = 17f;
    private const float CountGap = 6f;
    private const int Kinds = 3;

    private static readonly Color32 Face = new(30, 34, 44, 225);
    private static readonly Color32 Rim = new(0, 0, 0, 120);
    private static readonly Color32[] KindColours = [new(214, 214, 214), new(240, 200, 90), new(240, 110, 110)];
    private static readonly string[] KindMarks = ["Info", "Warn", "Err"];

    private readonly int[] counts = new int[Kinds];
    private readonly Text[] countTexts = new Text[Kinds];
    private RectTransform? area;
    private LogsWidget? widget;

    /// <summary>Lines of each kind (info, warning, error) that arrived since the window was hidden.</summary>
    public IReadOnlyList<int> Counts => counts;

    public bool IsShown => GameObject.ActiveSelf;

    public RectTransform RectTransform => GameObject.RequireComponent<RectTransform>();

    /// <summary>Builds the button, hidden, in the top right corner of <paramref name="parent"/>, which bounds its drag.</summary>
    public static DebugLogPopup Build(RectTransform parent, LogsWidget logs)
    {
        var rect = parent.CreateChild("Log Counter");
        rect.Place(Vector2.One, Vector2.One, Vector2.One, new Vector2(-Margin, -Margin), new Vector2(Width, Height));
        var face = rect.GameObject.Add(new Image
        {
            Color = Face,
            CornerRadius = Radius,
            Outline = new OutlineStyle(Rim, 1.5f),
        });
        var popup = rect.GameObject.Add(new DebugLogPopup { area = parent, widget = logs });
        rect.GameObject.Add(new Button { TargetGraphic = face }).OnClick.AddListener(popup.Open);
        var row = rect.CreateChild("Counts").Stretch();
        row.OffsetMin = new Vector2(Margin, 0f);
        row.OffsetMax = new Vector2(-Margin, 0f);
        row.GameObject.Add(new HorizontalLayoutGroup { Spacing = CountGap, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = true });
        for (var i = 0; i < Kinds; i++)
        {
            popup.countTexts[i] = row.CreateChild(KindMarks[i]).GameObject.Add(new Text
            {
                FontSize = FontSize,
                Color = KindColours[i],
                Alignment = HorizontalAlignment.Center,
                VerticalAlignment = VerticalAlignment.Middle,
                Wrap = false,
                RaycastTarget = false,
            });
        }

        popup.Repaint();
        rect.GameObject.SetActive(false);
        return popup;
    }

    /// <summary>Shows the button with its counts cleared.</summary>
    public void Show()
    {
        Array.Clear(counts);
        Repaint();
        GameObject.SetActive(true);
        OnViewportDimensionsChanged();
    }

    public void Hide() => GameObject.SetActive(false);

    public void NewInfoLogArrived() => Count(0);

    public void NewWarningLogArrived() => Count(1);

    public void NewErrorLogArrived() => Count(2);

    /// <summary>Keeps the button inside its area after the area changed size.</summary>
    public void OnViewportDimensionsChanged()
    {
        if (area is null)
        {
            return;
        }

        var rect = RectTransform;
        var room = (area.Rect.Size - rect.SizeDelta) / 2f;
        var half = new Vector2(Math.Max(0f, room.X), Math.Max(0f, room.Y));
        // Placed from the top right corner, so the allowed offsets run from minus the room to none.
        rect.AnchoredPosition = Vector2.Clamp(rect.AnchoredPosition, -2f * half, Vector2.Zero);
    }

    public void OnDrag(PointerEventData eventData) => DragBy(eventData.Delta / (RectTransform.Canvas?.ScaleFactor ?? 1f));

    /// <summary>Moves the button by so many canvas units, staying inside its area.</summary>
    public void DragBy(Vector2 delta)
    {
        RectTransform.AnchoredPosition += delta;
        OnViewportDimensionsChanged();
    }

    private void Open()
    {
        Hide();
        widget?.ShowLogWindow();
    }

    private void Count(int kind)
    {
        counts[kind]++;
        Repaint();
    }

    private void Repaint()
    {
        for (var i = 0; i < Kinds; i++)
        {
            if (countTexts[i] is { } text)
            {
                text.Value = KindMarks[i] + " " + counts[i].ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
