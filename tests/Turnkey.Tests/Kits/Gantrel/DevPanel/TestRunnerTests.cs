/*
 * Exercises single tests, groups run side by side and queues run in order, both directly and
 * through their panel widgets. A click or Run starts the work, and stepping the host's frames
 * moves the jobs on until each sets its state. Scripted jobs with a known length and outcome let
 * the tests say what must have happened after a given number of frames. The host and its launched
 * panel are shared by the helpers of one test, and disposing the host ends them.
 */
using Gantrel.DevPanel.Behaviours;
using Gantrel.DevPanel.Widgets.AutoTests;
using TestResult = Gantrel.DevPanel.Widgets.AutoTests.TestResult;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Storage;
using Panel = Gantrel.DevPanel.DevMenu;

namespace Turnkey.Tests.Kits.Gantrel.DevPanel;

public sealed class TestRunnerTests : IDisposable
{
    private readonly PanelHost host = new();
    private readonly Panel menu;

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts from a freshly launched
    /// panel.
    /// </summary>
    public TestRunnerTests() => menu = host.Launch();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_engine_checks_of_the_auto_tests_section_really_run_one_after_another_and_pass()
    {
        var queue = host.Widget<TestsQueueWidget>("Auto Tests");
        var tests = queue.NestedWidgets.OfType<RunnableTestWidget>().ToList();
        Assert.Equal(["0. Frames advance", "1. Preferences keep a value"], tests.Select(t => t.Test!.Name));
        Assert.Equal("0. Frames advance", tests[0].Label);

        // The state and caption are read before any frame is stepped, so the click itself has to
        // start the queue and turn the caption to Stop.
        PanelHost.Click(queue.Button);
        Assert.Equal((TestResult.InProgress, "Stop"), (queue.Queue!.TestResult, queue.View.Caption.Value));
        // The first check needs FramesToWait frames of its own, and the four extra ones leave room
        // for the second check and the hand-over between them.
        host.Frame(FrameClockTest.FramesToWait + 4);

        Assert.Equal(TestResult.Success, queue.Queue.TestResult);
        Assert.Equal(["Success", "Success"], tests.Select(t => t.View.ToggleLabel.Value));
        Assert.True(tests.All(t => t.View.Toggle.IsOn));
        Assert.Equal(new Color32(0, 255, 0), queue.View.ToggleBackground.Color);
        // Printed lines follow the bold name in the message, while the label, which held just the
        // name before the run, gains the output without the bold tags.
        Assert.StartsWith("<b>0. Frames advance</b>\n> 5 frames in ", tests[0].Message, StringComparison.Ordinal);
        Assert.StartsWith("0. Frames advance\n> ", tests[0].Label, StringComparison.Ordinal);
        // The round-trip check has to remove its probe key, or a run from the panel would leave an
        // entry among the real preferences.
        Assert.False(Preferences.HasKey(PreferencesRoundTripTest.ProbeKey));
    }

    [Fact]
    public void A_queue_stops_at_the_first_failure_with_one_state_event_for_the_break()
    {
        var ran = new List<string>();
        var queue = new TestsQueue(menu, new ScriptedTest(menu, "a", 1, TestResult.Success, ran), new ScriptedTest(menu, "b", 1, TestResult.Failed, ran), new ScriptedTest(menu, "c", 1, TestResult.Success, ran));
        var events = 0;
        // The handler is attached before Run, so a total of one also shows that neither the start
        // of the queue nor the success of "a" raises the event.
        queue.OnStateChanged += () => events++;

        queue.Run();
        host.Frame(6);

        // ScriptedTest adds its name as its job begins, so the missing "c" means that its job was
        // not even entered.
        Assert.Equal(["a", "b"], ran);
        Assert.Equal(TestResult.Failed, queue.TestResult);
        Assert.Equal(TestResult.NotStarted, queue.Tests[2].TestResult);
        Assert.Equal(1, events);
    }

    [Fact]
    public void A_test_whose_job_throws_fails_with_the_reason_and_its_queue_stops_there()
    {
        PanelLog.ExpectErrors();
        var ran = new List<string>();
        // The job yields once before it throws, so the exception comes out while a frame is being
        // stepped and not out of Run.
        var throwing = new ThrowingTest(menu, "broken");
        var queue = new TestsQueue(menu, throwing, new ScriptedTest(menu, "after", 1, TestResult.Success, ran));
        var messages = new List<string>();
        queue.PrintMessage += messages.Add;

        queue.Run();
        host.Frame(4);

        Assert.Equal((TestResult.Failed, TestResult.Failed), (throwing.TestResult, queue.TestResult));
        Assert.False(throwing.IsRunning);
        Assert.Empty(ran);
        Assert.Contains(messages, m => m.Contains("the cell door had no lock", StringComparison.Ordinal));
        Assert.Contains(host.Log.Errors, e => e.Contains("the cell door had no lock", StringComparison.Ordinal));
    }

    [Fact]
    public void A_widget_given_another_test_group_or_queue_hears_only_the_last_one_given()
    {
        menu.BeginGroup("Auto Tests");
        var testWidget = RunnableTestWidget.Create(menu, new ScriptedTest(menu, "first", 1, TestResult.Success))!;
        var groupWidget = TestsGroupWidget.Create(menu, "Yard", null, false, new ScriptedTest(menu, "a", 1, TestResult.Success))!;
        var queueWidget = TestsQueueWidget.Create(menu, "Cells", null, false, new ScriptedTest(menu, "b", 1, TestResult.Success))!;
        menu.EndGroup();
        // Index 0 holds what each widget was created with. The second and third tests are also
        // members of the second and third group and queue, so one index names the same generation
        // in all three arrays.
        RunnableTest[] tests = [testWidget.Test!, new ScriptedTest(menu, "second", 1, TestResult.Success), new ScriptedTest(menu, "third", 1, TestResult.Success)];
        TestsGroup[] groups = [groupWidget.Group!, new TestsGroup(menu, tests[1]), new TestsGroup(menu, tests[2])];
        TestsQueue[] queues = [queueWidget.Queue!, new TestsQueue(menu, tests[1]), new TestsQueue(menu, tests[2])];

        // The second one is given twice, as a panel rebuilt over the same queue does, and then the third.
        for (var i = 1; i <= 2; i++)
        {
            // The bound 3 - i gives two passes for i = 1 and one for i = 2, so each widget is
            // given second, second, third. A widget that subscribed on each call but unsubscribed
            // just once would still hear the second.
            for (var times = 0; times < 3 - i; times++)
            {
                testWidget.SetTest(tests[i]);
                groupWidget.SetGroup(groups[i]);
                queueWidget.SetQueue(queues[i]);
            }
        }

        // Only the replaced generations, 0 and 1, print here, so any "old" in a message comes from
        // a subscription that was left behind.
        for (var i = 0; i < 2; i++)
        {
            tests[i].Print("old");
            groups[i].Print("old");
            queues[i].Print("old");
        }

        // The test widget takes its heading from the test it now holds, while the group and queue
        // widgets keep the title they were created with.
        Assert.Equal(["<b>first</b>", "<b>Yard</b>", "<b>Cells</b>"], [testWidget.Message, groupWidget.Message, queueWidget.Message]);
        tests[2].Print("new");
        groups[2].Print("new");
        queues[2].Print("new");
        Assert.Equal(["<b>third</b>\n> new", "<b>Yard</b>\n> new", "<b>Cells</b>\n> new"], [testWidget.Message, groupWidget.Message, queueWidget.Message]);
    }

    [Fact]
    public void An_empty_queue_succeeds_at_once_and_a_test_run_on_its_own_leaves_its_idle_queue_alone()
    {
        // No frame is stepped between Run and the assertion, so an empty queue has to finish
        // inside Run.
        var empty = new TestsQueue(menu);
        empty.Run();
        Assert.Equal(TestResult.Success, empty.TestResult);

        // The test is made to fail because a queue that reacted to its members while idle would
        // turn Failed here instead of staying NotStarted.
        var test = new ScriptedTest(menu, "alone", 1, TestResult.Failed);
        var queue = new TestsQueue(menu, test);
        test.Run();
        host.Frame(3);
        Assert.Equal((TestResult.Failed, TestResult.NotStarted), (test.TestResult, queue.TestResult));
    }

    /// <summary>
    /// The rows fix which state wins. InProgress beats Failed, Failed beats Success, and Success
    /// beats Stopped. NotStarted beside Success gives Stopped, since the group is neither untouched
    /// nor complete, and two equal states give that same state.
    /// </summary>
    [Theory]
    [InlineData(TestResult.Success, TestResult.Stopped, TestResult.Success)]
    [InlineData(TestResult.Stopped, TestResult.Stopped, TestResult.Stopped)]
    [InlineData(TestResult.NotStarted, TestResult.Success, TestResult.Stopped)]
    [InlineData(TestResult.NotStarted, TestResult.NotStarted, TestResult.NotStarted)]
    [InlineData(TestResult.Failed, TestResult.InProgress, TestResult.InProgress)]
    [InlineData(TestResult.Success, TestResult.Failed, TestResult.Failed)]
    public void A_group_result_follows_its_tests(TestResult first, TestResult second, TestResult group) =>
        Assert.Equal(group, TestsGroup.Combine([first, second]));

    [Fact]
    public void Tests_of_a_group_run_side_by_side_and_a_base_job_fails_after_one_frame()
    {
        menu.BeginGroup("Auto Tests");
        var widget = TestsGroupWidget.Create(menu, "Yard", null, false, new ScriptedTest(menu, "slow", 4, TestResult.Success), new IdleTest(menu))!;
        menu.EndGroup();

        PanelHost.Click(widget.Button);
        // After two frames the idle test has failed but "slow" still waits out its four, so the
        // group reads InProgress. Four more frames let "slow" succeed, and Success with Failed
        // combines to Failed.
        host.Frame(2);
        Assert.Equal(TestResult.InProgress, widget.Group!.TestResult);
        Assert.Equal(TestResult.Failed, widget.Group.Tests[1].TestResult);
        host.Frame(4);
        Assert.Equal(TestResult.Failed, widget.Group.TestResult);
        Assert.Equal("Failed", widget.View.ToggleLabel.Value);
    }

    [Fact]
    public void Clicking_a_running_test_stops_it_grey_with_the_caption_back_to_Run()
    {
        menu.BeginGroup("Auto Tests");
        // A job of 100 frames cannot end by itself within the four frames stepped here, so the
        // stop has to come from the second click.
        var widget = RunnableTestWidget.Create(menu, new ScriptedTest(menu, "long", 100, TestResult.Success))!;
        menu.EndGroup();
        Assert.Equal("long", widget.Label);

        PanelHost.Click(widget.Button);
        host.Frame();
        Assert.Equal(("Stop", new Color32(255, 235, 4)), (widget.View.Caption.Value, widget.View.ToggleBackground.Color));
        PanelHost.Click(widget.Button);
        // Three frames after the stop would show a job that was still being stepped or a state
        // that changed again.
        host.Frame(3);

        Assert.Equal(TestResult.Stopped, widget.Test!.TestResult);
        Assert.Equal(("Run", new Color32(128, 128, 128), "Stopped"), (widget.View.Caption.Value, widget.View.ToggleBackground.Color, widget.View.ToggleLabel.Value));
    }

    [Fact]
    public void A_group_widget_without_tests_shows_the_error_light_and_a_click_only_logs()
    {
        PanelLog.ExpectErrors();
        menu.BeginGroup("Auto Tests");
        var widget = TestsGroupWidget.Create(menu, "Nothing")!;
        menu.EndGroup();

        Assert.Equal(("No Tests!", "Error", false), (widget.View.Caption.Value, widget.View.ToggleLabel.Value, widget.Button.Interactable));
        // The button is not interactable, so the widget's own ClickButton is called to reach the
        // branch that logs.
        widget.ClickButton();
        Assert.Contains(host.Log.Errors, e => e.StartsWith("There is no assigned tests!", StringComparison.Ordinal));
    }
}
