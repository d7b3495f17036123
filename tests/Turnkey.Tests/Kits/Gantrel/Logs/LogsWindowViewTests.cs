using System.Diagnostics;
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
            logs.ReceivedLog($"guard round {i}", i % 7 == 0 ? "at Patrol.Step" : "", i % 10 == 0 ? LogType.Warning : LogType.Log);
        }

        ui.Step(2);
        Assert.Equal(5000, logs.IndicesOfListEntriesToShow.Count);
        var rows = view.BuiltRowCount;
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
        logs.RefreshCommandSuggestions("add_money 5");
        Assert.Equal(["add_money <color=orange>[int amount]</color>"], logs.CommandSuggestions);
        logs.RefreshCommandSuggestions("nothing");
        Assert.False(logs.AreSuggestionsVisible);

        logs.HideLogWindow();
        logs.ReceivedLog("while hidden", "", LogType.Error);
        ui.Step();
        Assert.Equal(1, logs.ErrorEntryCount);
        Assert.Equal(0f, view.GameObject.GetComponent<CanvasGroup>()!.Alpha);
    }
}
