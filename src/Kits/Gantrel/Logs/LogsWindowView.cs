/*
 * Draws the log window for a LogsWidget and passes input back to it; the entries, filters, command
 * text and history are read from the widget, while this class keeps the UI objects and a little
 * view state. Build assembles the parts in a fixed order, registers the view as the widget's
 * ListView, then fills it from the widget's present state. After that the widget drives the view
 * through the ILogListView methods, and clicks, typing and keys travel back as calls on the
 * widget. Rows are addressed by position in IndicesOfListEntriesToShow, which in turn gives the
 * index into CollapsedLogEntries.
 */
using System.Globalization;
using System.Numerics;
using Gantrel.DevPanel.Look;
using Turnkey.Engine.Input;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Events;
using Turnkey.Engine.UI.Layout;
using Turnkey.Engine.UI.Widgets;

namespace Gantrel.Logs;

/// <summary>
/// The logs widget's window: a bar of hide, clear, collapse, three counting filter buttons and a search box over a
/// list that builds only the rows on show, a line of the selected entry's full text, a command line with its
/// suggestions and a grip along the bottom that resizes the widget. A narrow window takes the search box out of the
/// bar onto a line of its own. Build it inside the rectangle the developer panel gives the widget; the widget's
/// floating counter button is built beside it.
/// </summary>
public sealed class LogsWindowView : Component, ILogListView, IRectSizeChangedHandler
{
    public const float RowHeight = 26f;
    public const float ResizeGripHeight = 16f;
    public const float SearchLineHeight = 34f;

    private const float BarHeight = 42f;
    private const float CommandHeight = 38f;
    private const float ButtonRadius = 7f;
    private const float DotSize = 10f;
    private const float TextPadding = 8f;
    private const float CountLabelWidth = 40f;
    private const float RowCountWidth = 60f;
    private const string SuggestionSeparator = "   ";
    private const string SearchHint = "Search the lines";
    private const string CommandHint = "Command: Enter runs it, Tab completes, Up and Down recall";
    private const float DetailHeight = 90f;
    private const float SuggestionHeight = 22f;
    private const float FontSize = 16f;
    private const float Gap = 4f;
    private const float ButtonWidth = 96f;
    private const float HideWidth = 72f;
    private const float GripMarkWidth = 72f;
    private const float GripMarkHeight = 5f;
    private const float CountWidth = 136f;
    private const float IconWidth = 8f;
    private const int FilterCount = 3;

    private static readonly Color32 Backdrop = new(36, 34, 40, 245);
    private static readonly Color32 DetailBackdrop = new(27, 26, 31);
    private static readonly Color32 RowEven = new(44, 41, 48);
    private static readonly Color32 RowOdd = new(52, 49, 57);
    private static readonly Color32 RowSelected = new(70, 80, 110);
    private static readonly Color32 ButtonNormal = new(76, 71, 80);
    private static readonly Color32 ButtonSelected = new(61, 104, 176);
    private static readonly Color32 Writing = new(236, 236, 236);
    private static readonly Color32 InfoColour = new(214, 214, 214);
    private static readonly Color32 WarningColour = new(255, 205, 80);
    private static readonly Color32 ErrorColour = new(255, 104, 100);
    private static readonly Color32 GripColour = new(255, 255, 255, 110);
    /// <summary>
    /// Anchor at the parent's top left corner; paired with Vector2.One it stretches a rectangle
    /// along the top edge.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>
    /// Indexed like countLabels: 0 info, 1 warnings, 2 errors. The same index gives the filter's
    /// bit in LogFilter, so the order must stay in step in all three places.
    /// </summary>
    private readonly Image[] filterFaces = new Image[FilterCount];
    private readonly Text[] countLabels = new Text[FilterCount];
    private LogsWidget? widget;
    private CanvasGroup? group;
    private ScrollRect? scroll;
    private RecycledList? list;
    private InputField? commandField;
    private Text? suggestions;
    private GameObject? suggestionsBox;
    private Text? detail;
    private Image? collapseFace;
    private GameObject? snapButton;
    private RectTransform? window;
    private RectTransform? lines;
    private RectTransform? searchField;
    private RectTransform? topSearchSlot;
    private RectTransform? bottomSearchSlot;
    /// <summary>
    /// Position in the widget's shown list, not in CollapsedLogEntries; -1 means no selection.
    /// Being a position, it does not follow an entry when the shown list changes.
    /// </summary>
    private int selected = -1;
    /// <summary>
    /// Set when a command is submitted and consumed by the next LateUpdate, which gives the command
    /// field its focus back.
    /// </summary>
    private bool refocusCommand;
    /// <summary>
    /// Version of the suggestions last written to the text, so the string is joined again when the
    /// version changes and not on every frame.
    /// </summary>
    private int shownSuggestionsVersion = -1;
    /// <summary>
    /// View's copy of the collapse mode, read by the row binders to decide whether a repeat count
    /// is shown.
    /// </summary>
    private bool collapse;

    /// <summary>Builds the window under <paramref name="host"/> and hands it to <paramref name="logs"/>.</summary>
    public static LogsWindowView Build(RectTransform host, LogsWidget logs)
    {
        var root = host.CreateChild("Logs Window").Stretch();
        var view = root.GameObject.Add(new LogsWindowView());
        // Must be set before the parts are built: BuildResizeGrip copies this reference into the
        // grip, whereas the button handlers read the field when pressed.
        view.widget = logs;
        view.window = root;
        view.group = root.GameObject.Add(new CanvasGroup());
        root.GameObject.Add(new Image { Color = Backdrop, RaycastTarget = false });
        view.BuildBar(root);
        view.BuildList(root);
        view.BuildCommandLine(root);
        view.BuildResizeGrip(root);
        // Comes after BuildBar and BuildList because the search box needs the bar's slot and the
        // list viewport. When the option is off, searchField stays null and MoveSearchbar does
        // nothing.
        if (logs.enableSearchbar)
        {
            view.BuildSearch();
        }

        logs.ListView = view;
        logs.Popup = DebugLogPopup.Build(host, logs);
        // The popup and the window are opposites here: the popup is enabled exactly when the
        // window starts hidden.
        logs.PopupEnabled = !logs.IsLogWindowVisible;
        view.SetVisible(logs.IsLogWindowVisible);
        // Entries and counts the widget already holds are pulled in now, so the new window does
        // not wait for another message to show them.
        view.OnLogEntriesUpdated(true);
        view.ShowCounts(logs.InfoEntryCount, logs.WarningEntryCount, logs.ErrorEntryCount);
        return view;
    }

    /// <summary>
    /// 0 is the bottom of the list, as ScrollToBottom shows; without a scroll rect the view also
    /// reports 0.
    /// </summary>
    public float VerticalNormalizedPosition => scroll?.NormalizedPosition.Y ?? 0f;

    public RectTransform? LogWindow => window;

    /// <summary>
    /// Worked out from the search box's current parent instead of a stored flag, so it follows
    /// whatever MoveSearchbar last did; false when there is no search box.
    /// </summary>
    public bool IsSearchbarAtTop => searchField is not null && searchField.Transform.Parent == topSearchSlot?.Transform;

    /// <summary>Where the search box sits now, or none when the widget has it switched off.</summary>
    public RectTransform? SearchField => searchField;

    /// <summary>The rows built, however many lines there are.</summary>
    public int BuiltRowCount => list?.BuiltRowCount ?? 0;

    /// <summary>
    /// A changed number of shown entries is passed on through Count alone. The flag matters when
    /// the number is unchanged: true rebinds the rows because their contents may differ, false
    /// leaves the list untouched.
    /// </summary>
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

    /// <summary>
    /// The index is not used; the list is refreshed as a whole, which stays cheap because rows
    /// exist for the visible part alone.
    /// </summary>
    public void OnCollapsedLogEntryAtIndexUpdated(int index) => list?.Refresh();

    public void OnViewportHeightChanged() => list?.Refresh();

    public void DeselectSelectedLogItem() => Select(-1);

    public void SelectAndFocusOnLogItemAtIndex(int index)
    {
        Select(index);
        scroll?.ScrollTo(index, RowHeight);
    }

    /// <summary>
    /// Recolours the button and stores the mode without refreshing the list, so a row picks up the
    /// new mode the next time it is bound.
    /// </summary>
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
        // Skips the write when the list is already at the bottom; the with expression keeps the
        // horizontal position.
        if (scroll is not null && scroll.NormalizedPosition.Y != 0f)
        {
            scroll.NormalizedPosition = scroll.NormalizedPosition with { Y = 0f };
        }
    }

    public void ValidateScrollPosition()
    {
        if (scroll is not null)
        {
            // Layout has to be settled first, so that the position is read and clamped against
            // current sizes and not those from before a resize or a change of content.
            UiSystem.ForceLayout();
            scroll.NormalizedPosition = Vector2.Clamp(scroll.NormalizedPosition, Vector2.Zero, Vector2.One);
        }
    }

    public void SetSnapToBottomButtonVisible(bool visible)
    {
        if (snapButton is not null && snapButton.ActiveSelf != visible)
        {
            snapButton.SetActive(visible);
        }
    }

    /// <summary>The window follows its host's size; the widget fits the window's parts to it once a frame.</summary>
    public void OnRectSizeChanged() => widget?.OnRectSizeChanged();

    public void MoveSearchbar(bool toTop)
    {
        if (searchField is null || topSearchSlot is null || bottomSearchSlot is null || lines is null)
        {
            return;
        }

        // Moves the one search box between two slots, so its text and listener survive the move.
        // The slot left empty is switched off: at the top this frees the line above the detail
        // strip, at the bottom it frees the bar's remaining width.
        var slot = toTop ? topSearchSlot : bottomSearchSlot;
        // The box drops its world placement and is then stretched, so it fills the new slot
        // whatever size the old one had.
        searchField.Transform.SetParent(slot.Transform, keepWorld: false);
        searchField.Stretch();
        topSearchSlot.GameObject.SetActive(toTop);
        bottomSearchSlot.GameObject.SetActive(!toTop);
        // The list's lower edge gives way to the search line: 144 with the box in the bar, 144 +
        // 34 = 178 with it below. The refresh after it lets the rows match the new viewport
        // height.
        lines.OffsetMin = new Vector2(0f, ListBottom + (toTop ? 0f : SearchLineHeight));
        list?.Refresh();
    }

    public void ShowCounts(int info, int warning, int error)
    {
        SetCount(0, info);
        SetCount(1, warning);
        SetCount(2, error);
    }

    /// <summary>
    /// Hides through the canvas group and leaves the GameObject active, so Update and LateUpdate
    /// keep running while hidden and references stay usable. Interactable and BlocksRaycasts go
    /// with Alpha, or an invisible window would still take clicks.
    /// </summary>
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
        // Keys count only while the command field has focus and the window is visible; the second
        // test is needed because a hidden window still gets Update.
        if (widget is null || commandField is not { IsFocused: true } field || !widget.IsLogWindowVisible)
        {
            return;
        }

        if (Input.GetKeyDown(Key.Tab))
        {
            // Tab and Enter share one widget method, told apart by the character passed: tab here,
            // newline in the submit listener. The widget leaves its result in CommandText, which
            // is copied back into the field.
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
        // Runs after the Update phase and clears the flag before selecting, so one submitted
        // command causes one refocus.
        if (refocusCommand && commandField is not null)
        {
            refocusCommand = false;
            EventSystem.SetSelected(commandField.GameObject);
        }

        if (suggestions is null || widget is null)
        {
            return;
        }

        var shown = widget.AreSuggestionsVisible && widget.CommandSuggestions.Count > 0;
        if (suggestionsBox is not null && suggestionsBox.ActiveSelf != shown)
        {
            suggestionsBox.SetActive(shown);
        }

        // The version is recorded only while the box is shown. If suggestions change while it is
        // hidden, the versions still differ at the next showing and the text is rebuilt then.
        if (shown && shownSuggestionsVersion != widget.SuggestionsVersion)
        {
            shownSuggestionsVersion = widget.SuggestionsVersion;
            suggestions.Value = string.Join(SuggestionSeparator, widget.CommandSuggestions);
        }
    }

    private void SetCount(int filter, int count)
    {
        if (countLabels[filter] is { } label)
        {
            label.Value = count.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Takes a position in the shown list, or -1 to clear. The field is set before the refresh
    /// because the row binders compare against it to choose their colour.
    /// </summary>
    private void Select(int index)
    {
        selected = index;
        list?.Refresh();
        if (detail is null || widget is null)
        {
            return;
        }

        var shown = widget.IndicesOfListEntriesToShow;
        // Two lookups lead to the entry: with shown = [4, 9], index 1 reads
        // CollapsedLogEntries[9]. Indices -1 and 2 fall outside the range and empty the detail
        // text.
        detail.Value = index >= 0 && index < shown.Count
            ? widget.CollapsedLogEntries[shown[index]].logString + "\n" + widget.CollapsedLogEntries[shown[index]].stackTrace
            : "";
    }

    private void BuildBar(RectTransform root)
    {
        var bar = root.CreateChild("Bar").Place(TopLeft, Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, BarHeight));
        // Without forced expansion the buttons keep their preferred widths, and the search slot,
        // with its flexible width, takes what is left.
        bar.GameObject.Add(new HorizontalLayoutGroup { Spacing = Gap, ChildForceExpandWidth = false, Padding = new Padding(Gap, Gap, Gap, Gap) });
        AddButton(bar, "Hide", HideWidth, () => widget?.HideLogWindow());
        AddButton(bar, "Clear", ButtonWidth, () => widget?.ClearLogs());
        collapseFace = AddButton(bar, "Collapse", ButtonWidth, () => widget?.CollapseButtonPressed());
        string[] names = ["Info", "Warnings", "Errors"];
        Color32[] colours = [InfoColour, WarningColour, ErrorColour];
        Action[] presses = [() => widget?.FilterLogButtonPressed(), () => widget?.FilterWarningButtonPressed(), () => widget?.FilterErrorButtonPressed()];
        for (var i = 0; i < FilterCount; i++)
        {
            // A copy per pass: the handler runs long after the loop, when a captured i would be 3
            // and out of range for these arrays.
            var index = i;
            filterFaces[i] = AddButton(bar, names[i], CountWidth, () =>
            {
                // The widget changes its filter first, then the colour is read from the result.
                // Button 2, for example, tests bit 1 << 2 = 4 of LogFilter.
                presses[index]();
                filterFaces[index].Color = (widget!.LogFilter & (DebugLogFilter)(1 << index)) != 0 ? ButtonSelected : ButtonNormal;
            });
            filterFaces[i].Color = ButtonSelected;
            var face = filterFaces[i].RectTransform;
            // Has to run before the count text is added below, while the button's label is the
            // only Text among its children.
            var label = face.GameObject.GetComponentInChildren<Text>()!;
            label.Alignment = HorizontalAlignment.Left;
            // Leaves room for the dot with padding on both sides: 2 × 8 + 10 = 26.
            label.RectTransform.OffsetMin = new Vector2((2f * TextPadding) + DotSize, 0f);
            var dot = face.CreateChild("Kind").Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(TextPadding, 0f), new Vector2(DotSize, DotSize));
            dot.GameObject.Add(new Image { Color = colours[i], CornerRadius = DotSize / 2f, Outline = new OutlineStyle(PanelLook.DarkOutline, 1.5f), RaycastTarget = false });
            countLabels[i] = face.CreateChild("Count").Place(new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), new Vector2(-TextPadding, 0f), new Vector2(CountLabelWidth, 0f))
                .GameObject.Add(new Text { Value = "0", FontSize = FontSize, Color = Writing, Alignment = HorizontalAlignment.Right, VerticalAlignment = VerticalAlignment.Middle, Outline = new OutlineStyle(PanelLook.DarkOutline, 1.5f), RaycastTarget = false });
        }

        topSearchSlot = bar.CreateChild("Search Top");
        topSearchSlot.GameObject.Add(new LayoutElement { FlexibleWidth = 1f });
        // Stays off unless BuildSearch runs and MoveSearchbar turns it on.
        topSearchSlot.GameObject.SetActive(false);
    }

    private void BuildSearch()
    {
        if (window is null || topSearchSlot is null)
        {
            return;
        }

        // Sits directly on top of the detail strip, from 144 to 178 above the window's bottom, the
        // band that MoveSearchbar takes from the list.
        bottomSearchSlot = window.CreateChild("Search Bottom").Place(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, ListBottom), new Vector2(0f, SearchLineHeight));
        bottomSearchSlot.GameObject.SetActive(false);
        var search = AddField(topSearchSlot, "Search", SearchHint);
        search.OnValueChanged.AddListener(term => widget?.SearchTermChanged(term));
        searchField = search.RectTransform;
        // Must come last, since MoveSearchbar returns early until the search box, both slots and
        // the list viewport are set.
        MoveSearchbar(toTop: true);
    }

    private static float ListBottom => ResizeGripHeight + CommandHeight + DetailHeight;

    private void BuildResizeGrip(RectTransform root)
    {
        var grip = root.CreateChild("Resize Grip").Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, ResizeGripHeight));
        // Fully transparent, yet left as a raycast target so the whole strip can receive the
        // pointer; the visible mark inside it opts out and does not get in the way.
        grip.GameObject.Add(new Image { Color = Color32.Clear });
        grip.GameObject.Add(new LogsResizeGrip { Widget = widget });
        var mark = grip.CreateChild("Mark");
        mark.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(GripMarkWidth, GripMarkHeight));
        mark.GameObject.Add(new Image { Color = GripColour, CornerRadius = GripMarkHeight / 2f, RaycastTarget = false });
    }

    private void BuildList(RectTransform root)
    {
        var bottom = ListBottom;
        var viewport = root.CreateChild("Lines").Place(Vector2.Zero, Vector2.One, TopLeft, new Vector2(0f, -BarHeight), new Vector2(0f, -(BarHeight + bottom)));
        // Pins the edges exactly: 144 above the window's bottom and, on the next line, 42 below
        // its top. MoveSearchbar later changes the lower edge alone.
        viewport.OffsetMin = new Vector2(0f, bottom);
        viewport.OffsetMax = new Vector2(0f, -BarHeight);
        viewport.GameObject.Add(new RectMask());
        lines = viewport;
        var content = viewport.CreateChild("Content").Place(TopLeft, Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        scroll = viewport.GameObject.Add(new ScrollRect { Content = content, Viewport = viewport, Horizontal = false });
        // BuildRow is handed over as a factory: it creates a row's parts and returns the action
        // that fills them for a given index.
        list = viewport.GameObject.Add(new RecycledList { ScrollRect = scroll, Content = content, RowHeight = RowHeight, BuildRow = BuildRow });

        var detailRect = root.CreateChild("Detail").Place(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, ResizeGripHeight + CommandHeight), new Vector2(0f, DetailHeight));
        detailRect.GameObject.Add(new Image { Color = DetailBackdrop, RaycastTarget = false });
        var detailText = detailRect.CreateChild("Text").Stretch();
        detailText.OffsetMin = new Vector2(TextPadding, Gap);
        detailText.OffsetMax = new Vector2(-TextPadding, -Gap);
        // Rich text is off so that tags inside a logged message appear as written instead of being
        // interpreted; the rows do the same.
        detail = detailText.GameObject.Add(new Text { FontSize = FontSize, Color = Writing, Wrap = true, RichText = false, VerticalAlignment = VerticalAlignment.Top, RaycastTarget = false });

        // Floats over the list's lower right corner, 4 above the fixed strips, and starts hidden
        // until SetSnapToBottomButtonVisible shows it.
        var snap = root.CreateChild("Snap to bottom").Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-Gap, bottom + Gap), new Vector2(ButtonWidth, BarHeight - Gap));
        var face = snap.GameObject.Add(new Image { Color = ButtonSelected, CornerRadius = ButtonRadius });
        snap.GameObject.Add(new Button { TargetGraphic = face }).OnClick.AddListener(() => widget?.SetSnapToBottom(true));
        AddLabel(snap, "Bottom");
        snapButton = snap.GameObject;
        snapButton.SetActive(false);
    }

    private void BuildCommandLine(RectTransform root)
    {
        var line = root.CreateChild("Command").Place(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, ResizeGripHeight), new Vector2(0f, CommandHeight));
        commandField = AddField(line, "Command", CommandHint);
        commandField.RectTransform.Stretch();
        commandField.RectTransform.OffsetMin = new Vector2(Gap, Gap / 2f);
        commandField.RectTransform.OffsetMax = new Vector2(-Gap, -Gap / 2f);
        commandField.OnSubmit.AddListener(text =>
        {
            // The newline marks this as Enter. Whatever the widget leaves in CommandText replaces
            // the typed line.
            widget?.OnValidateCommand(text, text.Length, '\n');
            commandField.Text = widget?.CommandText ?? "";
            // Enter ends the field's edit; the command line stays ready for the next command.
            refocusCommand = true;
        });
        commandField.OnValueChanged.AddListener(text => widget?.RefreshCommandSuggestions(text));
        commandField.OnEndEdit.AddListener(text => widget?.OnEndEditCommand(text));
        // Starts at 54, right above the command line, and is 22 high, so while shown it covers the
        // lower part of the detail strip instead of shifting the layout.
        var tip = root.CreateChild("Suggestions").Place(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, ResizeGripHeight + CommandHeight), new Vector2(0f, SuggestionHeight));
        tip.GameObject.Add(new Image { Color = Backdrop, RaycastTarget = false });
        var tipText = tip.CreateChild("Text").Stretch();
        tipText.OffsetMin = new Vector2(TextPadding, 0f);
        // Rich text is on here, unlike in the log texts, so markup within the suggestions is
        // rendered.
        suggestions = tipText.GameObject.Add(new Text { FontSize = FontSize, Color = Writing, VerticalAlignment = VerticalAlignment.Middle, RichText = true, RaycastTarget = false });
        suggestionsBox = tip.GameObject;
        tip.GameObject.SetActive(false);
    }

    /// <summary>
    /// Creates the row's parts once and returns the binder that refills them. One row can show
    /// different entries over time, so anything that depends on the entry belongs in the binder.
    /// </summary>
    private Action<int> BuildRow(RectTransform row)
    {
        var face = row.GameObject.Add(new Image());
        var icon = row.CreateChild("Kind").Place(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(IconWidth, 0f)).GameObject.Add(new Image());
        var text = row.CreateChild("Text").Stretch().GameObject.Add(new Text { FontSize = FontSize, Color = Writing, RichText = false, VerticalAlignment = VerticalAlignment.Middle, Overflow = TextOverflow.Ellipsis });
        text.RectTransform.OffsetMin = new Vector2(IconWidth + TextPadding, 0f);
        text.RectTransform.OffsetMax = new Vector2(-RowCountWidth, 0f);
        var count = row.CreateChild("Count").Place(new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), new Vector2(-TextPadding, 0f), new Vector2(RowCountWidth, 0f))
            .GameObject.Add(new Text { FontSize = FontSize, Color = Writing, Alignment = HorizontalAlignment.Right, VerticalAlignment = VerticalAlignment.Middle });
        // Shared by the click handler and the binder, so a click acts on the entry the row shows
        // now and not on the one it was first bound to.
        var shownIndex = -1;
        // Clicking the selected row clears the selection: with row 7 selected, a click on 7 passes
        // -1 and a click on 8 passes 8.
        row.GameObject.Add(new Button { TargetGraphic = face }).OnClick.AddListener(() => Select(shownIndex == selected ? -1 : shownIndex));
        return index =>
        {
            shownIndex = index;
            // An index past the end of the shown list leaves the row's previous contents in place
            // instead of failing on the lookup below.
            if (widget is null || index >= widget.IndicesOfListEntriesToShow.Count)
            {
                return;
            }

            var entry = widget.CollapsedLogEntries[widget.IndicesOfListEntriesToShow[index]];
            var firstLine = entry.logString.AsSpan();
            // A row shows the first line only: "Load failed\nretrying" becomes "Load failed".
            // Without a newline IndexOf gives -1 and the string is used whole.
            var end = firstLine.IndexOf('\n');
            text.Value = end < 0 ? entry.logString : entry.logString[..end];
            // Selection wins over striping. Stripes follow the entry's position and not the reused
            // row, so they stay with their lines while scrolling.
            face.Color = index == selected ? RowSelected : index % 2 == 0 ? RowEven : RowOdd;
            icon.Color = entry.logTypeSpriteRepresentation switch
            {
                DebugLogFilter.Warning => WarningColour,
                DebugLogFilter.Error => ErrorColour,
                _ => InfoColour,
            };
            // Shown in collapse mode for repeated entries; a count of 1 gives an empty string,
            // which also wipes what a reused row displayed before.
            count.Value = collapse && entry.count > 1 ? entry.count.ToString(CultureInfo.InvariantCulture) : "";
        };
    }

    /// <summary>
    /// Returns the background image so that callers can recolour the button to show its state; the
    /// label doubles as the child's name.
    /// </summary>
    private static Image AddButton(RectTransform bar, string label, float width, Action press)
    {
        var rect = bar.CreateChild(label);
        rect.GameObject.Add(new LayoutElement { PreferredWidth = width });
        var face = rect.GameObject.Add(new Image { Color = ButtonNormal, CornerRadius = ButtonRadius });
        rect.GameObject.Add(new Button { TargetGraphic = face }).OnClick.AddListener(press);
        AddLabel(rect, label);
        return face;
    }

    private static void AddLabel(RectTransform rect, string label)
    {
        var text = PanelLook.Title(rect, "Label", label, FontSize);
        text.RectTransform.Stretch();
        text.Alignment = HorizontalAlignment.Center;
        text.Wrap = false;
        // Lets the pointer through to the button's own image underneath.
        text.RaycastTarget = false;
    }

    /// <summary>A light rounded field with a hint, as the panel's own fields are.</summary>
    private static InputField AddField(RectTransform parent, string name, string hint)
    {
        var rect = parent.CreateChild(name);
        var field = PanelLook.InputField(rect, multiline: false);
        field.TextComponent.FontSize = FontSize;
        field.TextComponent.RichText = false;
        if (field.Placeholder is { } placeholder)
        {
            placeholder.Value = hint;
        }

        return field;
    }
}
