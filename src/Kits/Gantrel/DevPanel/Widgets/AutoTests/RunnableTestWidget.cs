/*
 * Ties one RunnableTest to a panel widget: clicks drive the test, and the test's events drive the
 * caption, light and label. Create adds the widget, binds the test through SetTest and may start
 * it at once. After that a click goes to Run or Stop on the test, whose state event comes back to
 * UpdateView, so the click handler need not repaint. Initialize has to run for clicks to arrive.
 */
using Gantrel.DevPanel;
using Gantrel.DevPanel.Sections;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.UI.Widgets;

namespace Gantrel.DevPanel.Widgets.AutoTests;

/// <summary>One test in the panel: its name and last message, a run/stop button and a light for its state.</summary>
public sealed class RunnableTestWidget : Widget
{
    public const string NoTestCaption = "No Test!";

    private RunnableTest? test;

    public required TestView View { get; init; }

    public override bool UseDefaultColors => false;

    public Button Button => View.Button;

    public RunnableTest? Test => test;

    /// <summary>The label's text with its bold marks.</summary>
    public string Message { get; private set; } = "";

    /// <summary>
    /// Returns null, with the test neither bound nor started, when the panel gives no widget. An
    /// autoStart of null keeps the test's own AutoStart; true or false overwrites it on the test.
    /// </summary>
    public static RunnableTestWidget? Create(DevMenu devMenu, RunnableTest test, GroupWidget? group = null, bool? autoStart = null, bool useDefaultColors = false)
    {
        if (devMenu.AddWidget<RunnableTestWidget>(test.Name) is not { } widget)
        {
            return null;
        }

        if (useDefaultColors)
        {
            widget.ApplyDefaultColors();
        }

        group?.AddNestedWidget(widget);
        if (autoStart is { } start)
        {
            test.AutoStart = start;
        }

        // Bound before Run, because Run raises the in-progress state during the call and the view
        // would miss it.
        widget.SetTest(test);
        widget.PrintMessage(null);
        if (test.AutoStart)
        {
            test.Run();
        }

        return widget;
    }

    public override void Initialize(Section section)
    {
        base.Initialize(section);
        View.Button.OnClick.AddListener(ClickButton);
    }

    public void SetTest(RunnableTest runnable)
    {
        // The one shown before is no longer heard, and the same one given again is heard once.
        if (test is { } shown)
        {
            shown.OnStateChanged -= UpdateView;
            shown.PrintMessage -= PrintMessage;
        }

        test = runnable;
        runnable.OnStateChanged += UpdateView;
        runnable.PrintMessage += PrintMessage;
    }

    public void PrintMessage(string? msg)
    {
        Message = TestView.Message(test?.Name ?? "", msg);
        Label = TestView.Shown(Message);
    }

    public void UpdateView()
    {
        if (test is null)
        {
            SetNoTestView();
            return;
        }

        View.Show(test.TestResult);
    }

    public void SetNoTestView() => View.ShowNoTest(NoTestCaption);

    public void ClickButton()
    {
        if (test is null)
        {
            SetNoTestView();
            Log.Error("There is no assigned test! (" + Name + ")");
            return;
        }

        // Only a test in progress is stopped; one that has succeeded, failed or been stopped
        // starts again with a new Job.
        if (test.TestResult == TestResult.InProgress)
        {
            test.Stop();
        }
        else
        {
            test.Run();
        }
    }
}
