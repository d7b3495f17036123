using System.Globalization;
using System.Numerics;
using System.Text;
using Gantrel.DevPanel.Sections;
using Gantrel.DevPanel.Widgets;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Storage;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Events;
using Turnkey.Engine.UI.Layout;

namespace Gantrel.Logs;

/// <summary>
/// The developer panel's log view. It captures every line the game logs, from any thread: a line is only cut to
/// length and queued under a lock where it arrives, and processed on the main thread once a frame, after every
/// update. It keeps counts by kind, filters by kind, collapses repeats, searches, runs console commands with a
/// history, and saves everything to a text file of the data folder named by the local time. It is a widget of the
/// panel's logs section; its window is drawn by an <see cref="ILogListView"/>, and while the window is hidden a
/// small floating button counts what arrives. Dragging its grip makes it taller or shorter, never below
/// <see cref="minimumHeight"/>.
/// </summary>
public sealed class LogsWidget : Widget, ILogSink, IRectSizeChangedHandler
{
    public const string SaveLogsCommand = "save_logs";
    public const string SaveLogsDescription = "Saves logs to a file";
    public const string SavedMessage = "Logs saved to: ";
    public const string SaveFileFormat = "dd-MM-yyyy--HH-mm-ss";
    public const string SaveFileExtension = ".txt";
    public const string TruncatedMark = "<truncated>";
    public const string TruncatedTraceMark = "<truncated>\n";
    public const int DefaultMaxLogLength = 10000;
    public const int MinimumAllowedHeight = 512;

    /// <summary>How much of the panel's height the rest of the panel keeps; the widget starts with what remains.</summary>
    public const float PanelChromeHeight = 864f;


    public const string LogcatUnavailable = "The system log is read on Android only; this host has none, so no system-log lines are shown.";

    private const int DefaultCommandHistorySize = 15;
    private const int InitialListCapacity = 128;
    private const int InitialSuggestionCapacity = 128;
    private const int InitialQueueCapacity = 16;
    private const int SaveSizeMargin = 100;
    private const int NewlinesPerSavedMessage = 3;
    private const float ScrollTopEdge = 0.9999f;
    private const float ScrollBottomEdge = 1e-6f;

    private static LogsWidget? instance;

    private readonly List<DebugLogEntry> collapsedLogEntries = new(InitialListCapacity);
    private readonly Dictionary<DebugLogEntry, int> collapsedLogEntriesMap = new(InitialListCapacity);
    private readonly List<int> uncollapsedLogEntriesIndices = [];
    private readonly List<int> indicesOfListEntriesToShow = [];
    private readonly List<DebugLogEntry> pooledLogEntries = new(InitialQueueCapacity);
    private readonly DynamicCircularBuffer<QueuedDebugLogEntry> queuedLogEntries = new(InitialQueueCapacity);
    private readonly object logEntriesLock = new();
    private CommandHistory commandHistory = new(DefaultCommandHistorySize);
    private readonly List<ConsoleCommand> matchingCommandSuggestions = [];
    private readonly List<int> commandCaretIndexIncrements = [];
    private readonly List<string> commandSuggestions = [];
    private readonly StringBuilder commandSuggestionsStringBuilder = new(InitialSuggestionCapacity);
    private int pendingLogToAutoExpand;
    private bool initialized;
    private bool screenDimensionsChanged = true;
    private bool popupEnabled;
    private string? prevCommand;
    private string? prevCommandName;
    private int prevCommandParameterCount = -1;
    private int prevCommandTextArgumentIndex = -1;

    static LogsWidget() => EngineStatics.Register(() => instance = null);

    public static LogsWidget? Instance => instance.Exists() ? instance : null;

    public bool singleton { get; init; } = true;

    public int minimumHeight { get; set; } = 200;

    public bool toggleWithKey { get; init; }

    public Key toggleKey { get; init; } = Key.Grave;

    public bool clearCommandAfterExecution { get; init; } = true;

    public int commandHistorySize { get; init; } = DefaultCommandHistorySize;

    public int maxLogLength { get; init; } = DefaultMaxLogLength;

    public bool showCommandSuggestions { get; init; } = true;

    public string commandSuggestionHighlightStart { get; init; } = "<color=orange>";

    public string commandSuggestionHighlightEnd { get; init; } = "</color>";

    public bool enableSearchbar { get; init; } = true;

    /// <summary>The window width from which the search box sits in the top bar rather than above the command line.</summary>
    public float topSearchbarMinWidth { get; init; } = 360f;

    public bool avoidScreenCutout { get; init; } = true;

    public bool receiveLogcatLogsInAndroid { get; init; }

    public string logcatArguments { get; init; } = "";

    /// <summary>Where the log window is built when the widget starts; none for a widget that only keeps lines.</summary>
    public RectTransform? Host { get; init; }

    /// <summary>From the widget's lower edge to the middle of its resize grip, so that the grip stays under the pointer.</summary>
    public float ResizeGripReach { get; init; } = LogsWindowView.ResizeGripHeight / 2f;

    /// <summary>The floating counter button, once the window is built.</summary>
    public DebugLogPopup? Popup { get; set; }

    /// <summary>The suggestion lines for the command being typed, while <see cref="AreSuggestionsVisible"/>.</summary>
    public IReadOnlyList<string> CommandSuggestions => commandSuggestions;

    public bool AreSuggestionsVisible { get; private set; }

    /// <summary>Goes up each time the suggestion lines are made again, so a view redraws them only then.</summary>
    public int SuggestionsVersion { get; private set; }

    /// <summary>The view of the rows; without one the widget still keeps, filters and saves its lines.</summary>
    public ILogListView? ListView { get; set; }

    public bool IsLogWindowVisible { get; private set; } = true;

    /// <summary>Whether the small floating counter button shows.</summary>
    public bool PopupEnabled
    {
        get => Popup?.IsShown ?? popupEnabled;
        set
        {
            popupEnabled = value;
            if (Popup is null)
            {
                return;
            }

            if (value)
            {
                Popup.Show();
            }
            else
            {
                Popup.Hide();
            }
        }
    }

    /// <summary>The widget's height; setting it sizes its row in the section as well.</summary>
    public float Space
    {
        get => GameObject.GetComponent<RectTransform>()?.SizeDelta.Y ?? 0f;
        set
        {
            if (GameObject.GetComponent<LayoutElement>() is { } element)
            {
                element.MinHeight = value;
                element.PreferredHeight = value;
            }

            if (GameObject.GetComponent<RectTransform>() is { } rect)
            {
                rect.SizeDelta = rect.SizeDelta with { Y = value };
            }

            UiSystem.MarkLayoutDirty();
        }
    }

    public int InfoEntryCount { get; private set; }

    public int WarningEntryCount { get; private set; }

    public int ErrorEntryCount { get; private set; }

    public bool IsCollapseOn { get; private set; }

    public DebugLogFilter LogFilter { get; private set; } = DebugLogFilter.All;

    public string SearchTerm { get; private set; } = "";

    public bool IsInSearchMode { get; private set; }

    public bool SnapToBottom { get; private set; } = true;

    /// <summary>Every distinct line, in the order first seen.</summary>
    public IReadOnlyList<DebugLogEntry> CollapsedLogEntries => collapsedLogEntries;

    /// <summary>What the list shows, as indices into <see cref="CollapsedLogEntries"/>.</summary>
    public IReadOnlyList<int> IndicesOfListEntriesToShow => indicesOfListEntriesToShow;

    /// <summary>Every processed message in order, as indices into <see cref="CollapsedLogEntries"/>.</summary>
    public IReadOnlyList<int> UncollapsedLogEntriesIndices => uncollapsedLogEntriesIndices;

    public CommandHistory CommandHistory => commandHistory;

    public int CommandHistoryIndex { get; private set; } = -1;

    /// <summary>The text of the command field, as the widget last set or read it.</summary>
    public string CommandText { get; set; } = "";

    /// <summary>Messages received and not yet processed; read without the lock, as the frame's step does.</summary>
    public int QueuedCount => queuedLogEntries.Count;

    /// <summary>
    /// Joins the section, starts capturing, and takes the panel's height less what the rest of the panel keeps,
    /// but never less than <see cref="minimumHeight"/>.
    /// </summary>
    public override void Initialize(Section section)
    {
        base.Initialize(section);
        Initialize();
        if (GameObject.IsDestroyPending || section.Container?.Transform.Root.GameObject.GetComponent<RectTransform>() is not { } root)
        {
            return;
        }

        // The panel is designed for a tall screen; on a short one what remains would be less than nothing.
        Space = Math.Max(minimumHeight, root.Rect.Height - PanelChromeHeight);
    }

    /// <summary>Starts capturing: becomes the live instance (or removes itself when one lives) and registers its command.</summary>
    public void Initialize()
    {
        if (Instance is { } live && live != this)
        {
            GameObject.Destroy();
            return;
        }

        instance = this;
        if (singleton && EngineLoop.Current is { } loop)
        {
            loop.Scenes.KeepAcrossLoads(GameObject.Transform.Root.GameObject);
        }

        minimumHeight = Math.Max(minimumHeight, MinimumAllowedHeight);
        commandHistory = new CommandHistory(commandHistorySize);
        if (receiveLogcatLogsInAndroid)
        {
            Log.Warning(LogcatUnavailable);
        }

        LogConsole.AddCommand(SaveLogsCommand, SaveLogsDescription, SaveLogsToFile);
        ShowLogWindow();
        PopupEnabled = false;
        if (!initialized)
        {
            initialized = true;
            Log.AddSink(this);
            LogConsole.CommandExecuted += OnCommandExecuted;
        }
    }

    /// <summary>Receives a line of the engine's log, on whichever thread logged it.</summary>
    void ILogSink.Write(LogLevel level, string message) => ReceivedLog(message, "", LogTypes.FromLevel(level));

    /// <summary>Cuts the message to length and queues it; nothing else happens on the calling thread.</summary>
    public void ReceivedLog(string logString, string? stackTrace, LogType logType)
    {
        var (message, trace) = Truncate(logString ?? "", stackTrace ?? "", maxLogLength);
        lock (logEntriesLock)
        {
            queuedLogEntries.Add(new QueuedDebugLogEntry(message, trace, logType));
        }
    }

    /// <summary>Cuts a message and its stack trace so that together they hold at most <paramref name="limit"/> characters.</summary>
    public static (string Message, string StackTrace) Truncate(string message, string stackTrace, int limit)
    {
        var a = message.Length;
        var b = stackTrace.Length;
        if (b == 0)
        {
            return a > limit ? (Cut(message, limit - TruncatedMark.Length) + TruncatedMark, stackTrace) : (message, stackTrace);
        }

        if (a + b <= limit)
        {
            return (message, stackTrace);
        }

        var half = limit / 2;
        if (a < half)
        {
            return (message, Cut(stackTrace, limit - a - TruncatedTraceMark.Length) + TruncatedTraceMark);
        }

        if (b < half)
        {
            return (Cut(message, limit - b - TruncatedMark.Length) + TruncatedMark, stackTrace);
        }

        return (Cut(message, half - TruncatedMark.Length) + TruncatedMark, Cut(stackTrace, half - TruncatedTraceMark.Length) + TruncatedTraceMark);
    }

    public void ShowLogWindow()
    {
        ListView?.SetVisible(true);
        ListView?.OnLogEntriesUpdated(true);
        Popup?.Hide();
        IsLogWindowVisible = true;
    }

    /// <summary>Hides the window; the floating counter button stands in for it.</summary>
    public void HideLogWindow()
    {
        ListView?.SetVisible(false);
        Popup?.Show();
        CommandHistoryIndex = -1;
        IsLogWindowVisible = false;
    }

    /// <summary>A drag step of the resize grip.</summary>
    public void Resize(PointerEventData eventData) => ResizeTo(eventData.Position);

    /// <summary>
    /// Makes the widget reach from its top edge down to the pointer (in screen pixels), the grip staying under
    /// the pointer; never lower than <see cref="minimumHeight"/>.
    /// </summary>
    public void ResizeTo(Vector2 pointer)
    {
        if (GameObject.GetComponent<RectTransform>() is not { } rect || rect.WorldScale.Y <= 0f)
        {
            return;
        }

        var reach = (rect.WorldRect.YMax - pointer.Y) / rect.WorldScale.Y;
        Space = Math.Max(minimumHeight, reach + ResizeGripReach);
        ListView?.OnViewportHeightChanged();
    }

    public void OnRectSizeChanged() => screenDimensionsChanged = true;

    public void SetSnapToBottom(bool snap) => SnapToBottom = snap;

    /// <summary>Opens the newest of the lines now queued once it is processed (console output opens expanded).</summary>
    public void ExpandLatestPendingLog() => pendingLogToAutoExpand = queuedLogEntries.Count;

    public void ClearLogs()
    {
        SnapToBottom = true;
        InfoEntryCount = 0;
        WarningEntryCount = 0;
        ErrorEntryCount = 0;
        ListView?.ShowCounts(0, 0, 0);
        collapsedLogEntries.Clear();
        collapsedLogEntriesMap.Clear();
        uncollapsedLogEntriesIndices.Clear();
        indicesOfListEntriesToShow.Clear();
        ListView?.DeselectSelectedLogItem();
        ListView?.OnLogEntriesUpdated(true);
    }

    public void CollapseButtonPressed()
    {
        IsCollapseOn = !IsCollapseOn;
        SnapToBottom = true;
        ListView?.SetCollapseMode(IsCollapseOn);
        FilterLogs();
    }

    public void FilterLogButtonPressed() => FlipFilter(DebugLogFilter.Info);

    public void FilterWarningButtonPressed() => FlipFilter(DebugLogFilter.Warning);

    public void FilterErrorButtonPressed() => FlipFilter(DebugLogFilter.Error);

    public void SearchTermChanged(string searchTerm)
    {
        var term = (searchTerm ?? "").Trim();
        SearchTerm = term;
        if (term.Length > 0 || IsInSearchMode)
        {
            IsInSearchMode = term.Length > 0;
            FilterLogs();
        }
    }

    /// <summary>Rebuilds the shown list from the filter, the search and collapsing.</summary>
    public void FilterLogs()
    {
        indicesOfListEntriesToShow.Clear();
        if (LogFilter != DebugLogFilter.None)
        {
            if (IsCollapseOn)
            {
                for (var i = 0; i < collapsedLogEntries.Count; i++)
                {
                    if (Shows(collapsedLogEntries[i]))
                    {
                        indicesOfListEntriesToShow.Add(i);
                    }
                }
            }
            else
            {
                foreach (var index in uncollapsedLogEntriesIndices)
                {
                    if (Shows(collapsedLogEntries[index]))
                    {
                        indicesOfListEntriesToShow.Add(index);
                    }
                }
            }
        }

        ListView?.DeselectSelectedLogItem();
        ListView?.OnLogEntriesUpdated(true);
        ValidateScrollPosition();
    }

    /// <summary>Brings the list's scroll position back within the lines now shown.</summary>
    public void ValidateScrollPosition() => ListView?.ValidateScrollPosition();

    /// <summary>Every processed message in order, repeats included: its text, its stack trace and an empty line.</summary>
    public string GetAllLogs()
    {
        var capacity = SaveSizeMargin;
        foreach (var index in uncollapsedLogEntriesIndices)
        {
            var entry = collapsedLogEntries[index];
            capacity += entry.logString.Length + entry.stackTrace.Length + (NewlinesPerSavedMessage * Environment.NewLine.Length);
        }

        var text = new StringBuilder(capacity);
        foreach (var index in uncollapsedLogEntriesIndices)
        {
            var entry = collapsedLogEntries[index];
            text.Append(entry.logString).Append(Environment.NewLine)
                .Append(entry.stackTrace).Append(Environment.NewLine)
                .Append(Environment.NewLine);
        }

        return text.ToString();
    }

    /// <summary>The name a save made at <paramref name="localTime"/> gets.</summary>
    public static string SaveFileName(DateTime localTime) =>
        localTime.ToString(SaveFileFormat, CultureInfo.InvariantCulture) + SaveFileExtension;

    /// <summary>Writes every line to a file of the data folder named by the local time, over one of the same name.</summary>
    public void SaveLogsToFile()
    {
        var store = DataFolder.Store;
        var name = SaveFileName(LocalClock.Now);
        var path = store.PathOf(name);
        if (store.Write(name, Encoding.UTF8.GetBytes(GetAllLogs())))
        {
            Log.Info(SavedMessage + path);
        }
        else
        {
            Log.Warning("The logs could not be saved to " + path);
        }
    }

    /// <summary>Handles a character typed into the command field: Enter runs the line, Tab completes it.</summary>
    public char OnValidateCommand(string text, int charIndex, char addedChar)
    {
        if (addedChar == '\n')
        {
            if (clearCommandAfterExecution)
            {
                CommandText = "";
            }

            if (!string.IsNullOrEmpty(text))
            {
                commandHistory.Add(text);
                CommandHistoryIndex = -1;
                LogConsole.Execute(text);
                SnapToBottom = true;
            }

            return '\0';
        }

        if (addedChar == '\t')
        {
            if (!string.IsNullOrEmpty(text) && LogConsole.AutoComplete(text) is { } completed)
            {
                CommandText = completed;
            }

            return '\0';
        }

        return addedChar;
    }

    /// <summary>
    /// Lists the commands the line may be typing, each with its parameters, the part the caret is in highlighted:
    /// the name while the caret is in it, else the parameter being typed.
    /// </summary>
    public void RefreshCommandSuggestions(string command) => RefreshCommandSuggestions(command, (command ?? "").Length);

    public void RefreshCommandSuggestions(string command, int caretPosition)
    {
        if (!showCommandSuggestions)
        {
            return;
        }

        command ??= "";
        var changed = false;
        if (command != prevCommand)
        {
            prevCommand = command;
            var (name, parameterCount) = LogConsole.FindMatches(command, matchingCommandSuggestions, commandCaretIndexIncrements);
            if (name != prevCommandName || parameterCount != prevCommandParameterCount)
            {
                prevCommandName = name;
                prevCommandParameterCount = parameterCount;
                changed = true;
            }
        }

        var argumentIndex = 0;
        foreach (var start in commandCaretIndexIncrements)
        {
            if (start < caretPosition)
            {
                argumentIndex++;
            }
        }

        if (argumentIndex == prevCommandTextArgumentIndex && !changed)
        {
            return;
        }

        prevCommandTextArgumentIndex = argumentIndex;
        if (matchingCommandSuggestions.Count == 0)
        {
            OnEndEditCommand(command);
            return;
        }

        AreSuggestionsVisible = true;
        SuggestionsVersion++;
        commandSuggestions.Clear();
        foreach (var match in matchingCommandSuggestions)
        {
            var text = commandSuggestionsStringBuilder.Clear();
            AppendPart(text, match.Name, argumentIndex == 0);
            if (match.ParameterTexts.Length > 0)
            {
                var highlighted = Math.Min(argumentIndex, match.ParameterTexts.Length) - 1;
                for (var i = 0; i < match.ParameterTexts.Length; i++)
                {
                    text.Append(' ');
                    AppendPart(text, match.ParameterTexts[i], i == highlighted);
                }
            }

            commandSuggestions.Add(text.ToString());
        }
    }

    /// <summary>Hides the suggestions.</summary>
    public void OnEndEditCommand(string command) => AreSuggestionsVisible = false;

    /// <summary>The older command of the history into the field; nothing on an empty history.</summary>
    public void HistoryUp()
    {
        CommandHistoryIndex = CommandHistoryIndex == -1 ? commandHistory.Count - 1 : Math.Max(0, CommandHistoryIndex - 1);
        if (CommandHistoryIndex >= 0 && CommandHistoryIndex < commandHistory.Count)
        {
            CommandText = commandHistory[CommandHistoryIndex];
        }
    }

    /// <summary>The newer command of the history into the field.</summary>
    public void HistoryDown()
    {
        CommandHistoryIndex = CommandHistoryIndex == -1
            ? commandHistory.Count - 1
            : Math.Min(commandHistory.Count - 1, CommandHistoryIndex + 1);
        if (CommandHistoryIndex >= 0 && CommandHistoryIndex < commandHistory.Count)
        {
            CommandText = commandHistory[CommandHistoryIndex];
        }
    }

    /// <summary>Processes what was queued when the step began; later lines wait for the next frame.</summary>
    public void ProcessQueuedLogs()
    {
        var count = queuedLogEntries.Count;
        for (var i = 0; i < count; i++)
        {
            QueuedDebugLogEntry queued;
            lock (logEntriesLock)
            {
                queued = queuedLogEntries.RemoveFirst();
            }

            Process(queued);
        }
    }

    protected override void Start()
    {
        if (Host is not null && ListView is null)
        {
            LogsWindowView.Build(Host, this);
        }
    }

    protected override void LateUpdate()
    {
        ProcessQueuedLogs();
        if (screenDimensionsChanged)
        {
            OnScreenDimensionsChanged();
        }

        if (SnapToBottom)
        {
            ListView?.ScrollToBottom();
            ListView?.SetSnapToBottomButtonVisible(false);
        }
        else if (ListView is { } view)
        {
            var position = view.VerticalNormalizedPosition;
            view.SetSnapToBottomButtonVisible(position > ScrollBottomEdge && position < ScrollTopEdge);
        }

        if (toggleWithKey && Input.GetKeyDown(toggleKey))
        {
            if (IsLogWindowVisible)
            {
                HideLogWindow();
            }
            else
            {
                ShowLogWindow();
            }
        }
    }

    protected override void OnDestroy()
    {
        Log.RemoveSink(this);
        LogConsole.CommandExecuted -= OnCommandExecuted;
        if (instance == this)
        {
            LogConsole.RemoveCommand(SaveLogsCommand);
            instance = null;
        }
    }

    /// <summary>The window or the floating button fits itself again, the window clears the screen's cut-out, and the search box moves to fit the window's width.</summary>
    private void OnScreenDimensionsChanged()
    {
        screenDimensionsChanged = false;
        if (IsLogWindowVisible)
        {
            ListView?.OnViewportHeightChanged();
        }
        else
        {
            Popup?.OnViewportDimensionsChanged();
        }

        if (avoidScreenCutout)
        {
            AvoidScreenCutout();
        }

        if (ListView is not { LogWindow: { } window } view || !enableSearchbar)
        {
            return;
        }

        var wide = window.Rect.Width >= topSearchbarMinWidth;
        if (wide != view.IsSearchbarAtTop)
        {
            view.MoveSearchbar(wide);
        }
    }

    /// <summary>Keeps the top of the window below a cut-out at the top of the screen.</summary>
    private void AvoidScreenCutout()
    {
        if (ListView?.LogWindow is not { } window || GameObject.GetComponent<RectTransform>() is not { } own || Screen.Height <= 0)
        {
            return;
        }

        var area = Gantrel.Performance.SafeArea.ScreenSafeArea;
        var top = area.Y + area.Height;
        var height = (float)Screen.Height;
        var offset = top < height - 1f ? -(height - top) / height * own.Rect.Height : 0f;
        // The window stretches over its host about its middle, so lowering its top by the offset moves its middle by half that.
        window.AnchoredPosition = new Vector2(0f, offset / 2f);
        window.SizeDelta = new Vector2(0f, offset);
    }

    // A command's output opens expanded once it is processed.
    private void OnCommandExecuted(string line) => ExpandLatestPendingLog();

    private void Process(QueuedDebugLogEntry queued)
    {
        DebugLogEntry entry;
        if (pooledLogEntries.Count > 0)
        {
            entry = pooledLogEntries[^1];
            pooledLogEntries.RemoveAt(pooledLogEntries.Count - 1);
        }
        else
        {
            entry = new DebugLogEntry();
        }

        entry.Initialize(queued.LogString, queued.StackTrace, LocalClock.Now);
        var isRepeat = collapsedLogEntriesMap.TryGetValue(entry, out var index);
        if (isRepeat)
        {
            pooledLogEntries.Add(entry);
            collapsedLogEntries[index].count++;
        }
        else
        {
            entry.logTypeSpriteRepresentation = LogTypes.ToFilter(queued.LogType);
            index = collapsedLogEntries.Count;
            collapsedLogEntries.Add(entry);
            collapsedLogEntriesMap[entry] = index;
        }

        uncollapsedLogEntriesIndices.Add(index);
        var position = -1;
        if (isRepeat && IsCollapseOn)
        {
            if (IsLogWindowVisible)
            {
                position = IsInSearchMode || LogFilter != DebugLogFilter.All ? indicesOfListEntriesToShow.IndexOf(index) : index;
                if (position >= 0)
                {
                    ListView?.OnCollapsedLogEntryAtIndexUpdated(position);
                }
            }
        }
        else if ((!IsInSearchMode || queued.MatchesSearchTerm(SearchTerm)) &&
                 (LogFilter == DebugLogFilter.All || (LogFilter & LogTypes.ToFilter(queued.LogType)) != 0))
        {
            indicesOfListEntriesToShow.Add(index);
            position = indicesOfListEntriesToShow.Count - 1;
            if (IsLogWindowVisible)
            {
                ListView?.OnLogEntriesUpdated(false);
            }
        }

        switch (queued.LogType)
        {
            case LogType.Warning:
                WarningEntryCount++;
                if (!IsLogWindowVisible)
                {
                    Popup?.NewWarningLogArrived();
                }

                break;
            case LogType.Log:
                InfoEntryCount++;
                if (!IsLogWindowVisible)
                {
                    Popup?.NewInfoLogArrived();
                }

                break;
            default:
                ErrorEntryCount++;
                if (!IsLogWindowVisible)
                {
                    Popup?.NewErrorLogArrived();
                }

                break;
        }

        ListView?.ShowCounts(InfoEntryCount, WarningEntryCount, ErrorEntryCount);
        if (pendingLogToAutoExpand > 0 && --pendingLogToAutoExpand == 0 && position >= 0 && IsLogWindowVisible)
        {
            ListView?.SelectAndFocusOnLogItemAtIndex(position);
        }
    }

    private void AppendPart(StringBuilder text, string part, bool highlight)
    {
        if (highlight)
        {
            text.Append(commandSuggestionHighlightStart).Append(part).Append(commandSuggestionHighlightEnd);
        }
        else
        {
            text.Append(part);
        }
    }

    private bool Shows(DebugLogEntry entry) =>
        (!IsInSearchMode || entry.MatchesSearchTerm(SearchTerm)) &&
        (LogFilter & entry.logTypeSpriteRepresentation) != 0;

    private void FlipFilter(DebugLogFilter bit)
    {
        LogFilter ^= bit;
        FilterLogs();
    }

    private static string Cut(string text, int length) => text[..Math.Clamp(length, 0, text.Length)];
}
