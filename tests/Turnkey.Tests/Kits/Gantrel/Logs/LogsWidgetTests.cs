/*
 * Tests the log widget from capture to display, saving and the command line. Lines may arrive from
 * any thread and wait in a queue until a frame moves them into the entries, so a test logs, steps
 * a frame and then reads. Entries are stored once per distinct text and trace, and separate index
 * lists say which of them were logged and which are shown under the current filter, search and
 * collapse mode. The clock is fixed and files go to a disk in memory, which makes time stamps,
 * file names and saved bytes exact.
 */
using System.Text;
using Gantrel.Logs;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Storage;
using Turnkey.Tests.Engine.Storage;

namespace Turnkey.Tests.Kits.Gantrel.Logs;

public sealed class LogsWidgetTests : IDisposable
{
    private static readonly DateTime Morning = new(2026, 3, 4, 9, 5, 7, DateTimeKind.Local);

    private readonly EngineLoop loop = new();
    private readonly InputFrame input = new();
    private readonly MemoryFileSystem disk = new();
    private readonly LogsWidget widget;

    public LogsWidgetTests()
    {
        // The clock is fixed before the widget exists, so each line is stamped 09:05:07 unless a
        // test moves the clock.
        LocalClock.Use(() => Morning);
        DataFolder.Use(new FileStore("/data", disk));
        widget = loop.Scenes.Active.Create("Logs").Add(new LogsWidget());
        widget.Initialize();
    }

    public void Dispose() => loop.Dispose();

    private void Frame() => loop.StepAndEnd(1f / 60f, input);

    /// <summary>
    /// Turns the visible rows into their text. With collapsing off, a repeated message appears here
    /// once per arrival, because several rows point at the same entry.
    /// </summary>
    private string[] Shown() => [.. widget.IndicesOfListEntriesToShow.Select(i => widget.CollapsedLogEntries[i].logString)];

    [Fact]
    public void A_flood_from_four_threads_arrives_whole_and_is_processed_on_the_main_thread_at_the_frame()
    {
        const int PerThread = 2000;
        const int Threads = 4;
        var mainThread = Environment.CurrentManagedThreadId;
        var longLine = new string('x', 12_000);
        var workers = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            for (var i = 0; i < PerThread; i++)
            {
                // The first line of every thread is the same long text, so the four copies share
                // one entry. The other lines carry thread and number and stay distinct.
                Log.Info(i == 0 ? longLine : $"t{t} line {i}");
            }
        })).ToArray();
        foreach (var worker in workers)
        {
            worker.Start();
        }

        foreach (var worker in workers)
        {
            worker.Join();
        }

        // Before the frame the lines are only queued: 4 * 2000 = 8000 are waiting and none has
        // become an entry.
        Assert.Empty(widget.UncollapsedLogEntriesIndices);
        Assert.Equal(Threads * PerThread, widget.QueuedCount);

        Frame();

        Assert.Equal(0, widget.QueuedCount);
        Assert.Equal(Threads * PerThread, widget.UncollapsedLogEntriesIndices.Count);
        Assert.Equal(Threads * PerThread, widget.InfoEntryCount);
        for (var t = 0; t < Threads; t++)
        {
            var lines = widget.CollapsedLogEntries.Select(e => e.logString).Where(s => s.StartsWith($"[09:05:07] t{t} ", StringComparison.Ordinal)).ToList();
            Assert.Equal(PerThread - 1, lines.Count);
            Assert.Equal(Enumerable.Range(1, PerThread - 1).Select(i => $"[09:05:07] t{t} line {i}"), lines);
        }

        var cut = widget.CollapsedLogEntries.Single(e => e.logString.Contains('x', StringComparison.Ordinal));
        // The limit of 10,000 covers the message with its marker, 9,989 + 11 characters. The time
        // stamp is put in front after the cut and is not counted.
        Assert.Equal("[09:05:07] " + new string('x', 9989) + "<truncated>", cut.logString);
        Assert.Equal(4, cut.count);
        Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
    }

    /// <summary>
    /// The limit of 10,000 is shared by message and trace. A part below half keeps its full length
    /// and the other gets the rest, so 9,000 and 3,000 become 7,000 and 3,000. When both are above
    /// half, each is cut to 5,000, and a pair that fits is left as it is.
    /// </summary>
    [Theory]
    [InlineData(12_000, 0, 10_000, 0)]
    [InlineData(100, 20_000, 100, 9_900)]
    [InlineData(9_000, 3_000, 7_000, 3_000)]
    [InlineData(8_000, 8_000, 5_000, 5_000)]
    [InlineData(10, 20, 10, 20)]
    public void Long_messages_and_traces_are_cut_to_the_limit_in_all(int messageLength, int traceLength, int keptMessage, int keptTrace)
    {
        var (message, trace) = LogsWidget.Truncate(new string('m', messageLength), new string('s', traceLength), LogsWidget.DefaultMaxLogLength);
        Assert.Equal(keptMessage, message.Length);
        Assert.Equal(keptTrace, trace.Length);
        // The kept lengths include the marker, and the marker may appear only on a part that was
        // really shortened. In a trace it is followed by a line break.
        Assert.Equal(message.Length < messageLength, message.EndsWith("<truncated>", StringComparison.Ordinal));
        Assert.Equal(trace.Length < traceLength, trace.EndsWith("<truncated>\n", StringComparison.Ordinal));
    }

    /// <summary>
    /// A limit of 5 is shorter than the marker of 11 characters. The marker is still returned
    /// whole, so the result is longer than the limit, and no negative length reaches the cut.
    /// </summary>
    [Fact]
    public void A_tiny_limit_still_cuts_without_failing() =>
        Assert.Equal("<truncated>", LogsWidget.Truncate("a long enough message", "", 5).Message);

    [Fact]
    public void Filters_by_kind_hide_and_show_rows_and_all_off_shows_nothing()
    {
        widget.ReceivedLog("info", "", LogType.Log);
        widget.ReceivedLog("careful", "", LogType.Warning);
        widget.ReceivedLog("broken", "", LogType.Exception);
        Frame();
        // An exception counts as an error, since there are three counters for more than three log
        // types.
        Assert.Equal((1, 1, 1), (widget.InfoEntryCount, widget.WarningEntryCount, widget.ErrorEntryCount));

        // The buttons toggle and all kinds start visible, so pressing info and error leaves only
        // warnings. The lines added afterwards show that the filter also applies on arrival.
        widget.FilterLogButtonPressed();
        widget.FilterErrorButtonPressed();
        Assert.Equal(["[09:05:07] careful"], Shown());

        widget.ReceivedLog("more info", "", LogType.Log);
        widget.ReceivedLog("more care", "", LogType.Warning);
        Frame();
        Assert.Equal(["[09:05:07] careful", "[09:05:07] more care"], Shown());

        widget.FilterWarningButtonPressed();
        Assert.Equal(DebugLogFilter.None, widget.LogFilter);
        Assert.Empty(Shown());
    }

    [Fact]
    public void Repeats_collapse_into_one_row_with_a_count_while_saving_keeps_every_message()
    {
        widget.CollapseButtonPressed();
        widget.ReceivedLog("door stuck", "at Door.Open", LogType.Warning);
        widget.ReceivedLog("door stuck", "at Door.Open", LogType.Warning);
        // The text is the same but the trace differs, so this line gets an entry of its own. Three
        // messages give two rows, the first with a count of 2, while the warning counter still
        // counts messages.
        widget.ReceivedLog("door stuck", "at Door.Close", LogType.Warning);
        Frame();

        Assert.Equal(2, Shown().Length);
        Assert.Equal(2, widget.CollapsedLogEntries[0].count);
        Assert.Equal(3, widget.WarningEntryCount);

        // Switching collapse off brings back one row per message. The saved text is built from
        // messages in order of arrival, each followed by its trace and a blank line, and does not
        // depend on the mode.
        widget.CollapseButtonPressed();
        Assert.Equal(3, Shown().Length);
        var nl = Environment.NewLine;
        var saved = $"[09:05:07] door stuck{nl}at Door.Open{nl}{nl}";
        Assert.Equal(saved + saved + $"[09:05:07] door stuck{nl}at Door.Close{nl}{nl}", widget.GetAllLogs());
    }

    [Fact]
    public void The_same_message_a_second_later_is_a_row_of_its_own()
    {
        var now = Morning;
        // The delegate reads the variable at each call, so assigning to now moves the widget's
        // clock.
        LocalClock.Use(() => now);
        widget.CollapseButtonPressed();
        widget.ReceivedLog("tick", "", LogType.Log);
        Frame();
        now = now.AddSeconds(1);
        widget.ReceivedLog("tick", "", LogType.Log);
        Frame();
        // The stamp is part of the compared text, so equal messages collapse only when they fall
        // within the same second.
        Assert.Equal(["[09:05:07] tick", "[09:05:08] tick"], Shown());
    }

    /// <summary>
    /// Terms are trimmed and compared without regard to case. "Lock.cs" occurs only in a trace, and
    /// a term of spaces trims to nothing, which ends search mode.
    /// </summary>
    [Theory]
    [InlineData("GUARD", new[] { "[09:05:07] guard on duty" })]
    [InlineData("  cell  ", new[] { "[09:05:07] cell 4 open" })]
    [InlineData("Lock.cs", new[] { "[09:05:07] cell 4 open" })]
    [InlineData("   ", new[] { "[09:05:07] guard on duty", "[09:05:07] cell 4 open" })]
    public void Search_matches_text_or_trace_in_any_case_and_a_blank_term_shows_all(string term, string[] expected)
    {
        widget.ReceivedLog("guard on duty", "", LogType.Log);
        widget.ReceivedLog("cell 4 open", "at Lock.cs:12", LogType.Log);
        Frame();
        widget.SearchTermChanged(term);
        Assert.Equal(expected, Shown());
        Assert.Equal(term.Trim().Length > 0, widget.IsInSearchMode);
    }

    [Fact]
    public void A_search_keeps_new_lines_that_do_not_match_out_of_the_list()
    {
        // The term is set before the lines arrive, so they have to be tested against it as they
        // are processed. Clearing the term brings back the line that was held out.
        widget.SearchTermChanged("riot");
        widget.ReceivedLog("riot in block B", "", LogType.Error);
        widget.ReceivedLog("quiet night", "", LogType.Log);
        Frame();
        Assert.Equal(["[09:05:07] riot in block B"], Shown());
        widget.SearchTermChanged("");
        Assert.Equal(2, Shown().Length);
    }

    [Fact]
    public void Clearing_drops_every_line_and_count()
    {
        widget.ReceivedLog("a", "", LogType.Error);
        Frame();
        widget.ClearLogs();
        Assert.Empty(widget.CollapsedLogEntries);
        Assert.Empty(Shown());
        Assert.Equal("", widget.GetAllLogs());
        Assert.Equal(0, widget.ErrorEntryCount);
    }

    [Fact]
    public void Saving_writes_every_line_to_a_file_named_by_the_local_time_and_says_where()
    {
        widget.ReceivedLog("first", "", LogType.Log);
        widget.ReceivedLog("second", "trace", LogType.Error);
        Frame();
        // The text is taken before saving, because the notice about the saved file is itself
        // logged and would be part of a later copy.
        var expected = widget.GetAllLogs();

        Assert.True(LogConsole.Execute("save_logs"));
        Frame();

        // The day comes before the month: 4 March 2026 at 9:05:07 gives 04-03-2026--09-05-07,
        // without colons, which Windows does not allow in file names.
        Assert.Equal("04-03-2026--09-05-07.txt", LogsWidget.SaveFileName(Morning));
        // The path is made absolute in the platform's own form, which on Windows adds a drive, so
        // that it matches the key on the disk in memory.
        var path = Path.GetFullPath("/data/04-03-2026--09-05-07.txt");
        Assert.Equal(expected, Encoding.UTF8.GetString(disk.Files[path]));
        Assert.Contains(widget.CollapsedLogEntries, e => e.logString == "[09:05:07] Logs saved to: " + path);
    }

    [Fact]
    public void A_failed_save_is_reported_as_a_failure()
    {
        // The disk fails at the write step, so the command runs its course and must log the
        // failure in place of the notice with the path.
        disk.FailAt = FailingStep.Write;
        widget.SaveLogsToFile();
        Frame();
        Assert.DoesNotContain(widget.CollapsedLogEntries, e => e.logString.Contains("Logs saved to", StringComparison.Ordinal));
        Assert.Contains(widget.CollapsedLogEntries, e => e.logString.Contains("could not be saved", StringComparison.Ordinal));
    }

    [Fact]
    public void The_command_history_keeps_the_newest_distinct_lines_and_walks_with_the_arrows()
    {
        // With no history there is nothing to step to, so the index stays at -1, which means no
        // line is chosen.
        widget.HistoryUp();
        Assert.Equal(-1, widget.CommandHistoryIndex);
        Assert.Equal("", widget.CommandText);

        for (var i = 1; i <= 16; i++)
        {
            widget.OnValidateCommand($"help{i}", 0, '\n');
        }

        // Sixteen distinct lines go into a history of fifteen, which pushes out "help1". The
        // repeated "help16" is not added again, so index 0 holds "help2" and index 14 holds
        // "help16".
        widget.OnValidateCommand("help16", 0, '\n');
        Assert.Equal(15, widget.CommandHistory.Count);
        Assert.Equal("help2", widget.CommandHistory[0]);
        Assert.Equal("help16", widget.CommandHistory[14]);

        widget.HistoryUp();
        Assert.Equal("help16", widget.CommandText);
        widget.HistoryUp();
        Assert.Equal("help15", widget.CommandText);
        widget.HistoryDown();
        Assert.Equal("help16", widget.CommandText);
    }

    [Fact]
    public void Enter_runs_the_line_through_the_console_and_tab_completes_the_name()
    {
        var ran = 0;
        LogConsole.AddCommand("open_cells", "Opens every cell", () => ran++);
        // Returning '\0' keeps the typed character out of the input field. Enter runs the line and
        // empties the field, Tab replaces the text with the completed name, and any other
        // character is returned unchanged.
        Assert.Equal('\0', widget.OnValidateCommand("open_cells", 0, '\n'));
        Assert.Equal(1, ran);
        Assert.Equal("", widget.CommandText);

        Assert.Equal('\0', widget.OnValidateCommand("open_", 0, '\t'));
        Assert.Equal("open_cells", widget.CommandText);
        Assert.Equal('k', widget.OnValidateCommand("open_", 0, 'k'));
    }

    [Fact]
    public void A_command_s_output_opens_selected_in_the_list()
    {
        var view = new RecordingListView();
        widget.ListView = view;
        widget.ReceivedLog("before", "", LogType.Log);
        Frame();
        Assert.True(LogConsole.Execute("help"));
        Frame();
        // The output of "help" is the last line to arrive, so its row is the last visible index.
        // The view must have been told to select that row and no other.
        var listing = widget.IndicesOfListEntriesToShow.Count - 1;
        Assert.StartsWith("[09:05:07] Commands:", widget.CollapsedLogEntries[widget.IndicesOfListEntriesToShow[listing]].logString, StringComparison.Ordinal);
        Assert.Equal([listing], view.Selected);
    }

    [Fact]
    public void Only_one_widget_captures_and_a_second_removes_itself()
    {
        var second = loop.Scenes.Active.Create("Second").Add(new LogsWidget());
        second.Initialize();
        // The frame lets the removal of the second object take effect before it is looked for,
        // while Instance must still be the first widget.
        Frame();
        Assert.Same(widget, LogsWidget.Instance);
        Assert.False(second.GameObject.Exists());
    }

    /// <summary>
    /// Records which rows the widget asks to have selected and ignores the other notifications, so
    /// a test can examine selection without a real list on screen.
    /// </summary>
    private sealed class RecordingListView : ILogListView
    {
        public List<int> Selected { get; } = [];

        public float VerticalNormalizedPosition => 0f;

        public void OnLogEntriesUpdated(bool updateAllVisibleItemContents)
        {
        }

        public void OnCollapsedLogEntryAtIndexUpdated(int index)
        {
        }

        public void OnViewportHeightChanged()
        {
        }

        public void DeselectSelectedLogItem()
        {
        }

        public void SelectAndFocusOnLogItemAtIndex(int index) => Selected.Add(index);

        public void SetCollapseMode(bool collapse)
        {
        }

        public void ScrollToBottom()
        {
        }

        public void SetSnapToBottomButtonVisible(bool visible)
        {
        }

        public void ValidateScrollPosition()
        {
        }

        public void ShowCounts(int info, int warning, int error)
        {
        }

        public void SetVisible(bool visible)
        {
        }

        public Turnkey.Engine.UI.RectTransform? LogWindow => null;

        public bool IsSearchbarAtTop => true;

        public void MoveSearchbar(bool toTop)
        {
        }
    }
}
