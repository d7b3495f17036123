/*
 * Checks the log window by pairing a LogsWidget, which holds the lines, counts, commands and
 * popup, with the LogsWindowView built over it. Each test makes its own UiRig, calls Initialize on
 * the widget and then builds the view. Lines go in through ReceivedLog, and ui.Step runs frames so
 * that rows, counters and layout catch up before they are read from the view's tree. Suggestions
 * are read straight back from the widget without a step.
 */
using System.Diagnostics;
using System.Numerics;
using Gantrel.Logs;
using Turnkey.Engine.UI;
using Turnkey.Tests.Engine.UI;

namespace Turnkey.Tests.Kits.Gantrel.Logs;

public sealed class LogsWindowViewTests
{
    [Fact]
    public void Thousands_of_lines_build_a_screenful_of_rows_and_the_frame_stays_short()
    {
        using var ui = new UiRig();
        var logs = ui.Scene.Create("Logs").Add(new LogsWidget());
        logs.Initialize();
        var view = LogsWindowView.Build(ui.Root, logs);
        for (var i = 0; i < 5000; i++)
        {
            // Every tenth line from 0 is a warning, so the 5000 lines hold 500 warnings and 4500
            // plain logs. Every seventh carries a stack trace.
            logs.ReceivedLog($"guard round {i}", i % 7 == 0 ? "at Patrol.Step" : "", i % 10 == 0 ? LogType.Warning : LogType.Log);
        }

        ui.Step(2);
        Assert.Equal(5000, logs.IndicesOfListEntriesToShow.Count);
        var rows = view.BuiltRowCount;
        // The upper limit of 30 is what proves that rows are built for the visible part of the
        // list and not for the 5000 entries.
        Assert.InRange(rows, 1, 30);

        var clock = Stopwatch.StartNew();
        for (var i = 0; i < 60; i++)
        {
            logs.ReceivedLog($"more {i}", "", LogType.Log);
            ui.Step();
        }

        Assert.Equal(rows, view.BuiltRowCount);
        Assert.True(clock.Elapsed.TotalSeconds < 5, $"60 frames over 5000 lines took {clock.Elapsed.TotalMilliseconds:F0} ms");
        var counts = view.GameObject.GetComponentsInChildren<Text>().Where(t => t.GameObject.Name == "Count" && t.Value.Length > 0).Select(t => t.Value).Take(3);
        // Empty counters are filtered out first. The 4560 is the 4500 plain logs plus the 60 added
        // while the clock ran.
        Assert.Equal(["4560", "500", "0"], counts);
    }

    [Fact]
    public void Typing_a_command_name_suggests_it_with_its_parameters_and_hiding_the_window_keeps_the_lines()
    {
        using var ui = new UiRig();
        Turnkey.Engine.Diagnostics.LogConsole.AddCommand<int>("add_money", "Adds money", "amount", _ => { });
        var logs = ui.Scene.Create("Logs").Add(new LogsWidget());
        logs.Initialize();
        var view = LogsWindowView.Build(ui.Root, logs);
        logs.RefreshCommandSuggestions("add_");
        Assert.True(logs.AreSuggestionsVisible);
        Assert.Equal(["<color=orange>add_money</color> [int amount]"], logs.CommandSuggestions);
        // With the name complete and an argument begun, the highlight moves from the name to the
        // parameter being typed.
        logs.RefreshCommandSuggestions("add_money 5");
        Assert.Equal(["add_money <color=orange>[int amount]</color>"], logs.CommandSuggestions);
        logs.RefreshCommandSuggestions("nothing");
        Assert.False(logs.AreSuggestionsVisible);

        logs.HideLogWindow();
        // The widget still counts an error that arrives while hidden; hiding shows in the
        // CanvasGroup's alpha of 0, with the view's object left in place.
        logs.ReceivedLog("while hidden", "", LogType.Error);
        ui.Step();
        Assert.Equal(1, logs.ErrorEntryCount);
        Assert.Equal(0f, view.GameObject.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void The_hidden_window_leaves_a_floating_button_that_counts_what_arrives_and_opens_the_window_again()
    {
        using var ui = new UiRig();
        var logs = ui.Scene.Create("Logs").Add(new LogsWidget());
        logs.Initialize();
        LogsWindowView.Build(ui.Root, logs);
        // This line arrives while the window is open, so it must be missing from the popup's
        // counts below.
        logs.ReceivedLog("before", "", LogType.Log);
        ui.Step();
        Assert.False(logs.PopupEnabled);

        logs.HideLogWindow();
        Assert.True(logs.PopupEnabled);
        logs.ReceivedLog("door", "", LogType.Log);
        logs.ReceivedLog("late", "", LogType.Warning);
        logs.ReceivedLog("jam", "", LogType.Exception);
        logs.ReceivedLog("jam again", "", LogType.Error);
        ui.Step();
        // Counts run in the order log, warning, error. The exception and the error share the last
        // slot, hence 1 + 1 = 2.
        Assert.Equal([1, 1, 2], logs.Popup!.Counts);
        Assert.Contains(logs.Popup.GameObject.GetComponentsInChildren<Text>(), t => t.Value == "Err 2");

        ui.Click(logs.Popup.RectTransform.WorldRect.Center);
        Assert.True(logs.IsLogWindowVisible);
        Assert.False(logs.PopupEnabled);
        logs.ReceivedLog("shown again", "", LogType.Error);
        ui.Step();
        Assert.Equal(2, logs.Popup.Counts[2]);

        logs.HideLogWindow();
        Assert.Equal([0, 0, 0], logs.Popup.Counts);
    }

    [Theory]
    [InlineData(900f, true)]
    [InlineData(340f, false)]
    public void The_search_box_sits_in_the_top_bar_of_a_wide_window_and_on_its_own_line_in_a_narrow_one(float width, bool atTop)
    {
        using var ui = new UiRig();
        var holder = ui.Box(ui.Root, "Holder", 10f, 10f, width, 500f);
        var logs = ui.Scene.Create("Logs").Add(new LogsWidget());
        logs.Initialize();
        var view = LogsWindowView.Build(holder, logs);
        ui.Step(2);

        Assert.Equal(atTop, view.IsSearchbarAtTop);
        Assert.Equal(atTop ? "Search Top" : "Search Bottom", view.SearchField!.Transform.Parent!.GameObject.Name);
        var lines = view.GameObject.GetComponentsInChildren<RectTransform>().Single(r => r.GameObject.Name == "Lines");
        var search = view.SearchField.WorldRect;
        // Y grows upwards here: at the top the box starts above the list's upper edge, at the
        // bottom it ends under the lower edge. One unit of overlap is tolerated.
        Assert.True(atTop ? search.Y > lines.WorldRect.YMax - 1f : search.YMax <= lines.WorldRect.Y + 1f, "the search box and the list do not overlap");

        // Crossing the width limit on a live window must move the box, so the wide case shrinks to
        // 300 and the narrow one grows to 900.
        holder.SizeDelta = new Vector2(atTop ? 300f : 900f, 500f);
        ui.Step(2);
        Assert.Equal(!atTop, view.IsSearchbarAtTop);
    }

    [Fact]
    public void Typing_on_the_command_line_shows_the_matching_commands_above_it_and_Enter_runs_the_line_and_keeps_the_line_ready()
    {
        using var ui = new UiRig();
        var logs = ui.Scene.Create("Logs").Add(new LogsWidget());
        logs.Initialize();
        var view = LogsWindowView.Build(ui.Root, logs);
        ui.Step(2);
        var field = view.GameObject.GetComponentsInChildren<Turnkey.Engine.UI.Widgets.InputField>().Single(f => f.GameObject.Name == "Command");
        var tip = view.GameObject.GetComponentsInChildren<RectTransform>(includeInactive: true).Single(r => r.GameObject.Name == "Suggestions");
        ui.Click(field.RectTransform.WorldRect.Center);
        ui.Host.Input.Text = "help";
        ui.Step();
        ui.Host.Input.Press(Turnkey.Engine.Input.Key.Enter);
        ui.Step();
        ui.Host.Input.Release(Turnkey.Engine.Input.Key.Enter);
        ui.Step();
        Assert.Equal((1, "help"), (logs.CommandHistory.Count, logs.CommandHistory[0]));
        Assert.Equal("", field.Text);
        Assert.True(field.IsFocused);
        Assert.False(tip.GameObject.ActiveSelf);

        // No second click is made, so this text reaches the field because focus survived Enter.
        ui.Host.Input.Text = "sa";
        ui.Step(2);
        Assert.Equal("sa", field.Text);
        Assert.True(tip.GameObject.ActiveSelf);
        Assert.Contains(tip.GameObject.GetComponentsInChildren<Text>(), t => t.Value.Contains("save_logs", StringComparison.Ordinal));
    }
}
