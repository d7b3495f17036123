/*
 * Shows a TestsGroup as nested test widgets under one button and light. Create builds the group
 * and a RunnableTestWidget for each test, so a test's events reach both its own widget and the
 * group. The group then reports its combined result to UpdateView and forwards messages to
 * PrintMessage. With no group, or one without tests, the view shows an error and the button is
 * off.
 */
using Gantrel.DevPanel;
using Gantrel.DevPanel.Sections;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.UI.Widgets;

namespace Gantrel.DevPanel.Widgets.AutoTests;

/// <summary>A group of tests run side by side, with one button and one light for the whole group.</summary>
public sealed class TestsGroupWidget : GroupWidget
{
    public const string NoTestsCaption = "No Tests!";

    /// <summary>
    /// Kept apart because PrintMessage overwrites Label; a new message goes after this name, not
    /// after the message before it.
    /// </summary>
    private string? defaultLabel;
    private TestsGroup? group;

    public required TestView View { get; init; }

    public override bool UseDefaultColors => false;

    public Button Button => View.Button;

    public TestsGroup? Group => group;

    public string Message { get; private set; } = "";

    public static TestsGroupWidget? Create(DevMenu devMenu, string? label = null, GroupWidget? group = null, bool autoStart = false, params RunnableTest[] tests) =>
        Create(devMenu, label, group, autoStart, false, tests);

    public static TestsGroupWidget? Create(DevMenu devMenu, string? label, GroupWidget? group, bool autoStart, bool useDefaultColors, params RunnableTest[] tests)
    {
        if (devMenu.AddWidget<TestsGroupWidget>(label) is not { } widget)
        {
            return null;
        }

        if (useDefaultColors)
        {
            widget.ApplyDefaultColors();
        }

        widget.defaultLabel = label;
        group?.AddNestedWidget(widget);
        var testsGroup = new TestsGroup(devMenu, tests);
        foreach (var test in tests)
        {
            // Cleared before the child is created, as RunnableTestWidget.Create would start a test
            // that has it set; the null passed for autoStart leaves it false.
            test.AutoStart = false;
            widget.AddNestedWidget(RunnableTestWidget.Create(devMenu, test, null, null, useDefaultColors));
        }

        testsGroup.AutoStart = autoStart;
        // Bound before RunAll so that the view hears the state changes raised while the tests
        // start.
        widget.SetGroup(testsGroup);
        widget.PrintMessage(null);
        if (testsGroup.AutoStart)
        {
            testsGroup.RunAll();
        }

        // Needed when nothing was started: SetGroup only subscribes, so without this the view
        // would not show NotStarted or the lack of tests.
        widget.UpdateView();
        return widget;
    }

    public override void Initialize(Section section)
    {
        base.Initialize(section);
        View.Button.OnClick.AddListener(ClickButton);
    }

    public void SetGroup(TestsGroup testsGroup)
    {
        // The one shown before is no longer heard, and the same one given again is heard once.
        if (group is { } shown)
        {
            shown.OnStateChanged -= UpdateView;
            shown.PrintMessage -= PrintMessage;
        }

        group = testsGroup;
        testsGroup.OnStateChanged += UpdateView;
        testsGroup.PrintMessage += PrintMessage;
    }

    public void PrintMessage(string? msg)
    {
        Message = TestView.Message(defaultLabel ?? "", msg);
        Label = TestView.Shown(Message);
    }

    public void UpdateView()
    {
        if (group is null || group.Tests.Count == 0)
        {
            SetNoTestView();
            return;
        }

        View.Show(group.TestResult);
    }

    public void SetNoTestView() => View.ShowNoTest(NoTestsCaption);

    public void ClickButton()
    {
        if (group is null || group.Tests.Count == 0)
        {
            SetNoTestView();
            Log.Error("There is no assigned tests! (" + Name + ")");
            return;
        }

        // The combined result decides: with one test running and another failed it is InProgress,
        // so a click stops them all, and the failed one becomes Stopped too.
        if (group.TestResult == TestResult.InProgress)
        {
            group.StopAll();
        }
        else
        {
            group.RunAll();
        }

        UpdateView();
    }
}
