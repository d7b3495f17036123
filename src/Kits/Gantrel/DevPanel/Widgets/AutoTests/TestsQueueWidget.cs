/*
 * Shows a TestsQueue with its numbered tests nested below one button and light. Create prepares
 * the tests and their widgets, binds the queue by SetQueue and may start it. The queue's state
 * events repaint the view, and the current test's messages replace the text under the queue's
 * name. Because the queue enters InProgress without an event, Create and ClickButton repaint after
 * starting it.
 */
using Gantrel.DevPanel;
using Gantrel.DevPanel.Sections;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.UI.Widgets;

namespace Gantrel.DevPanel.Widgets.AutoTests;

/// <summary>Tests run one after another until the first that does not succeed, with one button and one light for the queue.</summary>
public sealed class TestsQueueWidget : GroupWidget
{
    public const string NoTestsCaption = "No Tests!";

    /// <summary>
    /// The name that messages are written under; Label cannot serve, as PrintMessage replaces it.
    /// </summary>
    private string? defaultLabel;
    private TestsQueue? queue;

    public required TestView View { get; init; }

    public override bool UseDefaultColors => false;

    public Button Button => View.Button;

    public TestsQueue? Queue => queue;

    public string Message { get; private set; } = "";

    public static TestsQueueWidget? Create(DevMenu devMenu, string? label = null, GroupWidget? group = null, bool autoStart = false, params RunnableTest[] tests) =>
        Create(devMenu, label, group, autoStart, false, tests);

    public static TestsQueueWidget? Create(DevMenu devMenu, string? label, GroupWidget? group, bool autoStart, bool useDefaultColors, params RunnableTest[] tests)
    {
        if (devMenu.AddWidget<TestsQueueWidget>(label) is not { } widget)
        {
            // Leaves before any test is renamed or has its AutoStart changed.
            return null;
        }

        if (useDefaultColors)
        {
            widget.ApplyDefaultColors();
        }

        widget.defaultLabel = label;
        group?.AddNestedWidget(widget);
        var testsQueue = new TestsQueue(devMenu, tests);
        for (var i = 0; i < tests.Length; i++)
        {
            var test = tests[i];
            // The zero-based position is written into the test itself, so a first test "Load"
            // becomes "0. Load". This comes before the child widget is made, which takes its label
            // from Name.
            test.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}. {1}", i, test.Name);
            // Off so that the child's Create does not start the test out of turn.
            test.AutoStart = false;
            widget.AddNestedWidget(RunnableTestWidget.Create(devMenu, test, null, null, useDefaultColors));
        }

        testsQueue.AutoStart = autoStart;
        widget.SetQueue(testsQueue);
        widget.PrintMessage(null);
        if (testsQueue.AutoStart)
        {
            // With no tests the queue ends at once as Success, yet the UpdateView below shows the
            // no-tests caption, as it checks the count first.
            testsQueue.Run();
        }

        widget.UpdateView();
        return widget;
    }

    public override void Initialize(Section section)
    {
        base.Initialize(section);
        View.Button.OnClick.AddListener(ClickButton);
    }

    public void SetQueue(TestsQueue testsQueue)
    {
        // The one shown before is no longer heard, and the same one given again is heard once.
        if (queue is { } shown)
        {
            shown.OnStateChanged -= UpdateView;
            shown.PrintMessage -= PrintMessage;
        }

        queue = testsQueue;
        testsQueue.OnStateChanged += UpdateView;
        testsQueue.PrintMessage += PrintMessage;
    }

    public void PrintMessage(string? msg)
    {
        Message = TestView.Message(defaultLabel ?? "", msg);
        Label = TestView.Shown(Message);
    }

    public void UpdateView()
    {
        if (queue is null || queue.Tests.Count == 0)
        {
            SetNoTestView();
            return;
        }

        View.Show(queue.TestResult);
    }

    public void SetNoTestView() => View.ShowNoTest(NoTestsCaption);

    public void ClickButton()
    {
        if (queue is null || queue.Tests.Count == 0)
        {
            SetNoTestView();
            Log.Error("There is no assigned tests! (" + Name + ")");
            return;
        }

        // A click during a run stops the current test and ends the run; the next click starts
        // again from the first test, not from where it stopped.
        if (queue.TestResult == TestResult.InProgress)
        {
            queue.Stop();
        }
        else
        {
            queue.Run();
        }

        // Without this the caption would still read "Run" after a start, until the queue's next
        // state event.
        UpdateView();
    }
}
