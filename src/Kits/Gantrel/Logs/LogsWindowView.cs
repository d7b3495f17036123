using System.Globalization;
using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using Turnkey.Engine.UI.Widgets;

namespace Gantrel.Logs;

/// <summary>
/// The logs widget's window: a bar of clear, collapse, three counting filter buttons and a search box over a list
/// that builds only the rows on show, a line of the selected entry's full text, and a command line with its
/// suggestions. Build it inside the rectangle the developer panel gives the widget.
/// </summary>
public sealed class LogsWindowView : Component, ILogListView
{
    public const float RowHeight = 26f;

    private const float BarHeight = 36f;
    private const float CommandHeight = 34f;
    private const float DetailHeight = 90f;
    private const float SuggestionHeight = 22f;
    private const float FontSize = 16f;
    private const float Gap = 4f;
    private const float ButtonWidth = 96f;
    private const float CountWidth = 110f;
    private const float IconWidth = 8f;
    private const int FilterCount = 3;

    private static readonly Color32 Backdrop = new(18, 20, 24, 235);
    private static readonly Color32 RowEven = new(34, 36, 42);
    private static readonly Color32 RowOdd = new(42, 44, 52);
    private static readonly Color32 RowSelected = new(70, 80, 110);
    private static readonly Color32 ButtonNormal = new(60, 62, 72);
    private static readonly Color32 ButtonSelected = new(95, 120, 170);
    private static readonly Color32 Writing = new(230, 230, 230);
    private static readonly Color32 InfoColour = new(200, 200, 200);
    private static readonly Color32 WarningColour = new(240, 200, 90);
    private static readonly Color32 ErrorColour = new(230, 90, 90);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    private readonly Image[] filterFaces = new Image[FilterCount];
    private readonly Text[] countLabels = new Text[FilterCount];
    private LogsWidget? widget;
    private CanvasGroup? group;
    private ScrollRect? scroll;
    private RecycledList? list;
    private InputField? commandField;
    private Text? suggestions;
    private Text? detail;
    private Image? collapseFace;
    private GameObject? snapButton;
    private int selected = -1;
    private bool collapse;

    /// <summary>Builds the window under <paramref name="host"/> and hands it to <paramref name="logs"/>.</summary>
    public static LogsWindowView Build(RectTransform host, LogsWidget logs)
    {
        var root = host.CreateChild("Logs Window").Stretch();
        var view = root.GameObject.Add(new LogsWindowView());
        view.widget = logs;
        view.group = root.GameObject.Add(new CanvasGroup());
        root.GameObject.Add(new Image { Color = Backdrop, RaycastTarget = false });
        view.BuildBar(root);
        view.BuildList(root);
        view.BuildCommandLine(root);
        logs.ListView = view;
        view.OnLogEntriesUpdated(true);
        view.ShowCounts(logs.InfoEntryCount, logs.WarningEntryCount, logs.ErrorEntryCount);
        return view;
    }

    public float VerticalNormalizedPosition => scroll?.NormalizedPosition.Y ?? 0f;

    /// <summary>The rows built, however many lines there are.</summary>
    public int BuiltRowCount => list?.BuiltRowCount ?? 0;

    public void OnLogEntriesUpdated(bool updateAllVisibleItemContents)
    {
        if (list is null || widget is null)
        {
            return;
        }

        if (list.Count != widget.IndicesOfListEntriesToShow.Count)
        {
            list.Count = widget.IndicesOfListEntriesToShow.Count;
        }
        else if (updateAllVisibleItemContents)
        {
            list.Refresh();
        }
    }

    public void OnCollapsedLogEntryAtIndexUpdated(int index) => list?.Refresh();

    public void OnViewportHeightChanged() => list?.Refresh();

    public void DeselectSelectedLogItem() => Select(-1);

    public void SelectAndFocusOnLogItemAtIndex(int index)
    {
        Select(index);
        scroll?.ScrollTo(index, RowHeight);
    }

    public void SetCollapseMode(bool collapse)
    {
        this.collapse = collapse;
        if (collapseFace is not null)
        {
            collapseFace.Color = collapse ? ButtonSelected : ButtonNormal;
        }
    }

    public void ScrollToBottom()
    {
        if (scroll is not null && scroll.NormalizedPosition.Y != 0f)
        {
            scroll.NormalizedPosition = scroll.NormalizedPosition with { Y = 0f };
        }
    }

    public void SetSnapToBottomButtonVisible(bool visible)
    {
        if (snapButton is not null && snapButton.ActiveSelf != visible)
        {
            snapButton.SetActive(visible);
        }
    }

    public void ShowCounts(int info, int warning, int error)
    {
        SetCount(0, info);
        SetCount(1, warning);
        SetCount(2, error);
    }

    public void SetVisible(bool visible)
    {
        if (group is null)
        {
            return;
        }

        group.Alpha = visible ? 1f : 0f;
        group.Interactable = visible;
        group.BlocksRaycasts = visible;
    }

    protected override void Update()
    {
        if (widget is null || commandField is not { IsFocused: true } field || !widget.IsLogWindowVisible)
        {
            return;
        }

        if (Input.GetKeyDown(Key.Tab))
        {
            widget.OnValidateCommand(field.Text, field.Text.Length, '\t');
            field.Text = widget.CommandText;
        }
        else if (Input.GetKeyDown(Key.Up))
        {
            widget.HistoryUp();
            field.Text = widget.CommandText;
        }
        else if (Input.GetKeyDown(Key.Down))
        {
            widget.HistoryDown();
            field.Text = widget.CommandText;
        }
    }

    protected override void LateUpdate()
    {
        if (suggestions is null || widget is null)
        {
            return;
        }

        var shown = widget.AreSuggestionsVisible && widget.CommandSuggestions.Count > 0;
        if (suggestions.GameObject.ActiveSelf != shown)
        {
            suggestions.GameObject.SetActive(shown);
        }

        if (shown)
        {
            suggestions.Value = string.Join("   ", widget.CommandSuggestions);
        }
    }

    private void SetCount(int filter, int count)
    {
        if (countLabels[filter] is { } label)
        {
            label.Value = count.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Select(int index)
    {
        selected = index;
        list?.Refresh();
        if (detail is null || widget is null)
        {
            return;
        }

        var shown = widget.IndicesOfListEntriesToShow;
        detail.Value = index >= 0 && index < shown.Count
            ? widget.CollapsedLogEntries[shown[index]].logString + "\n" + widget.CollapsedLogEntries[shown[index]].stackTrace
            : "";
    }

    private void BuildBar(RectTransform root)
    {
        var bar = root.CreateChild("Bar").Place(TopLeft, Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, BarHeight));
        bar.GameObject.Add(new HorizontalLayoutGroup { Spacing = Gap, ChildForceExpandWidth = false, Padding = new Padding(Gap, Gap, Gap, Gap) });
        AddButton(bar, "Clear", ButtonWidth, () => widget?.ClearLogs());
        collapseFace = AddButton(bar, "Collapse", ButtonWidth, () => widget?.CollapseButtonPressed());
        string[] names = ["Info", "Warnings", "Errors"];
        Color32[] colours = [InfoColour, WarningColour, ErrorColour];
        Action[] presses = [() => widget?.FilterLogButtonPressed(), () => widget?.FilterWarningButtonPressed(), () => widget?.FilterErrorButtonPressed()];
        for (var i = 0; i < FilterCount; i++)
        {
            var index = i;
            filterFaces[i] = AddButton(bar, names[i], CountWidth, () =>
            {
                presses[index]();
                filterFaces[index].Color = (widget!.LogFilter & (DebugLogFilter)(1 << index)) != 0 ? ButtonSelected : ButtonNormal;
            });
            filterFaces[i].Color = ButtonSelected;
            var label = filterFaces[i].GameObject.GetComponentInChildren<Text>()!;
            label.Color = colours[i];
            countLabels[i] = filterFaces[i].RectTransform.CreateChild("Count").Place(new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), new Vector2(-Gap, 0f), new Vector2(36f, 0f))
                .GameObject.Add(new Text { Value = "0", FontSize = FontSize, Color = Writing, Alignment = HorizontalAlignment.Right, VerticalAlignment = VerticalAlignment.Middle });
        }

        var search = AddField(bar, "Search");
        search.GameObject.Add(new LayoutElement { FlexibleWidth = 1f });
        search.OnValueChanged.AddListener(term => widget?.SearchTermChanged(term));
    }

    private void BuildList(RectTransform root)
    {
        var bottom = CommandHeight + DetailHeight;
        var viewport = root.CreateChild("Lines").Place(Vector2.Zero, Vector2.One, TopLeft, new Vector2(0f, -BarHeight), new Vector2(0f, -(BarHeight + bottom)));
        viewport.OffsetMin = new Vector2(0f, bottom);
        viewport.OffsetMax = new Vector2(0f, -BarHeight);
        viewport.GameObject.Add(new RectMask());
        var content = viewport.CreateChild("Content").Place(TopLeft, Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        scroll = viewport.GameObject.Add(new ScrollRect { Content = content, Viewport = viewport, Horizontal = false });
        list = viewport.GameObject.Add(new RecycledList { ScrollRect = scroll, Content = content, RowHeight = RowHeight, BuildRow = BuildRow });

        var detailRect = root.CreateChild("Detail").Place(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, CommandHeight), new Vector2(0f, DetailHeight));
        detail = detailRect.GameObject.Add(new Text { FontSize = FontSize, Color = Writing, Wrap = true, RichText = false });

        var snap = root.CreateChild("Snap to bottom").Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-Gap, bottom + Gap), new Vector2(ButtonWidth, BarHeight - Gap));
        var face = snap.GameObject.Add(new Image { Color = ButtonNormal });
        snap.GameObject.Add(new Button { TargetGraphic = face }).OnClick.AddListener(() => widget?.SetSnapToBottom(true));
        AddLabel(snap, "Bottom");
        snapButton = snap.GameObject;
        snapButton.SetActive(false);
    }

    private void BuildCommandLine(RectTransform root)
    {
        var line = root.CreateChild("Command").Place(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, Vector2.Zero, new Vector2(0f, CommandHeight));
        commandField = AddField(line, "Command");
        commandField.RectTransform.Stretch();
        commandField.OnSubmit.AddListener(text =>
        {
            widget?.OnValidateCommand(text, text.Length, '\n');
            commandField.Text = widget?.CommandText ?? "";
        });
        commandField.OnValueChanged.AddListener(text => widget?.RefreshCommandSuggestions(text));
        commandField.OnEndEdit.AddListener(text => widget?.OnEndEditCommand(text));
        var tip = root.CreateChild("Suggestions").Place(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, CommandHeight), new Vector2(0f, SuggestionHeight));
        tip.GameObject.Add(new Image { Color = Backdrop, RaycastTarget = false });
        suggestions = tip.CreateChild("Text").Stretch().GameObject.Add(new Text { FontSize = FontSize, Color = Writing });
        tip.GameObject.SetActive(false);
    }

    private Action<int> BuildRow(RectTransform row)
    {
        var face = row.GameObject.Add(new Image());
        var icon = row.CreateChild("Kind").Place(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(IconWidth, 0f)).GameObject.Add(new Image());
        var text = row.CreateChild("Text").Stretch().GameObject.Add(new Text { FontSize = FontSize, Color = Writing, RichText = false, VerticalAlignment = VerticalAlignment.Middle, Overflow = TextOverflow.Ellipsis });
        text.RectTransform.OffsetMin = new Vector2(IconWidth + Gap, 0f);
        var count = row.CreateChild("Count").Place(new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), new Vector2(-Gap, 0f), new Vector2(60f, 0f))
            .GameObject.Add(new Text { FontSize = FontSize, Color = Writing, Alignment = HorizontalAlignment.Right, VerticalAlignment = VerticalAlignment.Middle });
        var shownIndex = -1;
        row.GameObject.Add(new Button { TargetGraphic = face }).OnClick.AddListener(() => Select(shownIndex == selected ? -1 : shownIndex));
        return index =>
        {
            shownIndex = index;
            if (widget is null || index >= widget.IndicesOfListEntriesToShow.Count)
            {
                return;
            }

            var entry = widget.CollapsedLogEntries[widget.IndicesOfListEntriesToShow[index]];
            var firstLine = entry.logString.AsSpan();
            var end = firstLine.IndexOf('\n');
            text.Value = end < 0 ? entry.logString : entry.logString[..end];
            face.Color = index == selected ? RowSelected : index % 2 == 0 ? RowEven : RowOdd;
            icon.Color = entry.logTypeSpriteRepresentation switch
            {
                DebugLogFilter.Warning => WarningColour,
                DebugLogFilter.Error => ErrorColour,
                _ => InfoColour,
            };
            count.Value = collapse && entry.count > 1 ? entry.count.ToString(CultureInfo.InvariantCulture) : "";
        };
    }

    private static Image AddButton(RectTransform bar, string label, float width, Action press)
    {
        var rect = bar.CreateChild(label);
        rect.GameObject.Add(new LayoutElement { PreferredWidth = width });
        var face = rect.GameObject.Add(new Image { Color = ButtonNormal });
        rect.GameObject.Add(new Button { TargetGraphic = face }).OnClick.AddListener(press);
        AddLabel(rect, label);
        return face;
    }

    private static void AddLabel(RectTransform rect, string label) =>
        rect.CreateChild("Label").Stretch().GameObject.Add(new Text
        {
            Value = label,
            FontSize = FontSize,
            Color = Writing,
            Alignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Middle,
        });

    private static InputField AddField(RectTransform parent, string name)
    {
        var rect = parent.CreateChild(name);
        var face = rect.GameObject.Add(new Image { Color = RowEven });
        var text = rect.CreateChild("Text").Stretch().GameObject.Add(new Text { FontSize = FontSize, Color = Writing, RichText = false, VerticalAlignment = VerticalAlignment.Middle });
        return rect.GameObject.Add(new InputField { TextComponent = text, TargetGraphic = face });
    }
}
